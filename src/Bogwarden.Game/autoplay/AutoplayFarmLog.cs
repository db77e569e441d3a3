/*
 * Turns farm and clock events into lines in the run's event log. Construction subscribes the
 * handlers; from then on each farm event only adds to running tallies, and the clock's events
 * write them out and start them again from zero. A weapon crop is also logged at once, from its
 * own handler. Detach ends the subscriptions.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Counts the farm's work through the day and tells it at each day's end, e.g. "12 crops planted, 9 watered,
/// 7 harvested (1 weapon crops, 310 experience) today", and each weapon crop as it is harvested. The experience is
/// what the crops paid before the player's experience gain.
/// </summary>
internal sealed class AutoplayFarmLog
{
    private readonly FarmingPlotManager m_farm;
    private readonly TimeKeeper m_clock;
    private readonly RunEventLog m_log;
    private int m_planted;
    private int m_watered;
    private int m_harvested;
    private int m_weapons;
    private float m_experience;

    public AutoplayFarmLog(FarmingPlotManager a_farm, TimeKeeper a_clock, RunEventLog a_log)
    {
        m_farm = a_farm;
        m_clock = a_clock;
        m_log = a_log;
        m_farm.onCropPlanted.AddListener(OnPlanted);
        m_farm.onCropWatered.AddListener(OnWatered);
        m_farm.onCropHarvest.AddListener(OnHarvested);
        m_farm.onWeaponHarvest.AddListener(OnWeaponHarvested);
        // Either event closes the tally, so the last day is told too, even if no night follows it.
        m_clock.onNightEnded.AddListener(TellDay);
        m_clock.onLastDayEnded.AddListener(TellDay);
    }

    /// <summary>
    /// Mirrors the constructor: a listener added there must be removed here, or the farm or clock
    /// keeps calling this object.
    /// </summary>
    public void Detach()
    {
        m_farm.onCropPlanted.RemoveListener(OnPlanted);
        m_farm.onCropWatered.RemoveListener(OnWatered);
        m_farm.onCropHarvest.RemoveListener(OnHarvested);
        m_farm.onWeaponHarvest.RemoveListener(OnWeaponHarvested);
        m_clock.onNightEnded.RemoveListener(TellDay);
        m_clock.onLastDayEnded.RemoveListener(TellDay);
    }

    private void OnPlanted(FarmingPlot a_plot) => m_planted++;

    private void OnWatered(FarmingPlot a_plot) => m_watered++;

    private void OnHarvested(FarmingPlot a_plot)
    {
        m_harvested++;
        m_experience += AutoplayRunTally.HarvestExperience(a_plot);
    }

    /// <summary>
    /// Leaves m_harvested alone; only onCropHarvest raises that count.
    /// </summary>
    private void OnWeaponHarvested(FarmingPlot a_plot)
    {
        m_weapons++;
        // Asked once, so the experience added and the wording logged rest on the same answer.
        bool gives = AutoplayRunTally.GivesWeapon(a_plot);
        m_experience += AutoplayRunTally.WeaponHarvestExperience(a_plot, gives);
        m_log.Tell("a weapon crop is harvested: " + (a_plot.PlantedSeed?.name ?? "?") + (gives ? ", giving its weapon" : ", paying experience instead"));
    }

    private void TellDay()
    {
        // Experience is summed as a float and rounded only here, so fractions carry over: two
        // crops paying 2.4 each are told as 5, not 4.
        m_log.Tell(Invariant.Format(m_planted) + " crops planted, " + Invariant.Format(m_watered) + " watered, " + Invariant.Format(m_harvested)
            + " harvested (" + Invariant.Format(m_weapons) + " weapon crops, " + Invariant.Format(MathUtil.RoundToInt(m_experience)) + " experience) today");
        // Cleared only after the line is built, so the next day counts from zero.
        m_planted = m_watered = m_harvested = m_weapons = 0;
        m_experience = 0f;
    }
}
