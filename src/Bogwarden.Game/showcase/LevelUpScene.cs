using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// "LevelUp": the first summer map with a level's worth of experience handed to the player a moment after the
/// start, so the level-up burst plays and the menu deals its cards. Everything else is the run as it is played.
/// </summary>
public static class LevelUpScene
{
    public const string SCENE_NAME = "LevelUp";

    public static void Build(GameApp a_app)
    {
        var map = MapInfo.FindByName(nameof(MapType.SummerI))!;
        GameplayScene.Build(a_app, map);
        new GameObject("Level Up Gift").AddComponent<LevelUpGift>();
    }
}
