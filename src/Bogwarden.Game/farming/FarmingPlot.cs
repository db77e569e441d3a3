using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// One farm plot. It holds at most one seed and grows it on the manager's beat: growth and the thirst timer both
/// run at the growth multiplier, a thirsty crop freezes until watered, and a ripe crop harvests itself on the first
/// frame the player is near once the short harvest delay has run out. Experience crops pay experience; weapon crops
/// pay their weapon (or a level of it), else a lump of experience.
/// </summary>
public sealed class FarmingPlot : Behaviour
{
    /// <summary>Reach added around the plot's centre for harvesting, planting and watering.</summary>
    public const float PLOT_RADIUS = 1f;

    /// <summary>Experience (times the yield multiplier) a weapon crop pays when its weapon can no longer be given.</summary>
    public const float WEAPONS_FULL_EXP_YIELD = 500f;

    /// <summary>Seconds a ripe crop waits before it may be harvested.</summary>
    public const float HARVEST_DELAY = 0.3f;

    public SpriteRenderer? plantSpriteRenderer;
    public Animator? plantingAnimator;
    public Animator? wateringAnimator;

    /// <summary>The thirst marker.</summary>
    public Animator? needsWaterAnimator;

    public Animator? harvestingAnimator;
    public FeedbackPlayer? plantingStartedFeedbacks;
    public FeedbackPlayer? wateringStartedFeedbacks;
    public FeedbackPlayer? harvestFeedbacks;
    public FeedbackPlayer? growthIncreaseFeedbacks;

    private Seed? m_plantedSeed;
    private float m_growthTimeElapsed;
    private float m_waterTimer;
    private float m_waterFrequency;
    private bool m_needsWater;
    private bool m_firstHalfGrownFrame = true;
    private bool m_firstFullGrownFrame = true;
    private float m_harvestDelayCountdown = HARVEST_DELAY;

    public Seed? PlantedSeed => m_plantedSeed;
    public bool NeedsWater => m_needsWater;
    public bool HasPetFastGrow { get; set; }
    public bool HasPetFertilizer { get; set; }
    public float GrowthSpeedMultiplier { get; set; } = 1f;
    public float YieldMultiplier { get; set; } = 1f;

    public bool IsOccupied => m_plantedSeed != null;
    public bool IsHalfGrown => m_plantedSeed != null && m_growthTimeElapsed >= 0.5f * m_plantedSeed.growthTime;
    public bool IsFullyGrown => m_plantedSeed != null && m_growthTimeElapsed >= m_plantedSeed.growthTime;

    /// <summary>Growth as a fraction of the seed's growth time; only meaningful while occupied.</summary>
    public float GrowthPercent => m_plantedSeed == null ? 0f : m_growthTimeElapsed / m_plantedSeed.growthTime;

    public bool IsWeapon => m_plantedSeed != null && m_plantedSeed.IsWeapon;

    protected override void Start()
    {
        if (m_plantedSeed == null) ResetPlot();
        Hide(plantingAnimator);
        Hide(wateringAnimator);
        Hide(needsWaterAnimator);
        Hide(harvestingAnimator);
        FarmingPlotManager.Instance.AddPlot(this);
    }

    /// <summary>Plants <paramref name="a_seed"/>; ignored when the plot is taken.</summary>
    public void PlantSeed(Seed a_seed, bool a_playAnimation)
    {
        if (m_plantedSeed != null) return;
        m_plantedSeed = a_seed;
        ShowSprite(a_seed.growthStartSprite);
        m_growthTimeElapsed = 0f;
        m_waterTimer = 0f;
        var stats = PlayerStats.Instance;
        m_waterFrequency = stats.GetPercentageStatInverseResult(a_seed.waterFrequency, StatType.CropThirst);
        // Added to, not replaced: a boost given before planting stays until the crop is reset.
        GrowthSpeedMultiplier += stats.GetPercentageStatResult(1f, StatType.CropGrowthSpeed) - 1f;
        if (a_playAnimation)
            OneShotAnimation.Run(this, plantingAnimator, stats.GetPercentageStatResult(1f, StatType.PlantingSpeed), plantingStartedFeedbacks, null);
        FarmingPlotManager.Instance.OnCropPlant(this);
    }

    /// <summary>Waters a thirsty crop; ignored otherwise.</summary>
    public void WaterCrop(bool a_playAnimation)
    {
        if (!m_needsWater) return;
        m_waterTimer = 0f;
        m_needsWater = false;
        Hide(needsWaterAnimator);
        if (a_playAnimation)
            OneShotAnimation.Run(this, wateringAnimator, PlayerStats.Instance.GetPercentageStatResult(1f, StatType.WateringSpeed), wateringStartedFeedbacks, null);
        FarmingPlotManager.Instance.OnCropWater(this);
    }

    /// <summary>A pet's fast-grow, once per crop.</summary>
    public void ApplyPetFastGrow(float a_fastGrowPercentageIncrease)
    {
        if (HasPetFastGrow) return;
        HasPetFastGrow = true;
        GrowthSpeedMultiplier += a_fastGrowPercentageIncrease;
    }

    /// <summary>A pet's fertiliser, once per crop.</summary>
    public void ApplyPetFertilizer(float a_fertilizerPercentageIncrease)
    {
        if (HasPetFertilizer) return;
        HasPetFertilizer = true;
        YieldMultiplier += a_fertilizerPercentageIncrease;
    }

    /// <summary>Ripens the crop at once; the ripening and the harvest follow through the normal growth step.</summary>
    public void MatureInstantly()
    {
        if (m_plantedSeed == null) return;
        m_needsWater = false;
        m_growthTimeElapsed = m_plantedSeed.growthTime;
        Hide(needsWaterAnimator);
    }

    /// <summary>Advances the plot by <paramref name="a_deltaTime"/> scaled seconds; the manager calls it once a frame.</summary>
    public void UpdateGrowth(float a_deltaTime)
    {
        var seed = m_plantedSeed;
        if (seed == null) return;
        if (IsFullyGrown)
        {
            if (m_firstFullGrownFrame)
            {
                m_firstFullGrownFrame = false;
                growthIncreaseFeedbacks?.PlayFeedbacks();
                ShowSprite(seed.growthFinishSprite);
            }
            m_needsWater = false;
            // Never restarted while the player is away: a ripe crop is harvested the first frame they come near.
            m_harvestDelayCountdown -= a_deltaTime;
            if (m_harvestDelayCountdown <= 0f && PlayerComponents.Instance.IsWithinPickupRange(Transform.Position, PLOT_RADIUS)) HarvestCrop();
            return;
        }
        if (m_firstHalfGrownFrame && IsHalfGrown)
        {
            m_firstHalfGrownFrame = false;
            growthIncreaseFeedbacks?.PlayFeedbacks();
            ShowSprite(seed.growthMidSprite);
        }
        if (m_needsWater)
        {
            var marker = needsWaterAnimator;
            if (marker != null && !marker.GameObject.ActiveSelf)
            {
                marker.GameObject.SetActive(true);
                string state = marker.GetCurrentStateInfo().Name;
                if (state.Length > 0) marker.Play(state, 0f);
            }
            return;
        }
        // Thirst runs at the growth speed too, so a faster crop needs the same number of waterings.
        float growth = GrowthSpeedMultiplier * a_deltaTime;
        m_growthTimeElapsed += growth;
        m_waterTimer += growth;
        if (m_waterTimer >= m_waterFrequency) m_needsWater = true;
    }

    /// <summary>Pays the crop out, raises the harvest events while the seed is still planted, then empties the plot.</summary>
    public void HarvestCrop()
    {
        var seed = m_plantedSeed;
        if (seed == null) return;
        harvestFeedbacks?.PlayFeedbacks();
        YieldMultiplier += PlayerStats.Instance.GetPercentageStatResult(1f, StatType.CropYield) - 1f;
        var position = Transform.Position;
        var manager = FarmingPlotManager.Instance;
        if (seed.IsWeapon)
        {
            float fallback = YieldMultiplier * WEAPONS_FULL_EXP_YIELD;
            if (seed.weaponTemplate != null && CanGiveWeapon(seed.weaponTemplate))
                WeaponDropEmitter.Instance.EmitLoot(seed.weaponTemplate, position, 1f, true, fallback);
            else
                ExpEmitter.Instance.EmitLoot(position, fallback, true);
            manager.OnWeaponHarvest(this);
        }
        else
        {
            ExpEmitter.Instance.EmitLoot(position, YieldMultiplier * seed.cropYield, true);
        }
        manager.OnCropHarvest(this);
        ResetPlot();
    }

    /// <summary>Empties the plot and returns its multipliers, pet marks and harvest delay to their defaults.</summary>
    public void ResetPlot()
    {
        GrowthSpeedMultiplier = 1f;
        YieldMultiplier = 1f;
        ShowSprite(null);
        m_plantedSeed = null;
        HasPetFastGrow = false;
        HasPetFertilizer = false;
        m_needsWater = false;
        m_firstHalfGrownFrame = true;
        m_firstFullGrownFrame = true;
        m_harvestDelayCountdown = HARVEST_DELAY;
    }

    /// <summary>A new weapon needs a free slot; a held one must still have a level to gain.</summary>
    public static bool CanGiveWeapon(Template a_weaponTemplate)
    {
        var type = a_weaponTemplate.Peek<PlayerWeapon>()?.WeaponType;
        if (type == null) return false;
        var manager = WeaponManager.Instance;
        var held = manager.GetWeapon(type.Value);
        return held == null ? manager.NumOpenWeaponSlots > 0 : !held.IsMaxLevel;
    }

    private void ShowSprite(Sprite? a_sprite)
    {
        if (plantSpriteRenderer == null) return;
        plantSpriteRenderer.Sprite = a_sprite;
        plantSpriteRenderer.Color = m_plantedSeed?.plantTint ?? Color.White;
    }

    private static void Hide(Animator? a_animator) => a_animator?.GameObject.SetActive(false);
}
