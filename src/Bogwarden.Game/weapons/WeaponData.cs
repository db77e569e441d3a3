using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>One weapon's checked content: what its template is built from. Immutable once loaded.</summary>
public sealed class WeaponData
{
    public required WeaponType WeaponType { get; init; }
    public string Description { get; init; } = "";
    public Sprite? Icon { get; init; }
    public IReadOnlyList<Sprite> LookFrames { get; init; } = Array.Empty<Sprite>();
    public float FrameRate { get; init; } = 8f;
    public RotationType RotationType { get; init; }
    public float RotationOffset { get; init; }
    public bool ConsistentHitboxLookDirection { get; init; }
    public bool CooldownStartsImmediately { get; init; }
    public float BaseCritChance { get; init; }
    public float BaseCritDamageMultiplier { get; init; } = 1.5f;
    public float BaseDamage { get; init; } = 5f;
    public float BaseFrequency { get; init; } = 1.5f;
    public float BaseDuration { get; init; } = 0.3f;
    public float BaseAmount { get; init; } = 1f;
    public int BasePiercing { get; init; } = 999;
    public float BaseSpeed { get; init; }
    public float BaseAttackSize { get; init; } = 1f;
    public float BaseKnockback { get; init; } = 0.2f;
    public float SubsequentHitboxDelay { get; init; } = 0.1f;
    public int NumHitboxesBeforeDelay { get; init; } = 1;
    public required WeaponHitboxData Hitbox { get; init; }
    public required WeaponLevelRewardsPairList Rewards { get; init; }

    /// <summary>
    /// How many hitboxes the weapon's own set needs: the base amount plus the larger amount option of every level,
    /// rounded up, so no choice of rewards ever asks for more hitboxes than the weapon has.
    /// </summary>
    public int HitboxCount
    {
        get
        {
            float amount = BaseAmount;
            foreach (var pair in Rewards.RewardsList)
                amount += MathF.Max(0f, MathF.Max(AmountOf(pair.option1), AmountOf(pair.option2)));
            return Math.Max((int)MathF.Ceiling(amount - 0.0001f), PlayerWeapon.MIN_AMOUNT);
        }
    }

    private static float AmountOf(WeaponLevelReward a_reward)
    {
        float amount = 0f;
        foreach (var change in a_reward.statChanges)
            if (change.statType == StatType.Amount) amount += change.value;
        return amount;
    }
}
