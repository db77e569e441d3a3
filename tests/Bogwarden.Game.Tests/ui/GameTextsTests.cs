/*
 * Checks where the game's texts come from: the Chinese wording passed in by code is the base, and
 * an English table entry replaces it where there is one. Both tests build the same two-locale
 * system, put it into a world's States, then switch SelectedLocale and read the texts again. The
 * first reads single texts and a bound label, the second whole stat lines made of a number, a name
 * and a sentence.
 */
using System.Numerics;
using Bogwarden.Engine.Localization;
using Bogwarden.Engine.Storage;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden.Tests;

public class GameTextsTests
{
    // English knows the pickup range, the reroll and the level-up sentence; the shop's title and the Chinese table are left out.
    private static LocalizationSystem Localization()
    {
        var localization = new LocalizationSystem(new InMemoryPreferenceStore());
        // This entry is a decoy: asked for PickupRange under Chinese, GameTexts must return the
        // text passed in and not this one.
        localization.LoadLocaleFile("""{ "code": "zh-Hans", "name": "简体中文", "tables": { "Stats": { "PickupRange": "不该用到" } } }""", "zh.json");
        localization.LoadLocaleFile("""
            { "code": "en", "name": "English", "tables": {
                "Stats": { "PickupRange": "Pickup Range", "Rerolls": "Rerolls" },
                "StatLines": { "onLevelUp": "{0} on level up", "effectiveness": "{0}more from future {1}" },
                "T": { "reroll": "Reroll", "empty": "" } } }
            """, "en.json");
        localization.Initialize();
        return localization;
    }

    [Fact]
    public void Chinese_is_the_games_own_text_and_english_falls_back_to_it_where_a_text_is_missing()
    {
        var localization = Localization();
        UiText label = null!;
        var world = UiTestWorld.Build(a_root =>
        {
            a_root.World.States.Set(localization);
            label = UiTestWorld.Rect(a_root, "Reroll", Vector2.Zero, new Vector2(300, 70)).GameObject.AddComponent<UiText>();
            // Translated is given no Chinese text, so the content has to be set before it; this is
            // what the label returns to under Chinese.
            label.Content = "刷新";
            UiBuilder.Translated(label, "T", "reroll");
        }).Host.World;

        // Chinese in force: the code's own text, even where a Chinese table holds another.
        Assert.Equal("刷新", label.Content);
        Assert.Equal("拾取范围", GameTexts.Get(world, StatTexts.STATS_TABLE, "PickupRange", "拾取范围"));

        localization.SelectedLocale = localization.GetLocale("en");
        // No step runs after the switch, so the label has to follow the locale at once.
        Assert.Equal("Reroll", label.Content);
        // T has no key title and no table is called Missing, so both calls return the text passed
        // in.
        Assert.Equal("商店", GameTexts.Get(world, "T", "title", "商店"));
        Assert.Equal("商店", GameTexts.Get(world, "Missing", "title", "商店"));
        Assert.Equal("空", GameTexts.Get(world, "T", "empty", "空"));

        localization.SelectedLocale = localization.GetLocale("zh-Hans");
        Assert.Equal("刷新", label.Content);
        Assert.Equal("商店", GameTexts.Get(null, "T", "reroll", "商店"));
    }

    [Fact]
    public void Stat_lines_come_from_the_same_builder_with_the_english_name_and_sentence()
    {
        var localization = Localization();
        // Stat lines are written in the world that last stepped.
        StatWorld.Create();
        // Inside this namespace a bare Bogwarden would bind to Tadwick.Bogwarden, hence the
        // global:: prefix.
        global::Bogwarden.Engine.World.Current.States.Set(localization);
        localization.SelectedLocale = localization.GetLocale("en");
        var add = new CustomStatOption(StatChangeType.Add, StatType.PickupRange, 0.15f);
        var perLevel = new CustomStatOption(StatChangeType.PerLevel, StatType.Rerolls, 1f);
        var effectiveness = new CustomStatOption(StatChangeType.Effectiveness, StatType.PickupRange, 0.5f);
        // A stat without an English name keeps its Chinese one inside the English sentence.
        var onDayStart = new CustomStatOption(StatChangeType.OnDayStart, StatType.Damage, 0.1f);

        Assert.Equal("<color=#00B000>+15%</color> Pickup Range", add.GetStatChangeLine());
        Assert.Equal("<color=#00B000>+1</color> Rerolls on level up", perLevel.GetStatChangeLine());
        // The English sentence has no space after {0}; the one in the result comes with the
        // inserted number.
        Assert.Equal("<color=#00B000>+50%</color> more from future Pickup Range", effectiveness.GetStatChangeLine());
        // StatLines has no onDayStart entry either, so the sentence stays Chinese along with the
        // name.
        Assert.Equal("<color=#00B000>+10%</color> 伤害 在每天开始时", onDayStart.GetStatChangeLine());

        localization.SelectedLocale = localization.GetLocale("zh-Hans");
        Assert.Equal("<color=#00B000>+15%</color> 拾取范围", add.GetStatChangeLine());
        Assert.Equal("升级时<color=#00B000>+1</color> 刷新", perLevel.GetStatChangeLine());
    }
}
