using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The state kept from run to run: the gem balance, the tier of every upgrade and the runs started, each saved
/// the moment it changes. The saved values are read before anything reads or changes them, whenever this manager
/// was made or woken, so a caller that reaches it early never works on (or saves over) an empty balance.
/// </summary>
public sealed class PersistentUpgrades : Singleton<PersistentUpgrades>, IPermanentUpgradeStats, IMetaCurrencyBank, IGemWallet, IRunsPlayedSource
{
    public const string SAVE_FILE_NAME = SaveKeys.MAIN_FILE;
    public const string CURRENCY_KEY_NAME = SaveKeys.CURRENCY;
    public const string ROUNDS_PLAYED_KEY_NAME = SaveKeys.NUM_ROUNDS_PLAYED;

    /// <summary>Every upgrade that exists. Left empty, the loaded content's upgrades are used.</summary>
    public List<PersistentStatUpgrade> upgradeProps = new();

    private readonly UpgradeVariables m_upgradeVars = new();
    private bool m_loaded;

    public UpgradeVariables Variables
    {
        get
        {
            EnsureLoaded();
            return m_upgradeVars;
        }
    }

    public int Currency => Variables.currency;

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        EnsureLoaded();
    }

    protected override void OnEnable() => Subscribe(GameStateManager.Instance.onRunBegin, AddRoundPlayed);

    /// <summary>
    /// Reads the balance, the runs started and every listed upgrade's tier from the store. A tier outside 0 to
    /// the upgrade's max tier (edited by hand, or left by content with more tiers) is brought inside it with a
    /// warning, so refunds end and stats never go below their base.
    /// </summary>
    public void TryLoadSaveData()
    {
        m_loaded = true;
        if (upgradeProps.Count == 0 && World.States.Find<MetaCatalogue>() is { } catalogue) upgradeProps.AddRange(catalogue.Upgrades);
        m_upgradeVars.currency = Math.Max(0, ESHelper.Load(CURRENCY_KEY_NAME, SAVE_FILE_NAME, 0));
        m_upgradeVars.roundsPlayed = ESHelper.Load(ROUNDS_PLAYED_KEY_NAME, SAVE_FILE_NAME, 0);
        m_upgradeVars.upgradeTiers.Clear();
        foreach (var upgrade in upgradeProps)
        {
            string id = upgrade.GetStatUpgradeId();
            int saved = ESHelper.Load(id, SAVE_FILE_NAME, 0);
            int tier = Math.Clamp(saved, 0, Math.Max(0, upgrade.maxTier));
            if (tier != saved) Log.Warning($"Saved tier {saved} of \"{id}\" is outside 0 to {upgrade.maxTier}; using {tier}", this);
            m_upgradeVars.upgradeTiers[upgrade] = tier;
        }
    }

    /// <summary>Reloads everything from the store.</summary>
    public void Init() => TryLoadSaveData();

    /// <summary>The stat change the upgrade's tiers give: its value per tier × the tier held.</summary>
    public float GetUpgradeModifier(PersistentStatUpgrade a_upgrade) => a_upgrade.statData.statValue * GetStatTier(a_upgrade);

    /// <summary>The tier held; 0 for an upgrade that is not listed.</summary>
    public int GetStatTier(PersistentStatUpgrade a_upgrade) => Variables.upgradeTiers.GetValueOrDefault(a_upgrade);

    public int GetNumRoundsPlayed() => Variables.roundsPlayed;

    public bool ChangeStatTier(PersistentStatUpgrade a_upgrade, int a_change) => TrySetStatTier(a_upgrade, GetStatTier(a_upgrade) + a_change);

    /// <summary>Sets and saves the tier; refuses (false, nothing changed) a tier outside 0 to the max tier, or an upgrade not listed.</summary>
    public bool TrySetStatTier(PersistentStatUpgrade a_upgrade, int a_newTier)
    {
        if (a_newTier < 0 || a_newTier > a_upgrade.maxTier || !Variables.upgradeTiers.ContainsKey(a_upgrade)) return false;
        string id = a_upgrade.GetStatUpgradeId();
        m_upgradeVars.upgradeTiers[a_upgrade] = a_newTier;
        SaveField(a_newTier, id);
        Log.Debug(id + " stat tier set to " + Invariant.Format(a_newTier));
        return true;
    }

    /// <summary>Adds <paramref name="a_change"/> gems (negative spends) and saves; the sum is taken in 64 bits and kept in 0 to the 32-bit maximum.</summary>
    public void ChangeCurrency(int a_change)
    {
        long sum = (long)Variables.currency + a_change;
        m_upgradeVars.currency = (int)Math.Clamp(sum, 0L, int.MaxValue);
        SaveField(m_upgradeVars.currency, CURRENCY_KEY_NAME);
    }

    int IGemWallet.Gems => Currency;

    int IRunsPlayedSource.RunsPlayed => GetNumRoundsPlayed();

    /// <summary>Spends <paramref name="a_amount"/> gems when the balance holds them (the decor shop and the pet looks buy this way).</summary>
    public bool TrySpend(int a_amount)
    {
        if (a_amount < 0 || a_amount > Currency) return false;
        ChangeCurrency(-a_amount);
        return true;
    }

    /// <summary>Counts a run started and saves the count.</summary>
    public void AddRoundPlayed()
    {
        m_upgradeVars.roundsPlayed = (int)Math.Min((long)Variables.roundsPlayed + 1, int.MaxValue);
        SaveField(m_upgradeVars.roundsPlayed, ROUNDS_PLAYED_KEY_NAME);
    }

    public void SaveField<T>(T a_value, string a_keyName) => ESHelper.Save(a_keyName, a_value, SAVE_FILE_NAME);

    void IPermanentUpgradeStats.GetUpgradeStatOptions(List<UpgradeStatOption> a_into)
    {
        // The stat block takes the first implementer it finds; the live manager answers, loaded first.
        var upgrades = Instance;
        upgrades.EnsureLoaded();
        foreach (var upgrade in upgrades.upgradeProps) a_into.Add(new UpgradeStatOption(upgrade.statData, upgrades.GetStatTier(upgrade)));
    }

    private void EnsureLoaded()
    {
        if (!m_loaded) TryLoadSaveData();
    }
}
