using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Ownership and choice of every decoration, inside the house and out. At creation the groups are numbered,
/// interior first, each decoration takes its id (every id starts with "i", the garden's too, so saved records
/// keep their keys) and its saved record; a slot keeps at most one choice and falls back to its free default.
/// Decorations bought with gems count towards the purchase achievements. The scene's decoration objects register
/// here and are shown or hidden as their slot's choice moves.
/// </summary>
public sealed class HouseCosmeticsTracker : Singleton<HouseCosmeticsTracker>
{
    public static readonly string SAVE_FILE_NAME = SaveKeys.HOME_FILE;

    public const string BUY_1_DECOR = "Buy1Decor";
    public const string BUY_5_DECOR = "Buy5Decor";
    public const string BUY_10_DECOR = "Buy10Decor";

    public HouseCosmeticGroup[] interiorCosmeticsGroups = [];
    public HouseCosmeticGroup[] exteriorCosmeticsGroups = [];

    private readonly Dictionary<string, DecorCosmeticObject> m_decorObjects = new(StringComparer.Ordinal);
    private readonly Dictionary<HouseCosmeticProps, HouseCosmeticGroup> m_groupOf = new();
    private int m_numBought;

    /// <summary>Raised after a decoration was bought or a slot's choice moved.</summary>
    public GameEvent onCosmeticsChanged { get; } = new();

    public IReadOnlyList<HouseCosmeticGroup> InteriorCosmeticsGroups => interiorCosmeticsGroups;

    public IReadOnlyList<HouseCosmeticGroup> ExteriorCosmeticsGroups => exteriorCosmeticsGroups;

    /// <summary>Decorations owned that were not free.</summary>
    public int NumBought => m_numBought;

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        InitCosmetics();
    }

    /// <summary>Numbers the groups, loads every record and settles each slot's choice.</summary>
    public void InitCosmetics()
    {
        m_numBought = 0;
        m_groupOf.Clear();
        InitGroupsList(interiorCosmeticsGroups, 0);
        InitGroupsList(exteriorCosmeticsGroups, interiorCosmeticsGroups.Length);
    }

    /// <summary>Loads <paramref name="a_groups"/>, numbering them from <paramref name="a_addGroupId"/>.</summary>
    public void InitGroupsList(HouseCosmeticGroup[] a_groups, int a_addGroupId)
    {
        for (int g = 0; g < a_groups.Length; g++)
        {
            var group = a_groups[g];
            bool anySelected = false;
            for (int n = 0; n < group.groupedCosmetics.Length; n++)
            {
                var props = group.groupedCosmetics[n];
                m_groupOf[props] = group;
                props.groupId = a_addGroupId + g;
                props.groupIndex = g;
                props.cosmeticId = HouseCosmeticProps.CosmeticId(props.groupId, n, true);
                props.saveData = ESHelper.Load(props.cosmeticId, SAVE_FILE_NAME, new HouseCosmeticItemSaveData());
                if (props.unlockedByDefault)
                {
                    props.saveData.unlocked = true;
                    group.groupDefault = props;
                }
                // One choice per slot: a later alternative saved as chosen too is not.
                if (props.saveData.selected && anySelected) props.saveData.selected = false;
                anySelected |= props.saveData.selected;
                if (props.saveData.unlocked && !props.unlockedByDefault)
                {
                    m_numBought++;
                    TryNumBoughtAchievements();
                }
            }
            if (!anySelected && group.groupDefault != null) group.groupDefault.saveData.selected = true;
        }
    }

    /// <summary>The slot <paramref name="a_props"/> belongs to; null for a decoration the tracker was not given.</summary>
    public HouseCosmeticGroup? GetCosmeticGroup(HouseCosmeticProps a_props) => m_groupOf.GetValueOrDefault(a_props);

    /// <summary>Saves the record of <paramref name="a_props"/>.</summary>
    public void OnInstanceUpdated(HouseCosmeticProps a_props) => SaveField(a_props.cosmeticId, a_props.saveData);

    public void SaveField(string a_key, HouseCosmeticItemSaveData a_record) => ESHelper.Save(a_key, a_record, SAVE_FILE_NAME);

    /// <summary>Counts one purchase and checks the purchase achievements.</summary>
    public void OnNewUnlock()
    {
        m_numBought++;
        TryNumBoughtAchievements();
    }

    public void TryNumBoughtAchievements()
    {
        var records = World.FindFirstObjectOfType<IAchievementRecords>();
        if (records == null) return;
        if (m_numBought >= 1) records.CompleteAchievement(BUY_1_DECOR);
        if (m_numBought >= 5) records.CompleteAchievement(BUY_5_DECOR);
        if (m_numBought >= 10) records.CompleteAchievement(BUY_10_DECOR);
    }

    /// <summary>
    /// Buys <paramref name="a_props"/> with gems and chooses it for its slot. False, changing nothing, when it is
    /// owned already, unknown here, or the balance (of the first <see cref="IGemWallet"/>) is short.
    /// </summary>
    public bool TryBuy(HouseCosmeticProps a_props)
    {
        if (a_props.saveData.unlocked || GetCosmeticGroup(a_props) == null) return false;
        var wallet = World.FindFirstObjectOfType<IGemWallet>();
        if (wallet == null || wallet.Gems < a_props.cost || !wallet.TrySpend(a_props.cost)) return false;
        a_props.saveData.unlocked = true;
        OnNewUnlock();
        Select(a_props);
        return true;
    }

    /// <summary>Makes the owned <paramref name="a_props"/> its slot's one choice, shown in the scene, and saves the slot.</summary>
    public void Select(HouseCosmeticProps a_props)
    {
        var group = GetCosmeticGroup(a_props);
        if (group == null || !a_props.saveData.unlocked) return;
        foreach (var alternative in group.groupedCosmetics)
        {
            alternative.saveData.selected = alternative == a_props;
            OnInstanceUpdated(alternative);
        }
        ShowChoice(group);
    }

    /// <summary>Takes <paramref name="a_props"/> out of its slot; the slot's free default takes its place at once.</summary>
    public void Deselect(HouseCosmeticProps a_props)
    {
        var group = GetCosmeticGroup(a_props);
        if (group?.groupDefault == null) return;
        a_props.saveData.selected = false;
        OnInstanceUpdated(a_props);
        group.groupDefault.saveData.selected = true;
        OnInstanceUpdated(group.groupDefault);
        ShowChoice(group);
    }

    /// <summary>
    /// Registers a scene's decoration object under its decoration's id and shows it when that is chosen. A second
    /// object for one id is refused with an error naming both.
    /// </summary>
    public void RegisterDecorObject(DecorCosmeticObject a_object)
    {
        var props = a_object.CosmeticProps;
        if (props == null) return;
        if (m_decorObjects.TryGetValue(props.cosmeticId, out var other) && other.IsAlive() && other != a_object)
        {
            Log.Error($"Decor objects \"{other.GameObject.Name}\" and \"{a_object.GameObject.Name}\" both show {props.cosmeticId}; keeping the first", a_object);
            return;
        }
        m_decorObjects[props.cosmeticId] = a_object;
        a_object.SetVisible(props.saveData.selected);
    }

    private void ShowChoice(HouseCosmeticGroup a_group)
    {
        foreach (var alternative in a_group.groupedCosmetics)
            if (m_decorObjects.TryGetValue(alternative.cosmeticId, out var shown) && shown.IsAlive()) shown.SetVisible(alternative.saveData.selected);
        onCosmeticsChanged.Invoke();
    }
}
