/*
 * Tests the fishing and mining content, from the JSON files through the catalogue to the objects
 * spawned in a world. The real files must load without a problem and yield working templates for
 * each fish and mineral. A catch is then played out to see the right sprite leap up and vanish.
 * The refusal tests change one piece of the real text in memory, or take the art away, and look
 * for the problem that names the file, entry and field. Art is loaded once and shared.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;

namespace Tadwick.Bogwarden.Tests;

public class CatchContentTests
{
    private static readonly string s_data = Path.Combine(AppContext.BaseDirectory, GameContent.DATA_FOLDER);
    /// <summary>
    /// Loaded on first use and then kept, so tests that never touch art do not pay for it.
    /// </summary>
    private static readonly Lazy<ArtLibrary> s_art = new(() => ArtLibrary.Load(ArtLibrary.DefaultRoot));

    private static string Text(string a_file) => File.ReadAllText(Path.Combine(s_data, CatchCatalogue.FOLDER, a_file));

    [Fact]
    public void Every_fish_and_mineral_of_the_compendium_loads_clean_and_its_template_builds()
    {
        var problems = new ContentProblems();
        // Capture starts before the load, so the check at the end covers warnings from loading as
        // well as from building the templates.
        using var log = Log.Capture();
        var catalogue = CatchCatalogue.Load(s_data, s_art.Value, problems);
        Assert.Empty(problems.ToLines());
        // Comparing the full sorted list catches a missing, an extra and a doubled fish alike.
        Assert.Equal(CatchNames.AllFish, catalogue.Fish.Select(f => f.Entry).Order());
        Assert.Equal(CatchNames.AllMinerals, catalogue.Minerals.Select(m => m.Entry).Order());
        foreach (string season in new[] { MapInfo.SUMMER, MapInfo.WINTER, MapInfo.AUTUMN, MapInfo.SPRING })
        {
            Assert.NotEmpty(catalogue.FishOfSeason(season));
            // A weighted draw needs a total above zero, or there would be nothing to draw in that
            // season.
            Assert.True(WeightedDraw.Total(catalogue.FishRarities(season)) > 0f);
            Assert.True(WeightedDraw.Total(catalogue.OreRarities(season)) > 0f);
        }

        var host = new HeadlessHost();
        host.LoadScene("Templates", _ => { });
        foreach (var fish in catalogue.Fish)
        {
            // The values are read from an instantiated copy, not the template, so a field that is
            // lost in copying shows up here.
            var copy = host.World.Instantiate(CatchTemplates.Fish(fish, s_art.Value, null), System.Numerics.Vector2.Zero).GetComponent<Fish>()!;
            Assert.Equal((fish.Entry, fish.Rarity, fish.BaseYield), (copy.EntryData, copy.Rarity, copy.baseYield));
        }
        foreach (var mineral in catalogue.Minerals)
        {
            var copy = host.World.Instantiate(CatchTemplates.Ore(mineral, s_art.Value, null), System.Numerics.Vector2.Zero).GetComponent<MiningOre>()!;
            Assert.Equal(3, copy.crackFrames.Length);
            Assert.Equal((mineral.Entry, mineral.SpawnWeight), (copy.EntryData, copy.DropProbability));
        }
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_caught_fish_leaps_out_as_itself_and_a_broken_rock_throws_up_its_mineral_each_gone_in_a_moment()
    {
        // Problems are dropped here because the test above already requires the real files to load
        // without any.
        var catalogue = CatchCatalogue.Load(s_data, s_art.Value, new ContentProblems());
        var world = CatchWorld.Create();
        var pop = CatchTemplates.Pop();
        var perch = catalogue.Fish.Single(f => f.Entry == CompendiumEntry.Perch);
        var fish = world.PlaceFish(new System.Numerics.Vector2(1f, 0f), CatchTemplates.Fish(perch, s_art.Value, null, pop));
        // The fish lies one unit from the player, and its object turning inactive is the sign that
        // it was caught.
        Assert.True(world.run.host.StepUntil(() => !fish.GameObject.ActiveSelf, 100));
        var leap = Assert.Single(LootWorld.Active<CatchPop>(world.World));
        Assert.Same(s_art.Value.GetSprite(perch.SheetName), leap.spriteRenderer!.Sprite);
        world.run.host.RunSeconds(leap.duration + 0.1f);
        // The leap must be gone before the rock breaks, or the Single check at the end would find
        // two pops.
        Assert.Empty(LootWorld.Active<CatchPop>(world.World));

        var gold = catalogue.Minerals.Single(m => m.Entry == CompendiumEntry.Gold);
        var ore = world.PlaceOre(new System.Numerics.Vector2(-1f, 0f), CatchTemplates.Ore(gold, s_art.Value, null, pop));
        Assert.True(world.run.host.StepUntil(() => !ore.GameObject.ActiveSelf, 200));
        // The pop shows the mineral's own sheet, which is named separately from the rock's.
        Assert.Same(s_art.Value.GetSprite(gold.MineralSheetName), Assert.Single(LootWorld.Active<CatchPop>(world.World)).spriteRenderer!.Sprite);
    }

    /// <summary>
    /// Each row names the file, the text to find, its replacement and part of the expected problem.
    /// Some rows mark finer rules: Stone is a real entry but a mineral, so it is refused as a fish,
    /// and "3" is refused although enum parsing in .NET accepts numbers. The Muskey row edits the
    /// fish file but expects the problem under rarities.json, because Spring still draws Epic with
    /// no Epic fish left.
    /// </summary>
    [Theory]
    [InlineData("fish", "\"season\": \"Spring\", \"baseYield\": 500 }", "\"season\": \"Spring\", \"baseYield\": 500, \"colour\": 3 }", "fish \"Perch\": colour is not a known field")]
    [InlineData("fish", "\"entry\": \"Perch\"", "\"entry\": \"Shark\"", "data/fishing_mining/fish.json: fish \"Shark\": entry \"Shark\" is not a fish of the compendium")]
    [InlineData("fish", "\"entry\": \"Perch\"", "\"entry\": \"Stone\"", "entry \"Stone\" is not a fish of the compendium")]
    [InlineData("fish", "\"entry\": \"Perch\", \"rarity\": \"Common\"", "\"entry\": \"Perch\", \"rarity\": \"3\"", "fish \"Perch\": rarity \"3\" is not one of Common")]
    [InlineData("fish", "\"entry\": \"Perch\", \"rarity\": \"Common\", \"season\": \"Spring\"", "\"entry\": \"Perch\", \"rarity\": \"Common\", \"season\": \"Monsoon\"", "season \"Monsoon\"")]
    [InlineData("fish", "{ \"entry\": \"Perch\", \"rarity\": \"Common\", \"season\": \"Spring\", \"baseYield\": 500 },", "", "the compendium's fish Perch is not listed")]
    [InlineData("fish", "\"entry\": \"Muskey\", \"rarity\": \"Epic\"", "\"entry\": \"Muskey\", \"rarity\": \"Rare\"", "data/fishing_mining/rarities.json: season \"Spring\": fish draws Epic, but no Spring fish is Epic")]
    [InlineData("minerals", "\"spawnWeight\": 60, \"baseYield\": 360", "\"spawnWeight\": -1, \"baseYield\": 360", "data/fishing_mining/minerals.json: mineral \"Bronze\": spawnWeight must be 0 or more")]
    [InlineData("minerals", "\"entry\": \"Silver\", \"rarity\": \"Uncommon\"", "\"entry\": \"Silver\", \"rarity\": \"Legendary\"", "rarity \"Legendary\" is not one of Common, Uncommon, Rare, Epic")]
    [InlineData("rarities", "\"season\": \"Winter\"", "\"season\": \"Summer\"", "data/fishing_mining/rarities.json: season \"Summer\": season is listed twice")]
    [InlineData("rarities", "{ \"rarity\": \"Common\", \"weight\": 60 }", "{ \"rarity\": \"Common\" }", "fish[0].weight is missing")]
    public void A_bad_catch_file_names_its_file_entry_and_field(string a_file, string a_find, string a_replace, string a_expected)
    {
        // All three texts are read each time because the catalogue checks them against one
        // another.
        string fish = Text(CatchCatalogue.FISH_FILE), minerals = Text(CatchCatalogue.MINERALS_FILE), rarities = Text(CatchCatalogue.RARITIES_FILE);
        string Change(string a_text)
        {
            // Only the first match is replaced, so the search text must be long enough to hit the
            // intended entry first.
            int at = a_text.IndexOf(a_find, StringComparison.Ordinal);
            // If the content is edited and the search text disappears, the row fails here with a
            // clear message instead of testing an unchanged file.
            Assert.True(at >= 0, $"'{a_find}' is not in the {a_file} file");
            return a_text[..at] + a_replace + a_text[(at + a_find.Length)..];
        }
        if (a_file == "fish") fish = Change(fish);
        else if (a_file == "minerals") minerals = Change(minerals);
        else rarities = Change(rarities);

        var problems = new ContentProblems();
        CatchCatalogue.Read(fish, minerals, rarities, null, problems);
        // One change can raise several problems, such as an unknown Shark that also leaves Perch
        // unlisted, so the expected line only has to be among them.
        Assert.Contains(problems.ToLines(), e => e.Contains(a_expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_fish_or_mineral_without_its_art_is_refused_by_name()
    {
        // A newly created temporary folder is empty, so the library loads with no sheets and the
        // unmodified texts can fail on art alone.
        var art = ArtLibrary.Load(Directory.CreateTempSubdirectory("no-art").FullName);
        var problems = new ContentProblems();
        CatchCatalogue.Read(Text(CatchCatalogue.FISH_FILE), Text(CatchCatalogue.MINERALS_FILE), Text(CatchCatalogue.RARITIES_FILE), art, problems);
        var lines = problems.ToLines();
        // The sheet name comes from the entry name in lower case with underscores, so RedPorgy
        // needs fish_red_porgy.
        Assert.Contains("data/fishing_mining/fish.json: fish \"RedPorgy\": entry needs the art sheet \"fish_red_porgy\", which is not in the art", lines);
        Assert.Contains("data/fishing_mining/minerals.json: mineral \"Stone\": entry needs the art sheet \"ore_stone\", which is not in the art", lines);
    }
}
