using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The autoplay bot's taste in level-up rewards: a liking for each stat, drawn from its seed around how much the
/// stat matters to a player who only walks and fights.
/// </summary>
public sealed class AutoplayRewardTaste
{
    // A special reward (a shield at dawn, a pet) is worth more than one well-liked stat: it keeps paying all run.
    private const float SPECIAL_REWARD_SCORE = 2.5f;

    private readonly Dictionary<StatType, float> m_liking = new();
    private readonly Dictionary<Type, float> m_specialLiking = new();
    private readonly int m_seed;

    public AutoplayRewardTaste(int a_seed)
    {
        m_seed = a_seed;
        var random = new Random(a_seed);
        foreach (var stat in Enum.GetValues<StatType>()) m_liking[stat] = Usefulness(stat) * (0.5f + (float)random.NextDouble());
    }

    /// <summary>
    /// The card scored highest: the sum of the liking for each stat the reward changes (a change for the worse counts
    /// against it), plus a fixed score per special reward; the first card wins a tie. Null when no card is dealt.
    /// </summary>
    public LevelUpRewardButton? FavouriteCard(LevelUpMenu a_menu)
    {
        LevelUpRewardButton? best = null;
        float bestScore = float.NegativeInfinity;
        foreach (var card in a_menu.rewardButtons)
        {
            if (card == null || !card.GameObject.ActiveSelf || card.Reward == null) continue;
            float score = 0f;
            foreach (var special in card.Reward.customRewardTemplates) score += SpecialLiking(special);
            foreach (var change in card.Reward.statChanges) score += Liking(change);
            if (score > bestScore)
            {
                bestScore = score;
                best = card;
            }
        }
        return best;
    }

    /// <summary>1 or 2: the weapon bundle whose stat changes the bot likes more (the first on a tie).</summary>
    public int FavouriteBundle(WeaponLevelRewardsPair a_pair) => Score(a_pair.option2) > Score(a_pair.option1) ? 2 : 1;

    /// <summary>
    /// The liking for a special reward (a shield at dawn, a pet, experience for farm work): about one well-liked
    /// stat or two, more or less by the seed, the same for every reward of one kind.
    /// </summary>
    public float SpecialLiking(Template a_special)
    {
        var kind = a_special.Peek<CustomLevelReward>()?.GetType();
        if (kind == null) return 0f;
        if (m_specialLiking.TryGetValue(kind, out float liking)) return liking;
        // Seeded by the kind's name, so the liking never depends on which kind was met first.
        int salt = 17;
        foreach (char c in kind.Name) salt = salt * 31 + c;
        liking = SPECIAL_REWARD_SCORE * (0.5f + (float)new Random(m_seed ^ salt).NextDouble());
        m_specialLiking[kind] = liking;
        return liking;
    }

    /// <summary>The liking for the changed stat, negative when the change makes the player worse off.</summary>
    public float Liking(CustomStatOption a_change)
    {
        if (a_change.statToChange == StatType.None || a_change.statValue == 0f) return 0f;
        float liking = m_liking.GetValueOrDefault(a_change.statToChange);
        bool raisesHelp = PlayerStat.GetStatInfo(a_change.statToChange).StatIncreaseHelpfulness == StatHelpfulness.Positive;
        return (a_change.statValue > 0f) == raisesHelp ? liking : -liking;
    }

    private float Score(WeaponLevelReward a_option)
    {
        float score = 0f;
        foreach (var change in a_option.statChanges) score += Liking(new CustomStatOption(StatChangeType.Add, change.statType, change.value));
        return score;
    }

    /// <summary>
    /// How much a stat matters to a bot that only walks and fights: staying alive and hitting harder first, then
    /// reaching and moving; what farming, fishing and mining would use counts for little.
    /// </summary>
    private static float Usefulness(StatType a_stat) => a_stat switch
    {
        StatType.MaxHealth or StatType.HealthRegen or StatType.Resistance => 1.6f,
        StatType.Damage or StatType.AttackFrequency or StatType.Amount or StatType.CritChance => 1.3f,
        StatType.AttackSize or StatType.MoveSpeed or StatType.Piercing or StatType.ProjectileSpeed or StatType.Knockback => 0.9f,
        StatType.ExpGain or StatType.PickupRange or StatType.Rerolls => 0.6f,
        _ => 0.3f,
    };
}
