/*
 * Shows the carried seed bags as a ring of slots and keeps track of which one is selected.
 * SeedInventory reports changes through OnSeedAdded and OnSeedRemoved, and reads SelectedEntry and
 * FirstWeaponEntry back when it picks the seed to plant. Scroll input reaches the handlers joined
 * in Awake and rotates the same two lists unless the game is paused. The lists change first and
 * the slots are drawn from them afterwards. Awake must run before the first bag arrives, because
 * it fills the quantity arrays that are indexed together with the slots.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Input;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// The seed bag ring. Two lists make the ring: reading it in order gives the forward list from its start, then the
/// backward list from its end, and round again. The front of the forward list is the selected bag. The forward list
/// always holds one or two bags more than the backward list, so scrolling either way walks the whole ring.
/// </summary>
public sealed class SeedInventoryUI : Behaviour
{
    /// <summary>Shown while the bag holds anything.</summary>
    public GameObject? displayRoot;

    /// <summary>Slot 0 is the selected bag; slot k the k-th after it. One more than <see cref="backwardSeedSlots"/>.</summary>
    public UiImage[] forwardSeedSlots = [];

    /// <summary>Slot k is the (k+1)-th bag before the selected one.</summary>
    public UiImage[] backwardSeedSlots = [];

    /// <summary>
    /// Runs parallel to the slots: index i is the text found under slot i, or null when that slot
    /// has none.
    /// </summary>
    private UiText?[] m_forwardQuantities = [];
    private UiText?[] m_backwardQuantities = [];
    private readonly List<InventoryEntry> m_forwardEntries = new(10);
    private readonly List<InventoryEntry> m_backwardEntries = new(10);
    private PlayerControls? m_controls;
    private InputAction? m_scrollForwardDigital;
    private InputAction? m_scrollBackwardDigital;
    private InputAction? m_scrollAnalog;

    public InventoryEntry? SelectedEntry => m_forwardEntries.Count > 0 ? m_forwardEntries[0] : null;

    public IReadOnlyList<InventoryEntry> ForwardEntries => m_forwardEntries;
    public IReadOnlyList<InventoryEntry> BackwardEntries => m_backwardEntries;

    protected override void Awake()
    {
        m_controls = new PlayerControls();
        m_scrollForwardDigital = m_controls.Player.ScrollSeedForwardDigital;
        m_scrollBackwardDigital = m_controls.Player.ScrollSeedBackwardDigital;
        m_scrollAnalog = m_controls.Player.ScrollSeedAnalog;
        // Joined once for the display's whole life: joining on every activation made one press scroll several bags.
        m_scrollForwardDigital.Performed += OnScrollForwardPerformed;
        m_scrollBackwardDigital.Performed += OnScrollBackwardPerformed;
        m_scrollAnalog.Performed += OnScrollAnalogPerformed;
        displayRoot?.SetActive(false);
        m_forwardQuantities = FindQuantities(forwardSeedSlots);
        m_backwardQuantities = FindQuantities(backwardSeedSlots);
        // Slot 0 stays active from here on, because hiding the root is what hides an empty ring.
        // The other slots are switched on as bags reach them.
        for (int i = 0; i < forwardSeedSlots.Length; i++) forwardSeedSlots[i].GameObject.SetActive(i == 0);
        foreach (var slot in backwardSeedSlots) slot.GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        m_scrollForwardDigital?.Enable();
        m_scrollBackwardDigital?.Enable();
        m_scrollAnalog?.Enable();
    }

    protected override void OnDisable()
    {
        // The handlers stay joined while the display is off; disabling the actions is what stops
        // the scrolling.
        m_scrollForwardDigital?.Disable();
        m_scrollBackwardDigital?.Disable();
        m_scrollAnalog?.Disable();
    }

    protected override void OnDestroy() => m_controls?.Dispose();

    public void OnSeedAdded(InventoryEntry a_entry, bool a_newEntry)
    {
        if (!a_newEntry)
        {
            // Amounts are read from the entries already in the lists, not from a_entry, so this
            // relies on the inventory changing the same objects it handed over.
            RefreshAmounts();
            return;
        }
        // Either way the new bag sits in the ring right after the forward list's last bag.
        bool toBackward = m_backwardEntries.Count + 1 < m_forwardEntries.Count;
        // Adding A, B, C and D in turn gives forward [A], forward [A, B], backward [C], then
        // forward [A, B, D]. The ring now reads A, B, D, C, so a new bag lands in the middle and
        // the selection stays put.
        var list = toBackward ? m_backwardEntries : m_forwardEntries;
        var slots = toBackward ? backwardSeedSlots : forwardSeedSlots;
        var quantities = toBackward ? m_backwardQuantities : m_forwardQuantities;
        list.Add(a_entry);
        // Appending moves no other bag, so only the new one is drawn. A bag past the last slot
        // stays in the list unseen until a scroll or a removal brings it within range.
        if (list.Count <= slots.Length)
        {
            int index = list.Count - 1;
            ShowEntry(slots[index], quantities[index], a_entry);
            slots[index].GameObject.SetActive(true);
        }
        displayRoot?.SetActive(true);
    }

    public void OnSeedRemoved(InventoryEntry a_entry, bool a_removedEntry)
    {
        if (!a_removedEntry)
        {
            RefreshAmounts();
            return;
        }
        if (m_forwardEntries.Count > 1 || m_backwardEntries.Count > 0)
        {
            if (m_forwardEntries.Remove(a_entry))
            {
                // The backward list's last bag follows the forward list's last bag in the ring, so
                // moving it across keeps the order. Removing A from forward [A, B], backward [C]
                // leaves one bag each, and C moves over to give forward [B, C].
                if (m_backwardEntries.Count >= m_forwardEntries.Count) MoveLast(m_backwardEntries, m_forwardEntries);
            }
            else if (m_backwardEntries.Remove(a_entry))
            {
                // The same move the other way: removing C from forward [A, B, D], backward [C]
                // leaves 3 against 0, so D moves over and the ring still reads A, B, D.
                if (m_forwardEntries.Count - m_backwardEntries.Count >= 3) MoveLast(m_forwardEntries, m_backwardEntries);
            }
            else
            {
                Log.Error("Tried removing entry for seed \"" + a_entry.seed.seedName + "\", but UI entry does not exist", this);
            }
            LayOutSlots();
            return;
        }
        // The only bag is gone. Its slot keeps the old picture under the hidden root, and the next
        // added bag draws over it.
        if (m_forwardEntries.Count > 0) m_forwardEntries.RemoveAt(0);
        displayRoot?.SetActive(false);
    }

    /// <summary>The first bag of weapon seeds: the forward list from its start, then the backward list from its start.</summary>
    public InventoryEntry? FirstWeaponEntry()
    {
        foreach (var entry in m_forwardEntries)
            if (entry.seed.IsWeapon) return entry;
        // The backward list starts with the bag just before the selected one, so here the weapon
        // bag nearest behind the selection wins.
        foreach (var entry in m_backwardEntries)
            if (entry.seed.IsWeapon) return entry;
        return null;
    }

    /// <summary>Selects the next bag of the ring.</summary>
    public void PerformScrollForward()
    {
        if (m_forwardEntries.Count <= 1) return;
        // With two bags both are in the forward list, so there is nothing to rotate through the
        // backward list and a swap is a full step in either direction.
        if (m_backwardEntries.Count == 0) Swap01();
        else
        {
            // Forward [A, B, D], backward [C] becomes backward [A, C], forward [B, D], and then C
            // moves over: forward [B, D, C], backward [A]. Both counts end as they began, so the
            // balance needs no check.
            m_backwardEntries.Insert(0, m_forwardEntries[0]);
            m_forwardEntries.RemoveAt(0);
            MoveLast(m_backwardEntries, m_forwardEntries);
        }
        LayOutSlots();
    }

    /// <summary>Selects the previous bag of the ring.</summary>
    public void PerformScrollBackward()
    {
        if (m_forwardEntries.Count <= 1) return;
        if (m_backwardEntries.Count == 0) Swap01();
        else
        {
            // The mirror of the forward step: forward [A, B, D], backward [C] becomes forward [C,
            // A, B], backward [D].
            m_forwardEntries.Insert(0, m_backwardEntries[0]);
            m_backwardEntries.RemoveAt(0);
            MoveLast(m_forwardEntries, m_backwardEntries);
        }
        LayOutSlots();
    }

    private void OnScrollForwardPerformed(InputActionCallbackContext a_context)
    {
        if (!IsPaused()) PerformScrollForward();
    }

    private void OnScrollBackwardPerformed(InputActionCallbackContext a_context)
    {
        if (!IsPaused()) PerformScrollBackward();
    }

    private void OnScrollAnalogPerformed(InputActionCallbackContext a_context)
    {
        if (IsPaused()) return;
        var value = a_context.ReadValue<Vector2>();
        // Right or up means forward and is tested first, so a push of (0.6, -0.9) still scrolls
        // forward. Values from -0.5 to 0.5 on both axes do nothing.
        if (value.X > 0.5f || value.Y > 0.5f) PerformScrollForward();
        else if (value.X < -0.5f || value.Y < -0.5f) PerformScrollBackward();
    }

    /// <summary>
    /// Without a game state manager, a time scale of exactly 0 counts as paused.
    /// </summary>
    private bool IsPaused() => GameStateManager.InstanceIfPresent?.IsPaused ?? World.Time.TimeScale == 0f;

    private void Swap01() => (m_forwardEntries[0], m_forwardEntries[1]) = (m_forwardEntries[1], m_forwardEntries[0]);

    private static void MoveLast(List<InventoryEntry> a_from, List<InventoryEntry> a_to)
    {
        a_to.Add(a_from[^1]);
        a_from.RemoveAt(a_from.Count - 1);
    }

    private void RefreshAmounts()
    {
        if (m_forwardEntries.Count == 0) return;
        ShowAmount(m_forwardQuantities, 0, m_forwardEntries[0]);
        // One pass over the backward slots also covers forward slots 1 and up, which works because
        // there is one more forward slot than backward. LayOutSlots counts the same way.
        for (int k = 0; k < backwardSeedSlots.Length; k++)
        {
            if (k + 1 < m_forwardEntries.Count) ShowAmount(m_forwardQuantities, k + 1, m_forwardEntries[k + 1]);
            if (k < m_backwardEntries.Count) ShowAmount(m_backwardQuantities, k, m_backwardEntries[k]);
        }
    }

    private void LayOutSlots()
    {
        bool any = m_forwardEntries.Count > 0;
        displayRoot?.SetActive(any);
        if (!any) return;
        if (forwardSeedSlots.Length > 0) ShowEntry(forwardSeedSlots[0], m_forwardQuantities[0], m_forwardEntries[0]);
        for (int k = 0; k < backwardSeedSlots.Length; k++)
        {
            if (k + 1 < forwardSeedSlots.Length) LayOutSlot(forwardSeedSlots[k + 1], m_forwardQuantities[k + 1], m_forwardEntries, k + 1);
            LayOutSlot(backwardSeedSlots[k], m_backwardQuantities[k], m_backwardEntries, k);
        }
    }

    private static void LayOutSlot(UiImage a_slot, UiText? a_quantity, List<InventoryEntry> a_entries, int a_index)
    {
        // A slot past the end of the list is only switched off; its old picture and amount stay
        // until a bag is drawn there again.
        bool exists = a_index < a_entries.Count;
        if (exists) ShowEntry(a_slot, a_quantity, a_entries[a_index]);
        a_slot.GameObject.SetActive(exists);
    }

    private static void ShowEntry(UiImage a_slot, UiText? a_quantity, InventoryEntry a_entry)
    {
        a_slot.Sprite = a_entry.seed.seedBagSprite;
        if (a_quantity != null) a_quantity.Content = Invariant.Format(a_entry.amount);
    }

    private static void ShowAmount(UiText?[] a_quantities, int a_index, InventoryEntry a_entry)
    {
        if (a_index < a_quantities.Length && a_quantities[a_index] is { } text) text.Content = Invariant.Format(a_entry.amount);
    }

    private static UiText?[] FindQuantities(UiImage[] a_slots)
    {
        var texts = new UiText?[a_slots.Length];
        for (int i = 0; i < a_slots.Length; i++) texts[i] = a_slots[i].GetComponentInChildren<UiText>(true);
        return texts;
    }
}
