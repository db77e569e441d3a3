namespace Bogwarden.Engine.UI;

/// <summary>One row of an open <see cref="Dropdown"/> list: a click or submit picks its option, cancel closes the list.</summary>
public sealed class DropdownItem : Selectable
{
    /// <summary>The dropdown that opened the list.</summary>
    public Dropdown? Owner { get; internal set; }

    /// <summary>The option this row stands for.</summary>
    public int Index { get; internal set; }

    protected override void OnPointerClick() => Pick();

    protected override void OnSubmit() => Pick();

    protected override void OnCancel() => Owner?.Hide();

    private void Pick()
    {
        if (IsUsable()) Owner?.Pick(Index);
    }
}
