using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Tells each level-up reward taken, each pet that joins the run and each level a weapon gains, as the frames
/// pass, e.g. "reward taken: 晨曦护盾 (1 of 1)", "a pet joins: 猫 (Combat; 3 pets in all)" and "Bouncy Ball reaches LV 1".
/// </summary>
internal sealed class AutoplayProgressLog
{
    private readonly RunEventLog m_log;
    private readonly int[] m_petCounts = new int[PlayerPetManager.KINDS_IN_ORDER.Length];
    private readonly Dictionary<WeaponType, int> m_weaponLevels = new();
    private readonly Dictionary<LevelUpRewardInstance, int> m_rewardsTaken = new();

    public AutoplayProgressLog(RunEventLog a_log) => m_log = a_log;

    /// <summary>Compares the pets and weapon levels with the last look and tells what is new.</summary>
    public void Poll()
    {
        foreach (var reward in LevelUpRewardInstance.RewardInventory)
        {
            int taken = reward.NumTimesSelected;
            if (m_rewardsTaken.GetValueOrDefault(reward) == taken) continue;
            m_rewardsTaken[reward] = taken;
            m_log.Tell($"reward taken: {reward.RewardsSO.displayTitle} ({taken} of {reward.RewardsSO.maxQuantity})");
        }
        var pets = PlayerPetManager.InstanceIfPresent;
        if (pets != null)
        {
            foreach (var kind in PlayerPetManager.KINDS_IN_ORDER)
            {
                int count = pets.GetPetQuantity(kind);
                for (int i = m_petCounts[(int)kind]; i < count; i++)
                    m_log.Tell($"a pet joins: {pets.GetPetTemplate(kind)?.Peek<PlayerPet>()?.PetName} ({kind}; {pets.TotalPets} pets in all)");
                m_petCounts[(int)kind] = count;
            }
        }
        var weapons = WeaponManager.InstanceIfPresent;
        if (weapons == null) return;
        foreach (var weapon in weapons.ActiveWeapons)
        {
            int level = weapon.CurrentLevel;
            // A weapon arrives unlevelled, so one first seen with a level gained it since the last look.
            if (level > m_weaponLevels.GetValueOrDefault(weapon.WeaponType))
                m_log.Tell($"{WeaponLevelUpPopup.SpacedTypeName(weapon.WeaponType)} reaches {WeaponLevelUpPopup.LevelText(level, weapon.IsMaxLevel)}");
            m_weaponLevels[weapon.WeaponType] = level;
        }
    }
}
