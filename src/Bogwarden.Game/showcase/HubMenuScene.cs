using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The house with one of its hub menus open from the first frame: "UpgradeTreeMenu" and "AchievementsMenu" show
/// the saved progress as it stands (take them with a --data-dir that holds some).
/// </summary>
public static class HubMenuScene
{
    public const string UPGRADE_TREE_SCENE_NAME = "UpgradeTreeMenu";
    public const string ACHIEVEMENTS_SCENE_NAME = "AchievementsMenu";

    public static void Build(GameApp a_app, HubMenuOrder a_menu)
    {
        HouseInteriorScene.Build(a_app);
        new GameObject("Open Menu").AddComponent<OpenHubMenuOnStart>().menuOrder = a_menu;
    }
}
