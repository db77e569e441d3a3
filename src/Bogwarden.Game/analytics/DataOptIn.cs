namespace Tadwick.Bogwarden;

/// <summary>
/// The player's choice about sharing data. It is saved under the data opt-in setting and is off until the player
/// turns it on; a launch may also be opted in from the command line, for that launch only.
/// </summary>
public static class DataOptIn
{
    [ThreadStatic] private static bool s_optedInForLaunch;

    /// <summary>True when this launch was opted in from outside the game's settings.</summary>
    public static bool OptedInForLaunch
    {
        get => s_optedInForLaunch;
        set => s_optedInForLaunch = value;
    }

    /// <summary>The saved choice.</summary>
    public static bool IsSaved => ESHelper.Load(SaveKeys.DATA_OPT_IN, SaveKeys.SETTINGS_FILE, false);

    /// <summary>True when data may be recorded now.</summary>
    public static bool IsOn => s_optedInForLaunch || IsSaved;

    /// <summary>Saves the choice and puts it in the settings in force.</summary>
    public static void Save(bool a_optIn)
    {
        ESHelper.Save(SaveKeys.DATA_OPT_IN, a_optIn, SaveKeys.SETTINGS_FILE);
        GlobalSettingsData.Instance.SettingsData.dataOptIn = a_optIn;
    }
}
