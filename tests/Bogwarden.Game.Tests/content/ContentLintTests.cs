/*
 * Loads the game's data folder and checks the problems that ContentProblems collects.
 * CopyShippedContent makes a private copy under the temp folder, Change makes one edit in it, and
 * GameContent.TryLoad or GameApp.TryCreate then has to refuse it; each test that makes a copy
 * deletes it afterwards. The test of the unedited folder is the baseline: if it fails, the shipped
 * data itself has a problem and the other failures may only follow from that.
 */
using Bogwarden.Engine.Storage;

namespace Tadwick.Bogwarden.Tests;

/// <summary>
/// One slip in a copy of the shipped data folder gives exactly one problem line that names the file and the entry,
/// with whatever it breaks further down counted as follow-ons instead of listed.
/// </summary>
public sealed class ContentLintTests
{
    /// <summary>
    /// The data folder lies beside the test binaries; it is only read, and edits go to copies.
    /// </summary>
    private static readonly string s_shippedData = Path.Combine(AppContext.BaseDirectory, GameContent.DATA_FOLDER);

    /// <summary>
    /// The expected text is a prefix, so some rows stop early, for example where an inserted "Foo"
    /// or "Nobody" runs into the shipped name. The find text must occur in the file, and its first
    /// occurrence must belong to the entry named in the line. The spawnDay row that adds "x" keeps
    /// the old number under a new key, so the JSON stays well formed and only the kind of value is
    /// wrong. The problem may be reported in another file than the edited one: a renamed sheet
    /// shows up at the enemy that uses it.
    /// </summary>
    public static TheoryData<string, string, string, string> Slips => new()
    {
        // file under data/, text to change (its first occurrence), the change, the one line expected
        { "characters/characters.json", "\"startWeapon\"", "\"startWepon\"", "data/characters/characters.json: character \"Zor\": startWepon is not a known field" },
        { "characters/base_stats.json", "\"value\"", "\"valeu\"", "data/characters/base_stats.json: base stat \"MaxHealth\": valeu is not a known field" },
        { "weapons/weapons.json", "\"baseDamage\"", "\"baseDamgae\"", "data/weapons/weapons.json: weapon \"TongueLash\": baseDamgae is not a known field" },
        { "enemies/summer.json", "\"maxHealth\"", "\"maxHealt\"", "data/enemies/summer.json: enemy \"mosquito\": maxHealt is not a known field" },
        { "waves/summer_1.json", "\"spawnDay\"", "\"spawnDya\"", "data/waves/summer_1.json: wave 1: spawnDya is not a known field" },
        { "waves/summer_1.json", "\"spawnDay\": ", "\"spawnDay\": \"one\", \"x\": ", "data/waves/summer_1.json: wave 1: spawnDay cannot be read: the value is of the wrong kind" },
        { "rewards/level_up_rewards.json", "\"maxQuantity\"", "\"maxQuantiy\"", "data/rewards/level_up_rewards.json: reward \"sharp_claws\": maxQuantiy is not a known field" },
        { "locales/zh-Hans.json", "\"name\"", "\"nmae\"", "data/locales/zh-Hans.json: unknown field \"nmae\" (expected \"code\", \"name\", \"tables\")" },
        { "input/PlayerControls.json", "\"expectedControlType\"", "\"expectedControlTyp\"", "data/input/PlayerControls.json: map 'Player', action 'Move', field 'expectedControlTyp': is not a known field" },
        { "characters/characters.json", "\"startWeapon\": \"", "\"startWeapon\": \"Foo", "data/characters/characters.json: character \"Zor\": startWeapon \"Foo" },
        { "characters/characters.json", "\"character\": \"Zor\"", "\"character\": \"Zorr\"", "data/characters/characters.json: character \"Zorr\": character \"Zorr\" is not a Character" },
        { "weapons/weapons.json", "\"weaponType\": \"", "\"weaponType\": \"X", "data/weapons/weapons.json: weapon \"XTongueLash\": weaponType \"XTongueLash\" is not a WeaponType" },
        { "waves/summer_1.json", "\"enemy\": \"", "\"enemy\": \"Nobody", "data/waves/summer_1.json: wave 1 (Nobody" },
        { "home/compendium.json", "\"entry\": \"Perch\"", "\"entry\": \"Prech\"", "data/home/compendium.json: compendium entry \"Prech\": entry \"Prech\" is not a CompendiumEntry" },
        { "home/compendium.json", "\"sprite\": \"fish_pike\"", "\"sprite\": \"fish_spike\"", "data/home/compendium.json: compendium entry \"Pike\": sprite names no sprite \"fish_spike\"" },
        { "home/decor.json", "\"sprite\": \"prop_rug\", \"default\": true", "\"sprite\": \"prop_rug\", \"cost\": 5", "data/home/decor.json: interior decor group \"rug\": items has no free default" },
        { "home/decor.json", "\"name\": \"rug_round\"", "\"name\": \"rug_straw\"", "data/home/decor.json: interior decor group \"rug\": items[1].name \"rug_straw\" is already the name of interior decor group \"rug\" item 1" },
        { "home/pet_looks.json", "\"sheet\": \"pet_cat\", \"default\": true", "\"sheet\": \"pet_cat\"", "data/home/pet_looks.json: looks has no free default look for Combat" },
        { "home/pet_looks.json", "\"name\": \"黑猫\"", "\"name\": \"猫\"", "data/home/pet_looks.json: pet look \"猫\": name \"猫\" is already another look's" },
        { "home/rooms.json", "\"child\": 2", "\"child\": 7", "data/home/rooms.json: room \"书房\": child 7 is not another room's id" },
        { "art/palettes/base.palette", "=#", "=#zz", "data/art/palettes/base.palette: line 3, column 9: bad colour '#zz" },
        { "art/enemies/summer.sheet", "sheet enemy_mosquito ", "sheet enemy_mosquitto ", "data/enemies/summer.json: enemy \"mosquito\": sheet \"enemy_mosquito\" is not in the art" },
        { "art/enemies/summer.sheet", "=#1b172280\n", "=#1b172280\n.", "data/art/enemies/summer.sheet: line 7, column 29: wrong width" },
        { "meta/achievements.json", "\"metaCurrencyReward\"", "\"metaCurrencyRewrd\"", "data/meta/achievements.json: achievement \"FirstRunTutorial\": metaCurrencyRewrd is not a known field" },
        { "meta/achievements.json", "\"achievement\": \"HitlessRun\"", "\"achievement\": \"Hitless\"", "data/meta/achievements.json: achievement \"Hitless\": achievement \"Hitless\" is not an achievement" },
        { "meta/achievements.json", "\"icon\": \"icon_star\"", "\"icon\": \"icon_sta\"", "data/meta/achievements.json: achievement \"FirstRunTutorial\": icon names no sprite \"icon_sta\"" },
        { "meta/upgrades.json", "\"sources\": [\"Damage\"]", "\"sources\": [\"Damag\"]", "data/meta/upgrades.json: upgrade \"AttackFrequency\": sources[0] \"Damag\" is not a known upgrade" },
        { "meta/upgrades.json", "\"stat\": \"AttackSize\"", "\"stat\": \"Damage\"", "data/meta/upgrades.json: upgrade \"AttackSize\": stat Add Damage is another node's change already" },
        { "characters/characters.json", "\"unlockCondition\": \"Catch50Fish\"", "\"unlockCondition\": \"Catch50Fsh\"", "data/characters/characters.json: character \"Finn\": unlockCondition \"Catch50Fsh\" is not a known achievement" },
        { "waves/winter_2.json", "\"unlockCondition\": \"WinWinter1\"", "\"unlockCondition\": \"WinWinter\"", "data/waves/winter_2.json: unlockCondition \"WinWinter\" is not a known achievement" },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void One_slip_gives_one_line_naming_its_file_and_entry(string a_file, string a_find, string a_replace, string a_line)
    {
        // Each case gets its own copy, so edits cannot reach another case or the shipped files.
        string root = CopyShippedContent();
        try
        {
            Change(root, a_file, a_find, a_replace);
            var problems = new ContentProblems();
            // One problem is enough for the load to give null instead of partly loaded content.
            Assert.Null(GameContent.TryLoad(root, new InMemoryPreferenceStore(), problems));

            var lines = problems.ToLines();
            string shown = string.Join("\n", lines);
            // Count has to be exactly 1: a second listed problem means that something broken
            // further down was not counted as a follow-on. The full list is the failure message,
            // so a wrong row shows what was reported.
            Assert.True(problems.Count == 1, shown);
            // Ordinal comparison makes the prefix match character by character, whatever the
            // culture of the machine.
            Assert.True(lines[0].StartsWith(a_line, StringComparison.Ordinal), shown);
        }
        finally
        {
            // The copy is removed in finally because a failed assertion throws past the rest of
            // the method.
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Bad_content_makes_no_game_and_says_how_many_follow_on_problems_it_leaves_out()
    {
        string root = CopyShippedContent();
        try
        {
            // Every wave row of the summer maps names an enemy of this file, which no longer loads.
            Change(root, "enemies/summer.json", "\"maxHealth\"", "\"maxHealt\"");
            // The saves folder lies inside the copy, so whatever is written there goes with it in
            // the cleanup.
            var app = GameApp.TryCreate(new GameAppOptions { contentRoot = root, dataDirectory = Path.Combine(root, "saves") }, out var errors);

            Assert.Null(app);
            // One line for the real problem and one for the number left out, however many waves
            // name the lost enemy.
            Assert.Equal(2, errors.Count);
            Assert.Equal("data/enemies/summer.json: enemy \"mosquito\": maxHealt is not a known field", errors[0]);
            // The count has to begin with 1 to 9, so a closing line that reports 0 follow-ons
            // would fail.
            Assert.Matches(@"^… and [1-9]\d* follow-on problems not shown$", errors[1]);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void The_shipped_content_has_no_problems()
    {
        var problems = new ContentProblems();
        // Nothing is edited here, so the shipped folder is loaded in place without a copy.
        Assert.NotNull(GameContent.TryLoad(AppContext.BaseDirectory, new InMemoryPreferenceStore(), problems));
        Assert.Empty(problems.ToLines());
    }

    /// <summary>
    /// Replaces the first occurrence of a_find in one file of the copy and leaves later ones alone,
    /// so that a case makes a single slip even where the same field name recurs in each entry.
    /// </summary>
    private static void Change(string a_root, string a_file, string a_find, string a_replace)
    {
        string path = Path.Combine(a_root, GameContent.DATA_FOLDER, a_file);
        string text = File.ReadAllText(path);
        int at = text.IndexOf(a_find, StringComparison.Ordinal);
        // Without this check, a find text that no longer occurs in the data would surface as a
        // bare failure in the range arithmetic, not as a message naming the file and the text.
        Assert.True(at >= 0, $"{a_file} has no {a_find}");
        // The tail starts after the found text, so the replacement may be longer or shorter. For
        // "value" with its quotes, 7 characters found at 100, the text up to 100 is kept and the
        // rest goes on from 107.
        File.WriteAllText(path, text[..at] + a_replace + text[(at + a_find.Length)..]);
    }

    /// <summary>
    /// Returns the root that holds the data folder, not the data folder itself, because that is
    /// what the loader takes. The caller must delete it.
    /// </summary>
    private static string CopyShippedContent()
    {
        // The system adds a unique suffix to the prefix, so copies made at the same time do not
        // collide.
        string root = Directory.CreateTempSubdirectory("bogwarden-lint-").FullName;
        foreach (string file in Directory.EnumerateFiles(s_shippedData, "*", SearchOption.AllDirectories))
        {
            // The path relative to the shipped folder is kept, so waves/summer_1.json lands in the
            // waves folder of the copy, where the loader looks for it.
            string target = Path.Combine(root, GameContent.DATA_FOLDER, Path.GetRelativePath(s_shippedData, file));
            // File.Copy does not create folders, so the target's folder has to exist first;
            // creating one that is already there does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return root;
    }
}
