/*
 * Builds the emitters, boss chest and level-up effect from the real art and fails on any logged
 * error.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class LootTemplateTests
{
    [Fact]
    public void Every_drop_template_builds_from_the_shipped_art_without_a_missing_sprite()
    {
        // Fetched before capturing starts, so errors logged while the art loads are not counted.
        var art = LevelUpWorld.art.Value;
        using var log = Log.Capture();
        TestScenes.Host(a_scene =>
        {
            var managers = new GameObject("Managers");
            managers.AddComponent<GameStateManager>();
            LootTemplates.AddEmitters(managers, art);
            _ = LootTemplates.BossChest(art, new UiBuilder(art)).Prototype;
            var exp = new GameObject("Player").AddComponent<PlayerExp>();
            LevelUpEffect.Attach(exp, exp.Transform, art);
        });
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        // The orb's top tier must agree with the threshold constant.
        Assert.Equal(LootTemplates.ORB_TIER_4_THRESHOLD, ExpEmitter.Instance.expTemplate!.Peek<ExpDrop>()!.MaxThreshold);
    }
}
