using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden;

/// <summary>The scene names, layer numbers and the one tag the code compares against.</summary>
public static class Constants
{
    public const string MAIN_MENU_SCENE_NAME = "MainMenu";
    public const string GARDEN_SCENE_NAME = "Garden";
    public const string HOUSE_MENU_SCENE_NAME = "HouseInterior";
    public const string FIRST_LEVEL_SCENE_NAME = "SummerGameplay";

    public const string PLAYER_LAYER_NAME = "Player";
    public const string ENEMY_LAYER_NAME = "Enemy";
    public const string WIND_LAYER_NAME = "Wind";

    // Where the game's layers sit when nothing has named them yet; layers 1 to 7 stay free for the engine's own.
    private const int DEFAULT_PLAYER_LAYER = 8;
    private const int DEFAULT_ENEMY_LAYER = 9;
    private const int DEFAULT_WIND_LAYER = 10;

    /// <summary>Layer of the player's body.</summary>
    public static readonly int playerLayer = EnsureLayer(PLAYER_LAYER_NAME, DEFAULT_PLAYER_LAYER);

    /// <summary>Weapon hitboxes and pet attacks hit only objects on this layer.</summary>
    public static readonly int enemyLayer = EnsureLayer(ENEMY_LAYER_NAME, DEFAULT_ENEMY_LAYER);

    /// <summary>Garden trees react to wind triggers on this layer.</summary>
    public static readonly int windLayer = EnsureLayer(WIND_LAYER_NAME, DEFAULT_WIND_LAYER);

    /// <summary>Marks the part of a character's template that previews take their picture and animation from.</summary>
    public static readonly string playerSpriteTag = "PlayerSprite";

    /// <summary>Names the game's layers (once per process, on first use) and leaves a name already given where it is.</summary>
    private static int EnsureLayer(string a_name, int a_defaultLayer)
    {
        int layer = PhysicsLayers.NameToLayer(a_name);
        if (layer >= 0) return layer;
        PhysicsLayers.SetName(a_defaultLayer, a_name);
        return a_defaultLayer;
    }
}
