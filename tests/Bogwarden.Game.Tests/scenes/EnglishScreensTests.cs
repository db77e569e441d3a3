/*
 * Switches real game scenes to English and reads the captions their screens show. English selects
 * the locale and hands back the one it replaced, so a test can return to Chinese; ShownTexts
 * collects the visible captions under a root, and the Chinese pattern finds any left untranslated.
 * The last test measures captions against their boxes instead of reading their words.
 */
using System.Text.RegularExpressions;
using Bogwarden.Engine;
using Bogwarden.Engine.Localization;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden.Tests;

public partial class EnglishScreensTests
{
    /// <summary>
    /// Besides Chinese characters this catches full-width punctuation, so a caption with English
    /// words but a Chinese colon or bracket still counts as untranslated.
    /// </summary>
    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}|[！，：（）]")]
    private static partial Regex Chinese();

    /// <summary>
    /// Needs a game that is already running, since the localization system is looked up among its
    /// world's states. The second value is the locale selected before the switch.
    /// </summary>
    private static (LocalizationSystem Localization, Locale Chinese) English(SpineApp a_game)
    {
        var localization = a_game.World.States.Find<LocalizationSystem>()!;
        var chinese = localization.SelectedLocale!;
        localization.SelectedLocale = localization.GetLocale("en");
        return (localization, chinese);
    }

    private static List<string> ShownTexts(GameObject a_root)
    {
        var texts = new List<UiText>();
        // Inactive texts are left out, so only captions on show are judged.
        a_root.GetComponentsInChildren(texts, false);
        return texts.Select(t => t.Content).ToList();
    }

    [Fact]
    public void The_level_up_screen_deals_english_cards_and_its_captions_switch_back_to_chinese_at_once()
    {
        using var game = new SpineApp(LevelUpScene.SCENE_NAME);
        var (localization, chinese) = English(game);
        // The language is switched before this wait, so the cards are dealt in English from the
        // start.
        game.RunSeconds(2.5f);
        var menu = game.Find<LevelUpMenu>();
        Assert.True(menu.IsOpened);
        var english = localization.GetOrAddTable(LevelUpRewardButton.REWARDS_TABLE);
        foreach (var card in menu.rewardButtons)
        {
            string id = card.BoundReward!.RewardsSO.id;
            // The lookup itself must succeed, so a reward without an English title fails here and
            // cannot pass on some fallback text.
            Assert.True(english.TryGetString("en", id, out var title));
            Assert.Equal(title, card.rewardTitle!.Content);
        }
        var texts = ShownTexts(menu.canvasObject!);
        Assert.Contains("Level up! Pick a reward", texts);
        Assert.Contains("Stats", texts);
        Assert.Matches(@"^Reroll \(\d+\)$", menu.rerollButton!.GetComponentInChildren<UiText>()!.Content);
        Assert.DoesNotContain(texts, t => Chinese().IsMatch(t));

        localization.SelectedLocale = chinese;
        // Read without a step, so the captions have to change while the locale is being set.
        texts = ShownTexts(menu.canvasObject!);
        Assert.Contains("升级！选择一项奖励", texts);
        Assert.Contains("属性", texts);
        // The dealt cards keep their words until the next deal.
        Assert.DoesNotMatch(Chinese(), menu.rewardButtons[0].rewardTitle!.Content);
        // A new deal takes its words from the locale now selected, so the titles must equal the
        // rewards' own display titles again. Cards not in use are skipped.
        menu.Reroll();
        Assert.All(menu.rewardButtons.Where(c => c.GameObject.ActiveSelf), c => Assert.Equal(c.BoundReward!.RewardsSO.displayTitle, c.rewardTitle!.Content));
    }

    [Fact]
    public void The_run_shop_and_its_boxes_and_overlay_speak_english()
    {
        using var game = new SpineApp(ShopScene.SCENE_NAME);
        English(game);
        game.RunSeconds(4f);
        var shop = game.Find<RunShop>();
        Assert.True(shop.IsOpen);
        var weaponSeed = shop.weaponSeedBuyOptions[0];
        // Selected directly, without pointer or keys, so that the texts below are read with a
        // weapon seed chosen.
        weaponSeed.OnSelect();
        game.Step();
        var texts = ShownTexts(shop.rootShopUI!);
        Assert.Contains("Shop", texts);
        Assert.Contains("Weapon Seeds", texts);
        Assert.Contains("Leave", texts);
        Assert.Contains(texts, t => t.StartsWith("Reroll: ", StringComparison.Ordinal));
        Assert.Contains(texts, t => t.StartsWith("Stock: ", StringComparison.Ordinal));
        Assert.Contains(texts, t => t.StartsWith("Base crit damage: ", StringComparison.Ordinal));
        // The heading "Weapon Seeds" cannot satisfy this, as it ends in an s; a seed's own name
        // has to.
        Assert.Contains(texts, t => t.EndsWith(" Seed", StringComparison.Ordinal));
        Assert.Contains("Buy 5", texts);
        Assert.DoesNotContain(texts, t => Chinese().IsMatch(t));

        shop.PlayerInfoDisplay!.OpenDisplay();
        game.Step();
        // The overlay is read from its own object, apart from the shop's root.
        var overlay = ShownTexts(shop.PlayerInfoDisplay.GameObject);
        Assert.Contains("Frog info", overlay);
        // Both parts must stand in one and the same text, the coins at its start.
        Assert.Contains(overlay, t => t.StartsWith("Coins: ", StringComparison.Ordinal) && t.Contains("Tongue Lash  Lv "));
        Assert.DoesNotContain(overlay, t => Chinese().IsMatch(t));
    }

    [Fact]
    public void The_open_decor_shop_renames_its_cards_and_gems_at_a_switch_and_back()
    {
        using var game = new SpineApp("HouseInterior");
        game.RunSeconds(1f);
        // Single also asserts that the scene has exactly one such menu, found even while inactive.
        var shop = Objects<HouseShopMenu>(game).Single();
        shop.OpenMenu();
        game.Step();
        // A buy caption needs an item that is still locked. The pattern also passes over cards
        // with no cosmetic bound.
        var card = Objects<HouseShopButton>(game).First(c => c.cosmeticProps is { saveData.unlocked: false });
        var gems = shop.currencyDisplay!;
        Assert.StartsWith("购买 ", card.buttonCaption!.Content);
        Assert.Equal(card.cosmeticProps!.displayName, card.nameDisplay!.Content);

        var (_, chinese) = English(game);
        // No step follows the switch, so an open shop must rename its cards and gems at once, and
        // likewise on the way back.
        Assert.StartsWith("Buy ", card.buttonCaption.Content);
        Assert.StartsWith("Gems ", gems.text!.Content);
        Assert.DoesNotMatch(Chinese(), card.nameDisplay.Content);

        game.World.States.Find<LocalizationSystem>()!.SelectedLocale = chinese;
        Assert.StartsWith("购买 ", card.buttonCaption.Content);
        Assert.Equal(card.cosmeticProps.displayName, card.nameDisplay.Content);
    }

    [Fact]
    public void The_tutorial_reads_english_from_its_first_page_to_done()
    {
        using var game = new SpineApp("SummerIGameplay");
        English(game);
        game.Step();
        var tutorial = game.Find<TutorialMenu>();
        // Ending first and starting again puts the tutorial on its first page whatever state the
        // scene left it in.
        tutorial.EndTutorial();
        tutorial.StartTutorial();
        var caption = tutorial.nextButton!.GetComponentInChildren<UiText>()!;
        Assert.Equal("Next", caption.Content);
        Assert.DoesNotContain(ShownTexts(tutorial.rootUI!), t => Chinese().IsMatch(t));
        // Starts at 1 because the first page is already showing: with four steps this advances
        // three times and stops on the last, where the caption turns to Done.
        for (int i = 1; i < tutorial.tutorialSteps.Length; i++) tutorial.ShowNextStep();
        Assert.Equal("Done", caption.Content);
        Assert.DoesNotContain(ShownTexts(tutorial.rootUI!), t => Chinese().IsMatch(t));
    }

    // One-line boxes (less than two lines high) must hold their English caption on one line, as they hold the Chinese.
    [Theory]
    [InlineData("HouseInterior")]
    [InlineData(ShopScene.SCENE_NAME)]
    [InlineData(LevelUpScene.SCENE_NAME)]
    [InlineData("SummerIGameplay")]
    public void English_captions_fit_their_one_line_boxes(string a_scene)
    {
        using var game = new SpineApp(a_scene);
        English(game);
        game.RunSeconds(3f);
        var crowded = new List<string>();
        // Adds to one shared list at each call, so a single run reports every crowded caption and
        // not just the first.
        void Check()
        {
            var texts = new List<UiText>();
            game.World.FindObjectsOfType(texts);
            foreach (var text in texts)
            {
                var rect = text.RectTransform.LocalRect;
                // At font size 20 a box 30 high is under the 40 of two lines and counts as one
                // line; if it is 100 wide, a caption may need up to 101, the spare unit absorbing
                // rounding. Empty texts and taller boxes are passed over.
                if (text.Content.Length > 0 && rect.Height < 2f * text.FontSize && text.PreferredWidth > rect.Width + 1f)
                    crowded.Add($"{text.GameObject.Name}: \"{text.Content}\" is {text.PreferredWidth:0} wide in {rect.Width:0}");
            }
        }
        // The hub panels are switched on directly, all together, so that one check measures the
        // captions of each.
        foreach (var menu in Objects<HubChooserPanel>(game)) menu.panel?.SetActive(true);
        foreach (var menu in Objects<HubMenuPanel>(game)) menu.panel?.SetActive(true);
        game.Step();
        Check();
        // Options are selected one at a time and measured after each, since the texts on show can
        // change with the selection. In scenes without a run shop the loop does nothing.
        foreach (var shop in Objects<RunShop>(game))
            foreach (var option in shop.expSeedBuyOptions.Concat(shop.weaponSeedBuyOptions).Where(o => o.GameObject.ActiveSelf))
            {
                option.OnSelect();
                game.Step();
                Check();
            }
        // The same caption may be caught by several checks, so repeats are dropped before
        // reporting.
        Assert.Empty(crowded.Distinct());
    }

    /// <summary>
    /// Includes inactive objects, so menus that are still closed are found too.
    /// </summary>
    private static List<T> Objects<T>(SpineApp a_game) where T : Component
    {
        var found = new List<T>();
        a_game.World.FindObjectsOfType(found, true);
        return found;
    }
}
