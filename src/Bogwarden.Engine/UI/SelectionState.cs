namespace Bogwarden.Engine.UI;

/// <summary>The look a <see cref="Selectable"/> shows; see <see cref="Selectable.CurrentState"/> for the order of precedence.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }
