using System.Numerics;

namespace Bogwarden.Engine.UI;

/// <summary>
/// The world's UI input and selection (one per world; find it with <see cref="World.FindSingleton{T}"/>). Each
/// frame, early in the update phase and on unscaled time (so menus work while paused), it lays out every enabled
/// canvas, reads <see cref="InputSource"/>, and then, in this order:
/// <list type="number">
/// <item>Pointer, while the pointer is the last device used: the topmost hit graphic (canvases by descending sort
/// order, then later-enabled first; within a canvas the last drawn first; only raycast targets inside their masks
/// and not under a canvas group that stops raycasts) gives the hovered selectable, the nearest enabled one at or
/// above it; hover enter and exit follow it. A press on a usable selectable selects it and sends pointer down; a
/// press on no selectable clears the selection. Held: a scroll view around the press (unless the pressed control
/// reads drags itself) starts a drag after <see cref="DragThreshold"/> pixels, which cancels the click; otherwise
/// the pressed control gets drag calls. Release sends pointer up, then a click when the release is over the pressed
/// control and no drag happened. The wheel goes to the scroll view around the hovered graphic.</item>
/// <item>Navigation: with nothing active selected, the first step selects <see cref="FirstSelected"/> (when it is
/// active and usable) or else the first usable selectable in enabling order; otherwise the selected control's
/// <c>OnMove</c> runs (by default moving the selection, see <see cref="Selectable.FindSelectable"/>).</item>
/// <item>Submit goes to the selected control when usable; cancel to the selected control when active.</item>
/// </list>
/// Any keyboard or gamepad input ends hovering; pointer input brings it back ("hover takes over highlighting").
/// </summary>
[ExecutionOrder(-900)]
public sealed class EventSystem : Behaviour
{
    private static readonly Comparison<Canvas> s_topFirst = (a, b) =>
    {
        int c = b.SortOrder.CompareTo(a.SortOrder);
        return c != 0 ? c : b.Serial.CompareTo(a.Serial);
    };

    private readonly List<Canvas> _canvases = new();
    private GameObject? _selected;
    private Selectable? _hovered;
    private Selectable? _pressed;
    private Canvas? _pressCanvas;
    private ScrollRect? _dragTarget;
    private bool _dragging;
    private bool _clickEligible;
    private Vector2 _pressPosition;
    private Vector2 _lastDragPosition;

    /// <summary>Where input comes from; null reads nothing (selection still works from code).</summary>
    public IUiInputSource? InputSource { get; set; }

    /// <summary>What navigation selects when nothing active is selected.</summary>
    public GameObject? FirstSelected { get; set; }

    /// <summary>The selected object; it stays selected while hidden (check its active flag), and reads null once destroyed.</summary>
    public GameObject? CurrentSelected => _selected.IsAlive() ? _selected : null;

    /// <summary>The selected object's selectable, or null.</summary>
    public Selectable? CurrentSelectable => CurrentSelected?.GetComponent<Selectable>();

    /// <summary>True while a selection change runs its deselect and select handlers; selecting meanwhile is refused.</summary>
    public bool AlreadySelecting { get; private set; }

    /// <summary>The device that last produced UI input.</summary>
    public UiInputDevice LastDevice { get; private set; }

    /// <summary>The selectable under the pointer, or null (always null while keys or a gamepad are in use).</summary>
    public Selectable? Hovered => _hovered;

    /// <summary>Pointer travel, in screen pixels, before a press inside a scroll view becomes a drag; default 10.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>
    /// Makes <paramref name="gameObject"/> (null for nothing) the selection: the old one's deselect handlers run, then
    /// the new one's select handlers, with <see cref="AlreadySelecting"/> set throughout. Selecting the current
    /// selection does nothing. Returns false, with a warning, when called from inside such handlers.
    /// </summary>
    public bool SetSelectedGameObject(GameObject? gameObject)
    {
        if (AlreadySelecting)
        {
            Log.Warning($"Refused to select {gameObject?.Name ?? "nothing"} while already selecting an object", this);
            return false;
        }
        if (gameObject == CurrentSelected) return true;
        AlreadySelecting = true;
        try
        {
            var old = CurrentSelected?.GetComponent<Selectable>();
            _selected = gameObject;
            old?.HandleDeselect();
            gameObject?.GetComponent<Selectable>()?.HandleSelect();
        }
        finally { AlreadySelecting = false; }
        return true;
    }

    /// <summary>The topmost graphic hit at a screen point (see the class remarks), from the latest layout pass.</summary>
    public Graphic? RaycastTopmost(Vector2 screenPosition)
    {
        _canvases.Clear();
        _canvases.AddRange(UiRegistry.For(World).Canvases);
        _canvases.Sort(s_topFirst);
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var hit = canvas.Raycast(canvas.ScreenToCanvas(screenPosition));
            if (hit != null) return hit;
        }
        return null;
    }

    protected internal override void Update()
    {
        var state = InputSource?.Read(World.Time.UnscaledDeltaTime) ?? default;
        Process(state);
    }

    /// <summary>Runs one frame of UI input (see the class remarks).</summary>
    internal void Process(in UiInputState state)
    {
        var canvases = UiRegistry.For(World).Canvases;
        for (int i = 0; i < canvases.Count; i++) canvases[i].Rebuild();

        if (state.Device != UiInputDevice.None) LastDevice = state.Device;
        ProcessPointer(state);
        ProcessKeys(state);
    }

    internal void Forget(Selectable selectable)
    {
        if (_hovered == selectable) _hovered = null;
        if (_pressed == selectable) { _pressed = null; _clickEligible = false; }
    }

    internal override void OnEnableInternal()
    {
        var registry = UiRegistry.For(World);
        if (registry.EventSystem.IsAlive() && registry.EventSystem!.IsActiveAndEnabled && registry.EventSystem != this)
        {
            Log.Warning($"A second event system {Name} was enabled; {registry.EventSystem.Name} keeps handling UI input", this);
            return;
        }
        registry.EventSystem = this;
    }

    internal override void OnDisableInternal()
    {
        var registry = UiRegistry.For(World);
        if (registry.EventSystem == this) registry.EventSystem = null;
        SetHovered(null);
        _pressed = null;
        _dragTarget = null;
    }

    private void ProcessPointer(in UiInputState state)
    {
        bool pointerInUse = LastDevice == UiInputDevice.Pointer;
        var position = state.PointerPosition;
        var hit = pointerInUse ? RaycastTopmost(position) : null;
        var over = hit != null ? FindUp<Selectable>(hit.GameObject) : null;
        SetHovered(over);

        if (state.PointerPressed && pointerInUse) Press(hit, over, position);

        if (state.PointerHeld && (_pressed != null || _dragTarget != null))
        {
            if (!_dragging && _dragTarget != null && Vector2.Distance(position, _pressPosition) >= DragThreshold)
            {
                _dragging = true;
                _clickEligible = false;
            }
            var canvas = _pressCanvas;
            if (_dragging && canvas.IsAlive() && _dragTarget.IsAlive())
                _dragTarget!.Drag((position - _lastDragPosition) / canvas!.ScaleFactor);
            else if (!_dragging && _pressed.IsAlive() && _pressed!.IsUsable() && canvas.IsAlive() && position != _lastDragPosition)
                _pressed.HandlePointerDrag(canvas!.ScreenToCanvas(position));
            _lastDragPosition = position;
        }

        if (state.PointerReleased) Release(over);

        if (state.Scroll != Vector2.Zero && hit != null) FindUp<ScrollRect>(hit.GameObject)?.Scroll(state.Scroll);
    }

    private void Press(Graphic? hit, Selectable? over, Vector2 position)
    {
        _pressPosition = _lastDragPosition = position;
        _pressCanvas = hit?.Canvas;
        _dragging = false;
        _clickEligible = true;
        _pressed = over != null && over.IsUsable() ? over : null;
        _dragTarget = hit != null && !(_pressed?.HandlesDrag ?? false) ? FindUp<ScrollRect>(hit.GameObject) : null;
        if (_pressed != null)
        {
            SetSelectedGameObject(_pressed.GameObject);
            if (_pressed.IsAlive() && _pressCanvas.IsAlive()) _pressed.HandlePointerDown(_pressCanvas!.ScreenToCanvas(position));
        }
        else if (over == null) SetSelectedGameObject(null);
    }

    private void Release(Selectable? over)
    {
        var pressed = _pressed;
        _pressed = null;
        _dragTarget = null;
        _dragging = false;
        if (!pressed.IsAlive()) return;
        pressed!.HandlePointerUp();
        if (_clickEligible && over == pressed && pressed.IsUsable()) pressed.HandlePointerClick();
        _clickEligible = false;
    }

    private void ProcessKeys(in UiInputState state)
    {
        if (state.Navigate == Vector2.Zero && !state.Submit && !state.Cancel) return;
        SetHovered(null);
        var selected = CurrentSelected;
        var selectable = selected != null && selected.ActiveInHierarchy ? selected.GetComponent<Selectable>() : null;

        if (state.Navigate != Vector2.Zero)
        {
            if (selectable == null || !selectable.IsActiveAndEnabled) SelectFirst();
            else if (selectable.IsUsable()) selectable.HandleMove(ToDirection(state.Navigate));
        }
        selectable = CurrentSelectable;
        if (selectable == null || !selectable.IsActiveAndEnabled) return;
        if (state.Submit && selectable.IsUsable()) selectable.HandleSubmit();
        if (state.Cancel && selectable.IsAlive() && selectable.IsActiveAndEnabled) selectable.HandleCancel();
    }

    private void SelectFirst()
    {
        var first = FirstSelected;
        if (first.IsAlive() && first!.ActiveInHierarchy && (first.GetComponent<Selectable>()?.IsUsable() ?? true))
        {
            SetSelectedGameObject(first);
            return;
        }
        var all = UiRegistry.For(World).Selectables;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].Navigation.Mode == NavigationMode.None || !all[i].IsUsable()) continue;
            SetSelectedGameObject(all[i].GameObject);
            return;
        }
    }

    private void SetHovered(Selectable? over)
    {
        if (over == _hovered) return;
        var old = _hovered;
        _hovered = over;
        if (old.IsAlive()) old!.HandlePointerExit();
        over?.HandlePointerEnter();
    }

    private static MoveDirection ToDirection(Vector2 v)
    {
        if (MathF.Abs(v.X) >= MathF.Abs(v.Y)) return v.X > 0f ? MoveDirection.Right : MoveDirection.Left;
        return v.Y > 0f ? MoveDirection.Up : MoveDirection.Down;
    }

    /// <summary>The first enabled <typeparamref name="T"/> on <paramref name="go"/> or above it, stopping at the canvas.</summary>
    private static T? FindUp<T>(GameObject go) where T : Behaviour
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject;
            for (int i = 0; i < g.ComponentCount; i++)
                if (g.GetComponentAt(i) is T { IsActiveAndEnabled: true } found) return found;
            if (g.GetComponent<Canvas>() != null) return null;
        }
        return null;
    }
}
