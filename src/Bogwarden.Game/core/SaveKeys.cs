using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Every key the game keeps in the preference store, and the file-name arguments its owners pass. Numeric keys of
/// achievements (1 to 9001) and compendium entries (1000 and up, never an achievement value) don't collide, and
/// every other key contains letters.
/// </summary>
public static class SaveKeys
{
    // File-name arguments, one per owner.
    public const string MAIN_FILE = "the.balls";
    public const string SETTINGS_FILE = "settings.balls";
    public const string ACHIEVEMENTS_FILE = "cheevos.balls";
    public const string COMPENDIUM_FILE = "compendium.balls";
    public const string HOME_FILE = "home.balls";

    // Permanent progress ("the.balls"): the gem balance, the last chosen character, runs started.
    public const string CURRENCY = "currency";
    public const string CHARACTER = "char";
    public const string NUM_ROUNDS_PLAYED = "numRoundsPlayed";

    // House and pets ("the.balls", cosmetics in "home.balls").
    public const string ROOM_PREFIX = "rmid";
    public const string SELECTED_PET_PREFIX = "selpet";
    public const string PET_UNLOCK_PREFIX = "punlock";
    public const string HOUSE_PET = "phouse";
    public const string HOUSE_PET_UNLOCKED = "phouseUnlock";
    public const string HOUSE_COSMETIC_PREFIX = "i";
    public const string HOUSE_COSMETIC_INDEX_SEPARATOR = "c";

    // Settings ("settings.balls"), each named after its settings field.
    public const string RESOLUTION_WIDTH = "resolutionWidth";
    public const string RESOLUTION_HEIGHT = "resolutionHeight";
    public const string REFRESH_RATE = "refreshRate";
    public const string FULLSCREEN = "fullscreen";
    public const string VSYNC = "vsync";
    public const string MUSIC_VOLUME = "musicVolume";
    public const string SOUND_EFFECTS_VOLUME = "soundEffectsVolume";
    public const string PLANT_WEAPONS_FIRST = "plantWeaponsFirst";
    public const string MANUAL_AIM = "manualAim";
    public const string MOUSE_MOVEMENT = "mouseMovement";
    public const string ARACHNOPHOBIA = "arachnophobia";
    public const string GAME_SPEED = "gameSpeed";
    public const string ATTACK_TRANSPARENCY = "attackTransparency";
    public const string SHOW_DAMAGE_NUMBERS = "showDamageNumbers";
    public const string DATA_OPT_IN = "dataOptIn";

    // The desktop's own settings ("settings.balls"), beside the ones above.
    public const string WINDOW_WIDTH = "windowWidth";
    public const string WINDOW_HEIGHT = "windowHeight";
    public const string PAUSE_ON_FOCUS_LOSS = "pauseOnFocusLoss";
    public const string UI_SCALE = "uiScale";
    public const string KEY_BINDINGS = "keyBindings";
    public const string QUALITY = "quality";

    // The publisher's own keys, kept in the store's native forms without JSON.
    public const string PUBLISHER_COIN = "Coin";
    public const string PUBLISHER_STAMINA = "TiLi";
    public const string PUBLISHER_STAMINA_FIRST = "TiLiFirst";
    public const string PUBLISHER_DAY = "DAY";
    public const string PUBLISHER_WEEK = "WEEK";
    public const string PUBLISHER_TOTAL_CASH = "Total_Cash";
    public const string PUBLISHER_LEVEL = "Level";
    public const string PUBLISHER_BEFORE_TIME = "beforeTime";

    /// <summary>Key of an achievement or a compendium entry: its value in decimal digits, e.g. "713".</summary>
    public static string NumberKey(int a_value) => Invariant.Format(a_value);

    /// <summary>Key of a built room, e.g. "rmid3".</summary>
    public static string RoomKey(int a_roomId) => ROOM_PREFIX + Invariant.Format(a_roomId);

    /// <summary>Key of the cosmetic chosen for a pet kind, e.g. "selpet0".</summary>
    public static string SelectedPetKey(int a_petType) => SELECTED_PET_PREFIX + Invariant.Format(a_petType);

    /// <summary>Key of an unlocked pet cosmetic, e.g. "punlock猫".</summary>
    public static string PetUnlockKey(string a_petName) => PET_UNLOCK_PREFIX + a_petName;

    /// <summary>Key of a house decor item: group number (interior groups first) and index in the group, e.g. "i2c5".</summary>
    public static string HouseCosmeticKey(int a_group, int a_index) =>
        HOUSE_COSMETIC_PREFIX + Invariant.Format(a_group) + HOUSE_COSMETIC_INDEX_SEPARATOR + Invariant.Format(a_index);
}
