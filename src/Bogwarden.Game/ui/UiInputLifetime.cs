using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// Keeps the event system's UI actions switched on only while its scene lives. Left enabled, each scene load
/// would leave another set of actions behind for the input system to evaluate every frame.
/// </summary>
public sealed class UiInputLifetime : Behaviour
{
    public InputActionUiSource? source;

    protected override void OnEnable() => source?.Enable();

    protected override void OnDisable() => source?.Disable();
}
