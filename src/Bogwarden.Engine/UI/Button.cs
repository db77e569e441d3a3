namespace Bogwarden.Engine.UI;

/// <summary>
/// A selectable that raises <see cref="onClick"/> on a pointer click or a submit. It never fires while hidden (not
/// active in the hierarchy) or disabled, while not interactable (its own flag or any canvas group above), and at
/// most once per frame however many clicks and submits arrive in it.
/// </summary>
public class Button : Selectable
{
    private int _lastClickFrame = -1;

    public GameEvent onClick { get; } = new();

    protected override void OnPointerClick() => Press();

    protected override void OnSubmit() => Press();

    private void Press()
    {
        if (!IsUsable()) return;
        int frame = World.Time.FrameCount;
        if (frame == _lastClickFrame) return;
        _lastClickFrame = frame;
        onClick.Invoke();
    }
}
