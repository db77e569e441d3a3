using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// The player's settings in force. Each field is saved under a key equal to its name in "settings.balls". The
/// screen fields start at 0 and are filled from the screen by the settings menu when nothing is saved.
/// </summary>
public sealed class SettingsData
{
    public int resolutionWidth;
    public int resolutionHeight;
    public int refreshRate;
    public bool fullscreen;
    public bool vsync = true;
    public float musicVolume = 0.5f;
    public float soundEffectsVolume = 0.5f;
    public bool plantWeaponsFirst = true;
    public bool manualAim;
    public bool arachnophobia;
    public bool mouseMovement = true;
    public bool showDamageNumbers = true;
    public float attackTransparency;
    public float gameSpeed = 1f;
    public bool dataOptIn;

    /// <summary>The desktop's: a run pauses when the window loses the focus.</summary>
    public bool pauseOnFocusLoss = true;

    public const float DEFAULT_UI_SCALE = 1f;
    public const float MIN_UI_SCALE = 0.75f;
    public const float MAX_UI_SCALE = 1.25f;

    /// <summary>The desktop's: the size of every screen's words and controls, a factor on the fitted size.</summary>
    public float uiScale = DEFAULT_UI_SCALE;

    /// <summary>The desktop's: the drawing quality, an index of <see cref="QualityLevel"/>.</summary>
    public int quality = (int)QualityLevel.High;
}
