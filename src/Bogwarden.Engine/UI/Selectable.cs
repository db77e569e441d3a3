using System.Numerics;

namespace Bogwarden.Engine.UI;

/// <summary>
/// Base of every control the player can point at, select and use. The <see cref="EventSystem"/> calls the
/// <c>On…</c> virtuals and then raises the matching event; overrides need not call the base to keep the events.
/// <para>A selectable is <em>usable</em> while it is active and enabled and <see cref="IsInteractable"/>: only then
/// does the event system press, click, submit or navigate to it (hover enter and exit reach it regardless, and
/// cancel reaches any active one).</para>
/// <para>Its state tint goes to <see cref="TargetGraphic"/> (by default the first graphic on its own object) once per
/// layout pass, as <see cref="Graphic.Tint"/>.</para>
/// </summary>
public class Selectable : Behaviour
{
    private Graphic? _targetGraphic;
    private bool _targetResolved;

    /// <summary>The control's own switch; see <see cref="IsInteractable"/> for the full rule.</summary>
    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public Navigation Navigation { get; set; } = Navigation.Automatic;

    /// <summary>The graphic tinted by state; until set, the first graphic on this object. Set to null for no tint.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            // Keep looking until a graphic turns up, so adding the image after the button still works.
            if (!_targetResolved) { _targetGraphic = GetComponent<Graphic>(); _targetResolved = _targetGraphic != null; }
            return _targetGraphic;
        }
        set { _targetGraphic = value; _targetResolved = true; }
    }

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>True while the pointer is over it (only while the pointer is the device in use).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>True from a pointer press on it until the release.</summary>
    public bool IsPointerDown { get; internal set; }

    /// <summary>True when it is the event system's current selection.</summary>
    public bool IsSelected => EventSystem?.CurrentSelected == GameObject;

    /// <summary>
    /// The look it shows, first match wins: Disabled when not interactable; Pressed while pressed with the pointer
    /// over it; Selected when selected and the last device used is not the pointer (the pointer's hover takes over
    /// highlighting while it is in use); Highlighted when hovered; else Normal.
    /// </summary>
    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (IsPointerDown && IsHovered) return SelectionState.Pressed;
            if (IsSelected && EventSystem?.LastDevice != UiInputDevice.Pointer) return SelectionState.Selected;
            return IsHovered ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    public GameEvent onSelect { get; } = new();
    public GameEvent onDeselect { get; } = new();
    public GameEvent onPointerEnter { get; } = new();
    public GameEvent onPointerExit { get; } = new();
    public GameEvent onPointerDown { get; } = new();
    public GameEvent onPointerUp { get; } = new();
    public GameEvent onCancel { get; } = new();

    /// <summary>The world's event system, or null when there is none.</summary>
    protected EventSystem? EventSystem => IsDestroyed ? null : UiRegistry.For(World).EventSystem;

    /// <summary>
    /// <see cref="Interactable"/>, and every enabled <see cref="CanvasGroup"/> above allows interaction. Does not
    /// look at the active flags; see the class remarks for "usable".
    /// </summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>Active and enabled and interactable: the event system will use it.</summary>
    public bool IsUsable() => IsActiveAndEnabled && IsInteractable();

    /// <summary>Makes this the event system's selection (see <see cref="UI.EventSystem.SetSelectedGameObject"/>); false when refused or there is no event system.</summary>
    public bool Select() => EventSystem?.SetSelectedGameObject(GameObject) ?? false;

    /// <summary>
    /// The selectable navigation reaches from here in <paramref name="direction"/>: for explicit navigation the link
    /// (when usable), for automatic navigation the usable, navigable selectable whose rect centre (on screen) scores
    /// best on cos(angle off the direction) ÷ distance among those strictly ahead; null when there is none.
    /// </summary>
    public Selectable? FindSelectable(MoveDirection direction)
    {
        var nav = Navigation;
        if (nav.Mode == NavigationMode.None || direction == MoveDirection.None) return null;
        if (nav.Mode == NavigationMode.Explicit)
        {
            var link = direction switch
            {
                MoveDirection.Up => nav.Up,
                MoveDirection.Down => nav.Down,
                MoveDirection.Left => nav.Left,
                _ => nav.Right,
            };
            return link.IsAlive() && link!.IsUsable() ? link : null;
        }

        var dir = direction switch
        {
            MoveDirection.Up => -Vector2.UnitY,
            MoveDirection.Down => Vector2.UnitY,
            MoveDirection.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        var from = ScreenCentre();
        Selectable? best = null;
        float bestScore = 0f;
        var all = UiRegistry.For(World).Selectables;
        for (int i = 0; i < all.Count; i++)
        {
            var other = all[i];
            if (other == this || other.Navigation.Mode == NavigationMode.None || !other.IsUsable()) continue;
            var v = other.ScreenCentre() - from;
            float ahead = Vector2.Dot(dir, v);
            if (ahead <= 0f) continue;
            float score = ahead / v.LengthSquared();
            if (score > bestScore) { bestScore = score; best = other; }
        }
        return best;
    }

    protected virtual void OnSelect() { }
    protected virtual void OnDeselect() { }
    protected virtual void OnPointerEnter() { }
    protected virtual void OnPointerExit() { }

    /// <summary>The pointer went down on it (it is usable); <paramref name="canvasPosition"/> is in its canvas's pixels.</summary>
    protected virtual void OnPointerDown(Vector2 canvasPosition) { }

    /// <summary>The pointer moved while held after going down on it (and no scroll view took the drag).</summary>
    protected virtual void OnPointerDrag(Vector2 canvasPosition) { }

    protected virtual void OnPointerUp() { }

    /// <summary>The pointer went down and up on it without a drag in between.</summary>
    protected virtual void OnPointerClick() { }

    /// <summary>Submit was pressed while it was selected and usable.</summary>
    protected virtual void OnSubmit() { }

    protected virtual void OnCancel() { }

    /// <summary>Navigation pressed while it is selected and usable. The default moves the selection to <see cref="FindSelectable"/>.</summary>
    protected virtual void OnMove(MoveDirection direction)
    {
        var next = FindSelectable(direction);
        if (next != null) EventSystem?.SetSelectedGameObject(next.GameObject);
    }

    /// <summary>True for controls that read pointer drags themselves, so a scroll view around them does not take the drag.</summary>
    protected internal virtual bool HandlesDrag => false;

    internal void HandleSelect() { OnSelect(); onSelect.Invoke(); }
    internal void HandleDeselect() { OnDeselect(); onDeselect.Invoke(); }
    internal void HandlePointerEnter() { IsHovered = true; OnPointerEnter(); onPointerEnter.Invoke(); }
    internal void HandlePointerExit() { IsHovered = false; OnPointerExit(); onPointerExit.Invoke(); }
    internal void HandlePointerDown(Vector2 p) { IsPointerDown = true; OnPointerDown(p); onPointerDown.Invoke(); }
    internal void HandlePointerDrag(Vector2 p) => OnPointerDrag(p);
    internal void HandlePointerUp() { IsPointerDown = false; OnPointerUp(); onPointerUp.Invoke(); }
    internal void HandlePointerClick() => OnPointerClick();
    internal void HandleSubmit() => OnSubmit();
    internal void HandleCancel() { OnCancel(); onCancel.Invoke(); }
    internal void HandleMove(MoveDirection direction) => OnMove(direction);

    internal void ApplyTransition()
    {
        var target = TargetGraphic;
        if (target.IsAlive()) target!.Tint = Colors.For(CurrentState);
    }

    internal override void OnEnableInternal() => UiRegistry.For(World).Selectables.Add(this);

    internal override void OnDisableInternal()
    {
        UiRegistry.For(World).Selectables.Remove(this);
        EventSystem?.Forget(this);
        IsHovered = false;
        IsPointerDown = false;
    }

    private Vector2 ScreenCentre()
    {
        var r = RectTransform.CanvasRect;
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        var canvas = GetComponentInParent<Canvas>();
        return canvas != null ? canvas.CanvasToScreen(centre) : centre;
    }
}
