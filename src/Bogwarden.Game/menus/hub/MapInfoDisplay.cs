using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>The panel that describes the hovered map: its picture, name and description; a locked map keeps its name and tells how to unlock it.</summary>
public sealed class MapInfoDisplay : Behaviour
{
    /// <summary>Maps' descriptions in languages other than Chinese, keyed by the map's type ("SummerI").</summary>
    public const string MAP_DESCRIPTIONS_TABLE = "MapDescriptions";

    public UiImage? mapImage;
    public UiText? mapNameDisplay;
    public UiText? mapInfoDisplayDisplay;
    public Sprite? achievementBlockedSprite;

    /// <summary>Each map's picture, looked up by its sprite name.</summary>
    public Func<string, Sprite?>? mapSprites;

    public void UpdateMap(EnemyWavesProps a_map)
    {
        bool locked = HubUnlocks.IsLocked(World, a_map.unlockCondition);
        if (mapImage != null) mapImage.Sprite = locked ? achievementBlockedSprite : mapSprites?.Invoke(a_map.MapSprite);
        if (mapNameDisplay != null) mapNameDisplay.Content = MapNames.Get(World, a_map.mapType);
        if (mapInfoDisplayDisplay != null) mapInfoDisplayDisplay.Content = locked ? HubUnlocks.UnlockText(World, a_map.unlockCondition) : GameTexts.Get(World, MAP_DESCRIPTIONS_TABLE, a_map.mapType.ToString(), a_map.MapDescription);
    }
}
