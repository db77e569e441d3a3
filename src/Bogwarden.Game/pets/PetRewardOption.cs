using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// A card offering one pet. Each time it appears it draws a pet by weight, skipping the kinds its sibling cards
/// already show; choosing it (not within <see cref="chooseRewardDelay"/> seconds of appearing, so a held button
/// cannot take it by accident) recruits the pet with the spawn event on.
/// </summary>
public sealed class PetRewardOption : Behaviour
{
    public UiText? petName;
    public UiText? petDescription;
    public UiImage? petImage;
    public Button? mainButton;
    public float chooseRewardDelay = 0.25f;

    /// <summary>The pets the card may draw.</summary>
    public Template[] allPets = Array.Empty<Template>();

    private readonly List<PetRewardOption> m_otherOptions = new();
    private readonly List<Template> m_pool = new();
    private Template? m_linkedPet;
    private double m_lastTimeEnabled;

    /// <summary>Raised after a choice recruited the pet.</summary>
    public GameEvent onChosen { get; } = new();

    public Template? LinkedPet => m_linkedPet;

    public bool Interactable
    {
        get => mainButton?.Interactable ?? false;
        set
        {
            if (mainButton != null) mainButton.Interactable = value;
        }
    }

    protected override void Awake()
    {
        var parent = Transform.Parent;
        if (parent == null) return;
        var siblings = new List<PetRewardOption>();
        parent.GameObject.GetComponentsInChildren(siblings, true);
        foreach (var card in siblings)
            if (card != this) m_otherOptions.Add(card);
    }

    protected override void OnEnable()
    {
        m_lastTimeEnabled = World.Time.RealtimeSinceStartup;
        m_pool.Clear();
        m_pool.AddRange(allPets);
        foreach (var other in m_otherOptions)
        {
            var kind = other.LinkedPet?.Peek<PlayerPet>()?.PetType;
            if (kind == null) continue;
            int index = m_pool.FindIndex(t => t.Peek<PlayerPet>()?.PetType == kind);
            if (index >= 0) m_pool.RemoveAt(index);
        }
        DrawAndPopulate();
    }

    protected override void OnDisable() => m_linkedPet = null;

    /// <summary>Draws again from every pet but the one shown.</summary>
    public void Reroll()
    {
        m_pool.Clear();
        m_pool.AddRange(allPets);
        if (m_linkedPet != null) m_pool.Remove(m_linkedPet);
        DrawAndPopulate();
    }

    /// <summary>Links the chosen look of <paramref name="a_template"/>'s kind and shows its name, description and picture.</summary>
    public void PopulateOption(Template a_template)
    {
        var kind = a_template.Peek<PlayerPet>()?.PetType;
        var manager = PlayerPetManager.InstanceIfPresent;
        m_linkedPet = kind != null && manager != null ? manager.GetPetTemplate(kind.Value) ?? a_template : a_template;
        var pet = m_linkedPet.Peek<PlayerPet>();
        if (petName != null) petName.Content = pet == null ? "" : GameTexts.Get(World, "Pets", pet.PetType.ToString(), pet.PetName);
        if (petDescription != null) petDescription.Content = pet == null ? "" : GameTexts.Get(World, "PetDescriptions", pet.PetType.ToString(), pet.Description);
        if (petImage != null) petImage.Sprite = pet?.PetSprite;
    }

    /// <summary>
    /// Recruits the linked pet and raises <see cref="onChosen"/>; ignored within the delay after appearing, and
    /// refused with a warning when no pet is linked.
    /// </summary>
    public void OnChosen()
    {
        if (World.Time.RealtimeSinceStartup - m_lastTimeEnabled < chooseRewardDelay) return;
        if (m_linkedPet == null)
        {
            Log.Warning("Pet card chosen with no pet linked", this);
            return;
        }
        PlayerPetManager.Instance.SpawnPet(m_linkedPet, true);
        onChosen.Invoke();
    }

    /// <summary>
    /// A weighted draw on <see cref="PlayerPet.dropWeight"/>: each entry but the last is taken when an integer drawn
    /// from [0, remaining weight) falls below its weight; otherwise its weight leaves the remainder. 0 for a pool of
    /// one or none.
    /// </summary>
    public static int GetRandomWeightedPetOptionIndex(IReadOnlyList<Template> a_pets)
    {
        if (a_pets.Count <= 1) return 0;
        int remaining = 0;
        for (int i = 0; i < a_pets.Count; i++) remaining += Weight(a_pets[i]);
        for (int i = 0; i < a_pets.Count - 1; i++)
        {
            int weight = Weight(a_pets[i]);
            if (remaining > 0 && GameRandom.Shared.Range(0, remaining) < weight) return i;
            remaining -= weight;
        }
        return a_pets.Count - 1;
    }

    private static int Weight(Template a_pet) => Math.Max(0, a_pet.Peek<PlayerPet>()?.DropWeight ?? 0);

    private void DrawAndPopulate()
    {
        if (m_pool.Count == 0)
        {
            m_linkedPet = null;
            return;
        }
        PopulateOption(m_pool[GetRandomWeightedPetOptionIndex(m_pool)]);
    }
}
