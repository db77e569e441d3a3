using System.Numerics;
using Bogwarden.Engine.Graphics;

namespace Bogwarden.Engine.UI;

/// <summary>
/// A choice among text options. <see cref="Value"/> is the chosen index, kept inside the options (0 when there are
/// none); setting it raises <see cref="onValueChanged"/> when it changes, <see cref="SetValueWithoutNotify"/> does
/// not. <see cref="CaptionText"/> shows the chosen option.
/// <para>A click or submit (when usable) opens the list: a full-canvas blocker, then a panel below the dropdown
/// (above it when there is no room below) at the end of the dropdown's canvas, holding one <see cref="DropdownItem"/>
/// per option in a scroll view of at most <see cref="MaxVisibleItems"/> rows. The item of the current value is
/// selected; the items navigate up and down among themselves only. Submitting or clicking an item picks it
/// (setting the value, with the event when it changes), closes the list and selects the dropdown again; cancel on
/// an item, or a click outside the list, closes it the same way without a change. Disabling the dropdown closes it.</para>
/// </summary>
public class Dropdown : Selectable
{
    private readonly List<string> _options = new();
    private readonly List<DropdownItem> _items = new();
    private int _value;
    private GameObject? _blocker;
    private GameObject? _list;

    public GameEvent<int> onValueChanged { get; } = new();

    public IReadOnlyList<string> Options => _options;

    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The text that shows the chosen option; optional.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>True while the option list is open.</summary>
    public bool IsExpanded => _list != null;

    /// <summary>The open list's items in option order; empty while closed.</summary>
    public IReadOnlyList<DropdownItem> Items => _items;

    /// <summary>Row height of the list in canvas pixels.</summary>
    public float ItemHeight { get; set; } = 60f;

    public int MaxVisibleItems { get; set; } = 6;

    public float ItemFontSize { get; set; } = 32f;

    public Color ItemTextColor { get; set; } = Color.White;

    public ColorBlock ItemColors { get; set; } = ColorBlock.Default;

    /// <summary>The list panel's look: its sprite (null for a solid panel) and colour.</summary>
    public Sprite? ListSprite { get; set; }

    public Color ListColor { get; set; } = new(0.12f, 0.12f, 0.14f, 0.95f);

    /// <summary>Each row's background sprite (null for a solid row) and colour, tinted by <see cref="ItemColors"/>.</summary>
    public Sprite? ItemSprite { get; set; }

    public Color ItemColor { get; set; } = new(0.2f, 0.2f, 0.24f);

    public void AddOptions(IEnumerable<string> options)
    {
        foreach (var option in options) _options.Add(option ?? "");
        RefreshShownValue();
    }

    /// <summary>Removes every option; the value becomes 0 without an event.</summary>
    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Sets the value (clamped into the options) without raising <see cref="onValueChanged"/>.</summary>
    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>Puts the chosen option's text into <see cref="CaptionText"/> (empty when there are no options).</summary>
    public void RefreshShownValue()
    {
        if (CaptionText.IsAlive()) CaptionText!.Content = _options.Count > 0 ? _options[_value] : "";
    }

    /// <summary>Opens the list (see the class remarks); nothing when open already, without options or outside a canvas.</summary>
    public void Show()
    {
        if (IsExpanded || _options.Count == 0) return;
        var canvas = GetComponentInParent<Canvas>();
        if (canvas == null) { Log.Warning($"Dropdown {Name} is not under a canvas, so its list cannot open", this); return; }
        var root = canvas.RectTransform;

        var blocker = root.AddChild("Dropdown Blocker");
        blocker.StretchToParent();
        blocker.GameObject.AddComponent<Image>().Color = Color.Clear;
        blocker.GameObject.AddComponent<DropdownBlocker>().Owner = this;
        _blocker = blocker.GameObject;

        var list = BuildList(root, canvas);
        _list = list.GameObject;
        var content = list.AddChild("Content");
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(1f, 0f);
        content.Pivot = new Vector2(0.5f, 0f);
        content.SizeDelta = new Vector2(0f, _options.Count * ItemHeight);
        list.GameObject.GetComponent<ScrollRect>()!.Content = content;

        for (int i = 0; i < _options.Count; i++) _items.Add(BuildItem(content, i));
        for (int i = 0; i < _items.Count; i++)
            _items[i].Navigation = Navigation.Explicit(up: i > 0 ? _items[i - 1] : null, down: i + 1 < _items.Count ? _items[i + 1] : null);

        canvas.UpdateLayout();
        _items[_value].Select();
    }

    /// <summary>Closes the list; when the selection was inside it, the dropdown is selected again.</summary>
    public void Hide()
    {
        if (!IsExpanded) return;
        var selected = EventSystem?.CurrentSelected;
        bool reselect = selected != null && (selected == _blocker || selected.Transform.IsChildOf(_list!.Transform));
        Discard(_blocker);
        Discard(_list);
        _blocker = null;
        _list = null;
        _items.Clear();
        if (reselect && IsActiveAndEnabled) EventSystem?.SetSelectedGameObject(GameObject);
        else if (reselect) EventSystem?.SetSelectedGameObject(null);
    }

    protected override void OnPointerClick() => Open();

    protected override void OnSubmit() => Open();

    protected internal override void OnDisable() => Hide();

    internal void Pick(int index)
    {
        Set(index, notify: true);
        Hide();
    }

    private void Open()
    {
        if (IsUsable()) Show();
    }

    private void Set(int value, bool notify)
    {
        value = _options.Count == 0 ? 0 : Math.Clamp(value, 0, _options.Count - 1);
        if (value == _value) return;
        _value = value;
        RefreshShownValue();
        if (notify) onValueChanged.Invoke(value);
    }

    private RectTransform BuildList(RectTransform root, Canvas canvas)
    {
        var own = RectTransform.CanvasRect;
        float height = Math.Min(_options.Count, Math.Max(1, MaxVisibleItems)) * ItemHeight;
        var list = root.AddChild("Dropdown List");
        list.AnchorMin = Vector2.Zero;
        list.AnchorMax = Vector2.Zero;
        list.Pivot = Vector2.Zero;
        list.SizeDelta = new Vector2(own.Width, height);
        float y = own.Bottom + height <= canvas.Size.Y ? own.Bottom : own.Y - height;
        list.AnchoredPosition = new Vector2(own.X, y);
        var panel = list.GameObject.AddComponent<Image>();
        panel.Sprite = ListSprite;
        panel.Color = ListColor;
        if (ListSprite is { HasBorder: true }) panel.Type = ImageType.Sliced;
        list.GameObject.AddComponent<RectMask>();
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        scroll.ScrollSensitivity = ItemHeight;
        return list;
    }

    private DropdownItem BuildItem(RectTransform content, int index)
    {
        var row = content.AddChild($"Item {index}");
        row.AnchorMin = Vector2.Zero;
        row.AnchorMax = new Vector2(1f, 0f);
        row.Pivot = new Vector2(0.5f, 0f);
        row.SizeDelta = new Vector2(0f, ItemHeight);
        row.AnchoredPosition = new Vector2(0f, index * ItemHeight);
        var background = row.GameObject.AddComponent<Image>();
        background.Sprite = ItemSprite;
        background.Color = ItemColor;
        if (ItemSprite is { HasBorder: true }) background.Type = ImageType.Sliced;

        var label = row.AddChild("Label");
        label.StretchToParent();
        label.OffsetMin = new Vector2(16f, 0f);
        label.OffsetMax = new Vector2(-16f, 0f);
        var text = label.GameObject.AddComponent<Text>();
        text.Content = _options[index];
        text.FontSize = ItemFontSize;
        text.Color = ItemTextColor;
        text.VerticalAlignment = TextVerticalAlignment.Middle;
        text.Wrap = false;
        text.RaycastTarget = false;

        var item = row.GameObject.AddComponent<DropdownItem>();
        item.Owner = this;
        item.Index = index;
        item.Colors = ItemColors;
        item.TargetGraphic = background;
        return item;
    }

    private void Discard(GameObject? go)
    {
        if (!go.IsAlive()) return;
        go!.SetActive(false);
        World.Destroy(go);
    }
}
