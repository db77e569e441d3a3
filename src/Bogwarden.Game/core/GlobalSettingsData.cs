namespace Tadwick.Bogwarden;

/// <summary>Publishes the settings record in force; gameplay code reads settings only through it.</summary>
public sealed class GlobalSettingsData : Singleton<GlobalSettingsData>
{
    /// <summary>
    /// The record in force. Until a settings menu publishes the loaded one it holds the defaults, so a scene that
    /// reads settings before any menu has loaded them still gets sensible values.
    /// </summary>
    public SettingsData SettingsData { get; set; } = new();
}
