/*
 * Boots the game in the house interior scene and checks that completing achievements through the
 * tracker singleton opens the character and maps tied to them, while the locked text goes from a
 * condition to an empty string.
 */
namespace Tadwick.Bogwarden.Tests;

public class ContentUnlocksTests
{
    [Fact]
    public void Characters_and_maps_open_once_their_unlock_achievement_is_complete()
    {
        using var game = new SpineApp(HouseInteriorScene.SCENE_NAME);
        game.Step(2);
        Assert.True(ContentUnlocks.IsCharacterUnlocked(Character.Zor));
        Assert.True(ContentUnlocks.IsMapUnlocked(MapType.SummerI));
        Assert.False(ContentUnlocks.IsCharacterUnlocked(Character.Finn));
        Assert.False(ContentUnlocks.IsMapUnlocked(MapType.WinterI));
        Assert.Equal("一局中钓到50条鱼", ContentUnlocks.LockedText(ContentUnlocks.CharacterCondition(Character.Finn)));

        AchievementTracker.Instance.CompleteAchievement(Achievement.Catch50Fish);
        AchievementTracker.Instance.CompleteAchievement(Achievement.WinSummer1);

        // No frame is stepped after the completions, so the unlock checks have to see them at
        // once.
        Assert.True(ContentUnlocks.IsCharacterUnlocked(Character.Finn));
        Assert.True(ContentUnlocks.IsMapUnlocked(MapType.WinterI));
        Assert.True(ContentUnlocks.IsMapUnlocked(MapType.SummerII));
        Assert.Equal("", ContentUnlocks.LockedText(ContentUnlocks.CharacterCondition(Character.Finn)));
    }
}
