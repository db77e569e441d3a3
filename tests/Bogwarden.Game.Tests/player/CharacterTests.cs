/*
 * Follows a character from the data files to a living player: loading, display names, the saved
 * selection, the spawner and the unlock lock. Tests of the selection go through SelectInNewGame or
 * WithHolder, which build a new host and holder over a given in-memory store, so a store used
 * twice acts as a restart of the game. ESHelper.Store is static, so it has to be set before a
 * scene that reads the selection is loaded.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.Storage;

namespace Tadwick.Bogwarden.Tests;

public class CharacterTests
{
    private static readonly string s_data = Path.Combine(AppContext.BaseDirectory, GameContent.DATA_FOLDER);
    /// <summary>
    /// Loaded on first use and then shared by the tests of this class, so the art is read only
    /// once.
    /// </summary>
    private static readonly Lazy<ArtLibrary> s_art = new(() => ArtLibrary.Load(ArtLibrary.DefaultRoot));

    /// <summary>
    /// \"GregFromAccounting\" is split at g-F and m-A, while \"Zor\" has no such meeting of letters
    /// and stays whole.
    /// </summary>
    [Theory]
    [InlineData(Character.JamesPond, "James Pond")]
    [InlineData(Character.HueMann, "Hue Mann")]
    [InlineData(Character.DrHopps, "Dr Hopps")]
    [InlineData(Character.GregFromAccounting, "Greg From Accounting")]
    [InlineData(Character.SirHopselot, "Sir Hopselot")]
    [InlineData(Character.Zor, "Zor")]
    public void Names_get_a_space_where_a_lower_case_letter_meets_an_upper_case_one(Character a_character, string a_name) =>
        Assert.Equal(a_name, CharacterProps.GetCharacterName(a_character));

    [Fact]
    public void Every_character_loads_from_data_and_its_template_makes_a_working_player()
    {
        var errors = new ContentProblems();
        var library = CharacterContentLoader.Load(s_data, s_art.Value, errors);
        Assert.Empty(errors.ToLines());
        // The loaded list must hold each enum value once and in numeric order, so a new Character
        // without data fails here.
        Assert.Equal(Enum.GetValues<Character>(), library.Characters.Select(c => c.character));
        // These four need no achievement; the comparison fails if another character becomes free
        // from the start or one of them gets locked.
        Assert.Equal(
            new[] { Character.Zor, Character.Penelhoppe, Character.Squeegee, Character.Collier },
            library.Characters.Where(c => c.unlockCondition == CharacterProps.NO_ACHIEVEMENT).Select(c => c.character));
        Assert.All(library.Characters, c => Assert.NotEmpty(c.characterStats));
        // Single also fails if the base stats list MaxHealth twice.
        Assert.Equal(100f, library.BaseStats.baseStats.Single(p => p.statType == StatType.MaxHealth).value);

        // An empty store in memory keeps preferences saved on the machine out of the test.
        ESHelper.Store = new InMemoryPreferenceStore();
        // Captured before the host is made, so that the check after the loop covers the scenes of
        // all the characters.
        using var log = Log.Capture();
        var host = new HeadlessHost(PlayerScene.FRAME);
        foreach (var character in library.Characters)
        {
            // One player per scene: the player's directory is a scene singleton.
            host.LoadScene(character.character.ToString(), _ => host.World.Instantiate(character.characterTemplate, new Vector2(1f, 2f)));
            host.Step(3);
            var player = PlayerComponents.Instance;
            Assert.Equal(new Vector2(1f, 2f), player.PlayerPosition2D);
            Assert.True(player.PlayerHealth!.IsAlive);
            Assert.NotNull(player.PlayerRunCurrency);
            Assert.NotNull(player.Wumbo);
            Assert.Equal(Constants.playerLayer, player.PlayerLayer);
        }
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);

        // Looks inside the template without spawning it, as a preview would, and searches inactive
        // children too.
        var preview = library.Get(Character.Bean)!.characterTemplate.Prototype;
        var previewSprites = new List<SpriteRenderer>();
        preview.GetComponentsInChildren(previewSprites, includeInactive: true);
        Assert.Contains(previewSprites, s => s.GameObject.CompareTag(Constants.playerSpriteTag) && s.Sprite != null);
    }

    /// <summary>
    /// Pairs of a broken entry and the text expected in its problem line. The last row also expects
    /// the file's path at the front and catches fields the loader does not know.
    /// </summary>
    public static TheoryData<string, string> BrokenCharacters => new()
    {
        { """{ "character": "Zorr" }""", "character \"Zorr\": character \"Zorr\" is not a Character" },
        { """{ "character": "Zor", "sprite": "char_nobody" }""", "character \"Zor\": sprite names no art sheet \"char_nobody\"" },
        { """{ "character": "Zor", "stats": [ { "kind": "Add", "stat": "Speed", "value": 1 } ] }""", "character \"Zor\": stats[0].stat \"Speed\" is not a StatType" },
        { """{ "character": "Zor", "stats": [ { "kind": "WithOtherStat", "stat": "Damage", "value": 1 } ] }""", "character \"Zor\": stats[0].otherStat is missing" },
        { """{ "character": "Zor", "startWeapon": "" }""", "character \"Zor\": startWeapon is missing" },
        { """{ "character": "Zor", "colour": "red" }""", "data/characters/characters.json: character \"Zor\": colour is not a known field" },
    };

    [Theory]
    [MemberData(nameof(BrokenCharacters))]
    public void A_broken_character_is_reported_by_file_entry_and_field(string a_entry, string a_problem)
    {
        string data = Directory.CreateTempSubdirectory("bogwarden-characters-").FullName;
        try
        {
            string folder = Path.Combine(data, CharacterContentLoader.FOLDER);
            Directory.CreateDirectory(folder);
            // The shipped base stats are copied in, so that the folder is sound apart from the
            // characters file.
            File.Copy(Path.Combine(s_data, CharacterContentLoader.FOLDER, CharacterContentLoader.BASE_STATS_FILE), Path.Combine(folder, CharacterContentLoader.BASE_STATS_FILE));
            File.WriteAllText(Path.Combine(folder, CharacterContentLoader.CHARACTERS_FILE), "{ \"characters\": [ " + a_entry + " ] }");
            var errors = new ContentProblems();
            var library = CharacterContentLoader.Load(data, s_art.Value, errors);
            // The entries leave out many fields and may cause further problems, so the expected
            // text only has to be among the lines.
            Assert.Contains(errors.ToLines(), e => e.Contains(a_problem, StringComparison.Ordinal));
            Assert.Empty(library.Characters);
        }
        finally
        {
            // Runs when an assertion throws as well, so no temporary folder stays behind.
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_fresh_install_selects_Zor_and_a_chosen_character_survives_a_restart()
    {
        var characters = LoadCharacters();
        var store = new InMemoryPreferenceStore();
        // Nothing is stored yet, so this is the default choice.
        Assert.Equal(Character.Zor, SelectInNewGame(store, characters)!.character);

        var squeegee = characters.Single(c => c!.character == Character.Squeegee);
        // Setting the property is enough to save the choice; the test calls nothing else before
        // reading the store.
        WithHolder(store, characters, a_holder => a_holder.SelectedCharacterProps = squeegee);
        Assert.Equal("2", store.GetString(SaveKeys.CHARACTER, ""));
        // Built over the same store with a new host and holder, so the choice can only have come
        // from the saved number. The holder hands out the listed object itself.
        Assert.Same(squeegee, SelectInNewGame(store, characters));
    }

    [Fact]
    public void A_saved_character_missing_from_the_list_is_warned_about_once_and_the_first_character_stands_in()
    {
        var store = new InMemoryPreferenceStore();
        // A number that no listed character has, as a save might hold for a character that is
        // absent.
        store.SetString(SaveKeys.CHARACTER, "99");
        using (var log = Log.Capture())
        {
            Assert.Equal(Character.Zor, SelectInNewGame(store, LoadCharacters())!.character);
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message == "Character props for \"99\" not added to Holder's list");
            Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        }
        Assert.Equal("0", store.GetString(SaveKeys.CHARACTER, ""));
        using (var log = Log.Capture())
        {
            Assert.Equal(Character.Zor, SelectInNewGame(store, LoadCharacters())!.character);
            Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
        }
    }

    [Fact]
    public void With_no_characters_listed_the_spawner_makes_no_player()
    {
        using var log = Log.Capture();
        // The list has one entry, but it is null, so there is neither a saved character nor a
        // first one to fall back on.
        Assert.Null(SelectInNewGame(new InMemoryPreferenceStore(), new CharacterProps?[] { null }));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("no player", StringComparison.Ordinal));
    }

    [Fact]
    public void The_spawner_sees_the_selection_while_the_scene_is_created_and_the_stat_block_applies_it()
    {
        var characters = LoadCharacters();
        var store = new InMemoryPreferenceStore();
        // Saved as the enum number in text, the form the holder itself writes.
        store.SetString(SaveKeys.CHARACTER, Invariant.Format((int)Character.Swifty));
        ESHelper.Store = store;
        var host = new HeadlessHost(PlayerScene.FRAME);
        // The spawner comes before the holder, so it asks for the selection before the holder has woken.
        host.LoadScene("Run", _ =>
        {
            new GameObject("Spawner").AddComponent<PlayerSpawner>().spawnPosition = new Vector2(2f, 3f);
            new GameObject("Holder").AddComponent<CharacterSelectionHolder>().allCharacters = characters;
            var managers = new GameObject("Managers");
            managers.AddComponent<GameStateManager>();
            managers.AddComponent<PlayerStats>().baseStatData = new BaseCharacterProps(PlayerScene.s_baseStats);
        });
        host.Step();

        var player = PlayerComponents.Instance;
        Assert.Equal(new Vector2(2f, 3f), player.PlayerPosition2D);
        // These two values come from Swifty's stats, so they show that the selection reached the
        // stat block and not only the spawner. The speed is compared to five decimals because it
        // is a float.
        Assert.Equal(70f, player.PlayerHealth!.MaxHealth);
        Assert.Equal(0.3f, PlayerStats.Instance.GetStatModifier(StatType.MoveSpeed), 5);
    }

    [Fact]
    public void Only_a_character_with_an_incomplete_unlock_achievement_is_locked()
    {
        var characters = LoadCharacters();
        var zor = characters.Single(c => c!.character == Character.Zor)!;
        var finn = characters.Single(c => c!.character == Character.Finn)!;
        FakeAchievements? records = null;
        var host = new HeadlessHost(PlayerScene.FRAME);
        // The records have to be in the scene before the lock is asked about, since
        // IsAchievementLocked takes no tracker and finds one itself.
        host.LoadScene("Hub", _ => records = new GameObject("Records").AddComponent<FakeAchievements>());
        Assert.False(zor.IsAchievementLocked());
        Assert.True(finn.IsAchievementLocked());
        // The same props object changes its answer, so the lock follows the records and is not
        // settled at load or at the first call.
        records!.CompleteAchievement(finn.unlockCondition);
        Assert.False(finn.IsAchievementLocked());
    }

    /// <summary>
    /// Problems are dropped here, because another test already requires the shipped characters to
    /// load without them.
    /// </summary>
    private static IReadOnlyList<CharacterProps?> LoadCharacters() => CharacterContentLoader.Load(s_data, s_art.Value, new ContentProblems()).Characters;

    /// <summary>
    /// Reads the selection in a new scene that also has a spawner, so a null result comes with the
    /// spawner's own error in the log.
    /// </summary>
    private static CharacterProps? SelectInNewGame(IPreferenceStore a_store, IReadOnlyList<CharacterProps?> a_characters)
    {
        CharacterProps? selected = null;
        WithHolder(a_store, a_characters, a_holder => selected = a_holder.SelectedCharacterProps, a_withSpawner: true);
        return selected;
    }

    /// <summary>
    /// Sets the store, builds a scene with a holder and passes that holder to a_use straight after
    /// loading, with no frame stepped. The holder is caught in a local because it is created inside
    /// the scene callback.
    /// </summary>
    private static void WithHolder(IPreferenceStore a_store, IReadOnlyList<CharacterProps?> a_characters, Action<CharacterSelectionHolder> a_use, bool a_withSpawner = false)
    {
        ESHelper.Store = a_store;
        var host = new HeadlessHost(PlayerScene.FRAME);
        CharacterSelectionHolder? holder = null;
        host.LoadScene("Hub", _ =>
        {
            holder = new GameObject("Holder").AddComponent<CharacterSelectionHolder>();
            holder.allCharacters = a_characters;
            if (a_withSpawner) new GameObject("Spawner").AddComponent<PlayerSpawner>();
        });
        a_use(holder!);
    }
}
