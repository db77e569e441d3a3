using Bogwarden.Engine;
using Tadwick.Bogwarden;

/// <summary>
/// The publisher's scenes and the build order its start-up screens count on: the home screen, the privacy policy,
/// then the game's title. Loads by name or by place in that order refuse what the game does not have.
/// </summary>
public static class PublisherScenes
{
    public const string HOME_SCENE_NAME = "Home";
    public const string POLICY_SCENE_NAME = "Policy";

    private static readonly string[] s_buildOrder = [HOME_SCENE_NAME, POLICY_SCENE_NAME, Constants.MAIN_MENU_SCENE_NAME];

    /// <summary>Loads the scene named <paramref name="a_name"/>; false, with a warning, when there is none.</summary>
    public static bool LoadByName(string a_name)
    {
        var scenes = World.Current.Scenes;
        if (!scenes.IsRegistered(a_name))
        {
            Log.Warning($"There is no scene named \"{a_name}\" to load");
            return false;
        }
        return scenes.Load(a_name);
    }

    /// <summary>Loads the scene at <paramref name="a_index"/> of the build order; false, with a warning, outside it.</summary>
    public static bool LoadByIndex(int a_index)
    {
        if (a_index < 0 || a_index >= s_buildOrder.Length)
        {
            Log.Warning($"There is no scene at build index {a_index} to load");
            return false;
        }
        return LoadByName(s_buildOrder[a_index]);
    }
}
