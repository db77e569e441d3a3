namespace Bogwarden.Engine.UI;

/// <summary>The invisible full-canvas layer under an open dropdown list: a click on it closes the list.</summary>
internal sealed class DropdownBlocker : Selectable
{
    public DropdownBlocker()
    {
        Navigation = Navigation.None;
        TargetGraphic = null;
    }

    public Dropdown? Owner { get; set; }

    protected override void OnPointerClick() => Owner?.Hide();
}
