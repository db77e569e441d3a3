/*
 * Checks the weapon catalogue from two sides: the shipped content, read through TestContent, and
 * small JSON texts given straight to WeaponCatalogue.Parse. The shipped weapons must load without
 * problems, build, equip and attack without logging errors. The JSON texts are put together by
 * Entry and Rewards, which give a valid weapon apart from the part under test. Parse collects its
 * findings in a ContentProblems, so those tests compare exact lines, while looking up an unknown
 * name writes to the log instead.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class WeaponContentTests
{
    [Fact]
    public void Every_weapon_type_loads_without_problems_and_playable_ones_have_five_real_choices()
    {
        Assert.Empty(TestContent.WeaponErrors.ToLines());
        // Walks the enum rather than the catalogue, so a weapon type added without content fails
        // here.
        foreach (var type in Enum.GetValues<WeaponType>())
        {
            var data = TestContent.Weapons.GetData(type);
            Assert.NotNull(data);
            Assert.False(string.IsNullOrWhiteSpace(data!.Description));
            Assert.NotNull(data.Icon);
            Assert.NotEmpty(data.LookFrames);
            // Test weapons are excused from the five reward pairs alone; the checks above still
            // hold for them.
            if (WeaponCatalogue.testWeaponTypes.Contains(type)) continue;
            Assert.Equal(PlayerWeapon.MAX_LEVEL, data.Rewards.RewardsList.Count);
        }
    }

    [Fact]
    public void Every_weapon_template_builds_equips_and_attacks_with_its_kind()
    {
        using var log = Log.Capture();
        foreach (var data in TestContent.Weapons.Weapons)
        {
            var world = WeaponWorld.Create();
            world.AddEnemy(new System.Numerics.Vector2(1.5f, 0.5f));
            var template = TestContent.Weapons.GetTemplate(data.WeaponType)!;
            // Looking up by type and by name must end at the same cached template, not at two
            // equal builds.
            Assert.Same(template, TestContent.Weapons.GetTemplate(data.WeaponType.ToString()));
            var weapon = world.manager.AddWeapon(template, false) ?? throw new Xunit.Sdk.XunitException($"{data.WeaponType} did not equip");
            Assert.Equal(data.WeaponType, weapon.WeaponType);
            // A weapon whose cooldown starts at once takes hitboxes from a pool, so the kind is
            // read from the hitbox template. Other weapons carry their hitboxes as their own
            // children, and these must match the count in the data.
            if (data.CooldownStartsImmediately) Assert.Equal(data.Hitbox.Kind, KindOf(weapon.hitboxTemplate!.Peek<PlayerAttackHitbox>()!));
            else
            {
                Assert.Equal(data.HitboxCount, weapon.AttackHitboxes.Count);
                Assert.All(weapon.AttackHitboxes, h => Assert.Equal(data.Hitbox.Kind, KindOf(h)));
            }
            // Long enough for a first attack, with an enemy close by; errors are collected over
            // all weapons and checked after the loop.
            world.host.RunSeconds(1.5f);
        }
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Every_characters_start_weapon_resolves_through_the_catalogue()
    {
        var errors = new ContentProblems();
        var characters = CharacterContentLoader.Load(TestContent.DataFolder, TestContent.Art, errors);

        // Assert.All passes on an empty list, so the count makes sure that characters were loaded
        // at all.
        Assert.Equal(24, characters.Characters.Count);
        Assert.All(characters.Characters, c => Assert.NotNull(TestContent.Weapons.GetTemplate(c.startWeapon)));
    }

    [Fact]
    public void An_unknown_weapon_name_is_an_error_not_a_crash()
    {
        using var log = Log.Capture();
        Assert.Null(TestContent.Weapons.GetTemplate("Spork"));
        // .NET's enum parsing accepts a number as text, so "3" has to be refused as a name in its
        // own right.
        Assert.Null(TestContent.Weapons.GetTemplate("3"));
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    /// <summary>
    /// The third case fails because Entry never writes cooldownStartsImmediately, which a Landmine
    /// requires.
    /// </summary>
    [Theory]
    [InlineData("\"kind\": \"Wobble\"", "hitbox.kind \"Wobble\" is not a weapon hitbox kind")]
    [InlineData("\"kind\": \"Spear\", \"settings\": { \"acceleration\": 2 }", "hitbox.settings.acceleration is not a setting of Spear")]
    [InlineData("\"kind\": \"Landmine\"", "hitbox.kind Landmine needs cooldownStartsImmediately")]
    public void A_bad_hitbox_names_its_file_entry_and_field(string a_hitbox, string a_problem)
    {
        var errors = new ContentProblems();
        var catalogue = WeaponCatalogue.Parse(Entry("Katana", a_hitbox, Rewards(5)), "weapons/test.json", null, errors);

        // Contains rather than Single, since a catalogue with one weapon also reports the missing
        // ones.
        Assert.Contains($"weapons/test.json: weapon \"Katana\": {a_problem}", errors.ToLines());
        // An entry with a problem is left out of the catalogue, not kept half read.
        Assert.Null(catalogue.GetData(WeaponType.Katana));
    }

    [Fact]
    public void Bad_rewards_and_missing_weapons_are_reported()
    {
        var errors = new ContentProblems();
        // Rewards(4) fills indices 0 to 3, so the faulty pair is rewards[4] and the list still has
        // the required five levels.
        string json = Entry("Katana", "\"kind\": \"Sweeping\"", Rewards(4) + ", { \"option1\": [ { \"stat\": \"MoveSpeed\", \"value\": 1 } ], \"option2\": [ { \"stat\": \"Damage\", \"value\": 0 } ] }");

        WeaponCatalogue.Parse(json, "w.json", null, errors);

        Assert.Contains("w.json: weapon \"Katana\": rewards[4].option1[0].stat \"MoveSpeed\" is not a weapon stat", errors.ToLines());
        Assert.Contains("w.json: weapon \"Katana\": rewards[4].option2[0].value must be a non-zero number", errors.ToLines());
        Assert.Contains("w.json: weapons has no entry for TongueLash", errors.ToLines());
        errors = new ContentProblems();
        WeaponCatalogue.Parse(Entry("Katana", "\"kind\": \"Sweeping\"", Rewards(3)), "w.json", null, errors);
        Assert.Contains("w.json: weapon \"Katana\": rewards has 3 levels; a weapon has 5", errors.ToLines());
    }

    [Fact]
    public void Unreadable_json_is_one_clear_error()
    {
        var errors = new ContentProblems();
        WeaponCatalogue.Parse("{ \"weapons\": [ { \"weaponTyp\": \"Katana\" } ] }", "w.json", null, errors);
        // The type could not be read, so the message names the entry by its position, counted from
        // 1. Single also demands that no reports of missing weapons follow.
        Assert.Equal("w.json: weapon 1: weaponTyp is not a known field", Assert.Single(errors.ToLines()));
    }

    [Fact]
    public void The_hitbox_count_covers_the_largest_amount_any_choice_of_rewards_reaches()
    {
        var boomerang = TestContent.Weapons.GetData(WeaponType.Boomerang)!;
        // 2 base + 2 + 2 + 2 from the amount options.
        Assert.Equal(8, boomerang.HitboxCount);
    }

    /// <summary>
    /// For these indices the angle is the binary digits mirrored behind the point, as a share of
    /// the circle: 3 is 11, giving 0.11 or 3/4, so 270°; 4 is 100, giving 0.001 or 1/8, so 45°. Two
    /// hitboxes therefore face each other and four stand at right angles.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 180f)]
    [InlineData(2, 90f)]
    [InlineData(3, 270f)]
    [InlineData(4, 45f)]
    public void Ring_hitboxes_spread_by_halving_the_gaps(int a_index, float a_angle)
    {
        Assert.Equal(a_angle, WeaponHitboxSettings.RingAngle(a_index));
    }

    /// <summary>
    /// The longer ending must go first: removing "Hitbox" first would leave "SpearAttack" of a name
    /// like SpearAttackHitbox.
    /// </summary>
    private static string KindOf(PlayerAttackHitbox a_hitbox) => a_hitbox.GetType().Name.Replace("AttackHitbox", "").Replace("Hitbox", "");

    /// <summary>
    /// Values count from 1 because a reward value of 0 is itself reported as a problem.
    /// </summary>
    private static string Rewards(int a_levels) => string.Join(", ", Enumerable.Range(1, a_levels).Select(i =>
        $"{{ \"option1\": [ {{ \"stat\": \"Damage\", \"value\": {i} }} ], \"option2\": [ {{ \"stat\": \"AttackSize\", \"value\": {i} }} ] }}"));

    /// <summary>
    /// The doubled braces are literal ones in an interpolated string. a_hitbox is the inside of the
    /// hitbox object, without its braces.
    /// </summary>
    private static string Entry(string a_type, string a_hitbox, string a_rewards) =>
        $"{{ \"weapons\": [ {{ \"weaponType\": \"{a_type}\", \"description\": \"刀\", \"hitbox\": {{ {a_hitbox} }}, \"rewards\": [ {a_rewards} ] }} ] }}";
}
