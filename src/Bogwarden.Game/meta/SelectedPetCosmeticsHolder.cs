using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The look each pet kind wears in runs, the look of the hub's house pet, and which looks are owned. Choices are
/// saved by look name the moment they change. A saved name is matched within its own kind only; a name no look
/// of the kind answers to (a renamed or removed look, a hand-edited save) falls back to the kind's free default,
/// with a warning, so every kind always has a look to spawn.
/// </summary>
public sealed class SelectedPetCosmeticsHolder : Singleton<SelectedPetCosmeticsHolder>
{
    public const string BUY_1_PET_COSMETIC = "Buy1PetCosmetic";
    public const string BUY_5_PET_COSMETIC = "Buy5PetCosmetic";

    /// <summary>The look names saved when nothing is chosen, by kind.</summary>
    public static readonly string[] DEFAULT_PET_NAMES = ["猫", "黄金猎犬", "巨嘴鸟", "大象", "水豚", "奶牛"];
    public const string DEFAULT_HOUSE_PET = "猫";

    private static readonly int s_kindCount = Enum.GetValues<PetType>().Length;

    /// <summary>Every look of every kind.</summary>
    public List<PetLookProps> allPets = new();

    private readonly PetLookProps?[] m_selected = new PetLookProps?[s_kindCount];
    private PetLookProps? m_housePetLook;
    private HousePet? m_housePet;
    private bool m_hasHousePet;
    private int m_numBought;

    public bool HasHousePet => m_hasHousePet;

    public PetLookProps? SelectedCombat => GetSelectedPet(PetType.Combat);
    public PetLookProps? SelectedCollector => GetSelectedPet(PetType.Collector);
    public PetLookProps? SelectedPlanter => GetSelectedPet(PetType.Planter);
    public PetLookProps? SelectedWaterer => GetSelectedPet(PetType.Waterer);
    public PetLookProps? SelectedFastGrower => GetSelectedPet(PetType.FastGrowApplier);
    public PetLookProps? SelectedFertilizer => GetSelectedPet(PetType.FertilizerApplier);

    /// <summary>The look the house pet shows.</summary>
    public PetLookProps? HousePet => m_housePetLook;

    /// <summary>Looks owned that were not free.</summary>
    public int NumBought => m_numBought;

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        InitSelectedPets();
    }

    /// <summary>The look <paramref name="a_type"/> wears; null only when the content has no look of that kind.</summary>
    public PetLookProps? GetSelectedPet(PetType a_type) => (uint)a_type < (uint)s_kindCount ? m_selected[(int)a_type] : null;

    /// <summary>Loads the saved choices and matches them to looks, falling back to each kind's default.</summary>
    public void InitSelectedPets()
    {
        var savedNames = new string[s_kindCount];
        for (int i = 0; i < s_kindCount; i++)
        {
            savedNames[i] = ESHelper.Load(GetSelectedPetKey((PetType)i), SaveKeys.MAIN_FILE, DEFAULT_PET_NAMES[i]);
            m_selected[i] = null;
        }
        string houseName = ESHelper.Load(GetHousePetKey(), SaveKeys.MAIN_FILE, DEFAULT_HOUSE_PET);
        m_hasHousePet = ESHelper.Load(GetHousePetUnlockedKey(), SaveKeys.MAIN_FILE, false);
        m_housePetLook = null;
        m_numBought = 0;
        foreach (var look in allPets)
        {
            if (m_housePetLook == null && look.petName == houseName) m_housePetLook = look;
            int kind = (int)look.petType;
            if (m_selected[kind] == null && IsSelectedPetName(look, savedNames[kind])) m_selected[kind] = look;
            if (!look.unlockedByDefault && IsUnlocked(look)) m_numBought++;
        }
        for (int i = 0; i < s_kindCount; i++)
        {
            if (m_selected[i] != null) continue;
            m_selected[i] = DefaultLook((PetType)i);
            if (m_selected[i] != null) Log.Warning($"No {(PetType)i} pet look is named \"{savedNames[i]}\"; using {m_selected[i]!.petName}", this);
        }
        m_housePetLook ??= SelectedCombat;
    }

    /// <summary>True when <paramref name="a_look"/> answers to a saved name: the same name, or no name and a free look.</summary>
    public static bool IsSelectedPetName(PetLookProps a_look, string a_name) =>
        a_look.petName == a_name || (a_name.Length == 0 && a_look.unlockedByDefault);

    /// <summary>The kind's free default look, else its first look; null when the kind has none.</summary>
    public PetLookProps? DefaultLook(PetType a_type) =>
        allPets.FirstOrDefault(p => p.petType == a_type && p.unlockedByDefault) ?? allPets.FirstOrDefault(p => p.petType == a_type);

    public bool IsUnlocked(PetLookProps a_look) => ESHelper.Load(GetUnlockablePetKey(a_look), SaveKeys.MAIN_FILE, a_look.unlockedByDefault);

    public void UnlockPet(PetLookProps a_look) => ESHelper.Save(GetUnlockablePetKey(a_look), true, SaveKeys.MAIN_FILE);

    /// <summary>Makes <paramref name="a_look"/> the look its kind wears in runs, saved at once.</summary>
    public void SetSelectedPet(PetLookProps a_look)
    {
        ESHelper.Save(GetSelectedPetKey(a_look.petType), a_look.petName, SaveKeys.MAIN_FILE);
        m_selected[(int)a_look.petType] = a_look;
    }

    public bool IsPetSelected(PetLookProps a_look) => Array.IndexOf(m_selected, a_look) >= 0;

    /// <summary>Shows <paramref name="a_look"/> on the house pet (owned or not), saved at once.</summary>
    public void SetHousePet(PetLookProps a_look)
    {
        ESHelper.Save(GetHousePetKey(), a_look.petName, SaveKeys.MAIN_FILE);
        m_housePetLook = a_look;
        if (!m_housePet.IsAlive()) m_housePet = World.FindFirstObjectOfType<HousePet>();
        m_housePet?.SetPetData(a_look);
    }

    /// <summary>Notes that the house pet has been seen, saved at once.</summary>
    public void HousePetEnabled()
    {
        m_hasHousePet = true;
        ESHelper.Save(GetHousePetUnlockedKey(), true, SaveKeys.MAIN_FILE);
    }

    /// <summary>Wears an owned look: its kind's choice for runs and the house pet's look.</summary>
    public void Select(PetLookProps a_look)
    {
        if (!IsUnlocked(a_look)) return;
        SetSelectedPet(a_look);
        SetHousePet(a_look);
    }

    /// <summary>
    /// Buys <paramref name="a_look"/> with gems (of the first <see cref="IGemWallet"/>) and wears it. False,
    /// changing nothing, when it is owned already or the balance is short.
    /// </summary>
    public bool TryBuy(PetLookProps a_look)
    {
        if (IsUnlocked(a_look)) return false;
        var wallet = World.FindFirstObjectOfType<IGemWallet>();
        if (wallet == null || wallet.Gems < a_look.gemCost || !wallet.TrySpend(a_look.gemCost)) return false;
        UnlockPet(a_look);
        m_numBought++;
        var records = World.FindFirstObjectOfType<IAchievementRecords>();
        if (m_numBought >= 1) records?.CompleteAchievement(BUY_1_PET_COSMETIC);
        if (m_numBought >= 5) records?.CompleteAchievement(BUY_5_PET_COSMETIC);
        Select(a_look);
        return true;
    }

    public static string GetSelectedPetKey(PetType a_type) => SaveKeys.SelectedPetKey((int)a_type);

    public static string GetUnlockablePetKey(PetLookProps a_look) => SaveKeys.PetUnlockKey(a_look.petName);

    public static string GetHousePetKey() => SaveKeys.HOUSE_PET;

    public static string GetHousePetUnlockedKey() => SaveKeys.HOUSE_PET_UNLOCKED;
}
