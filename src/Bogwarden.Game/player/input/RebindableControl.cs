using Bogwarden.Engine.Input;

namespace Tadwick.Bogwarden;

/// <summary>One control the player may rebind: a binding of the "Player" map on the keyboard or the gamepad.</summary>
/// <param name="Id">Its saved name: the binding's place in the map, e.g. "Player/20".</param>
/// <param name="Action">The action's name, also the key of its shown name in the "Controls" table.</param>
/// <param name="Binding">The binding in the loaded asset.</param>
/// <param name="IsGamepad">A gamepad button, else a keyboard key.</param>
public sealed record RebindableControl(string Id, string Action, InputBinding Binding, bool IsGamepad)
{
    /// <summary>The locale key of its shown name: the action, or for a move direction "Move" and the direction.</summary>
    public string NameKey => Binding.IsCompositeSlot ? Action + "_" + Binding.Name : Action;
}
