using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Glue for an aiming-style choice in a scene (no game code calls it): twin-stick aiming is the manual-aim
/// setting, so choosing it writes through the pause menu's own settings menu and the toggle there follows.
/// </summary>
public sealed class SetAimingStyle : Behaviour
{
    /// <summary>Turns manual (twin-stick) aiming on or off through the settings menu of the scene's pause menu.</summary>
    public void SetTwinStick(bool a_twinStick)
    {
        var settings = World.FindFirstObjectOfType<IPauseMenuInput>(includeInactive: true)?.PauseSettings;
        if (settings == null)
        {
            Log.Warning("SetAimingStyle found no pause menu with a settings menu in the scene; the aiming style is unchanged", this);
            return;
        }
        // The pause menu may never have been opened, and a settings menu that has not loaded would save defaults over the player's choices.
        settings.Init();
        settings.SetManualAim(a_twinStick);
    }
}
