/*
 * Holds the shipped item art to a table of expected frame counts and sizes. Sheets() builds sheet
 * names by putting prefixes such as "weapon_" or "crop_" before the names in the arrays, and the
 * theory runs once for each row it returns. A second test checks the pivots of things that stand
 * on the ground. Both read one library, so a new item needs its name in the matching array and art
 * that fits that group's row.
 */
using System.Numerics;

namespace Tadwick.Bogwarden.Tests;

public class ItemArtTests
{
    /// <summary>
    /// Loaded once when the class is first used and shared by all the theory's cases, which would
    /// otherwise each load the whole art folder again.
    /// </summary>
    private static readonly ArtLibrary s_library = ArtLibrary.Load(ArtLibrary.DefaultRoot);

    private static readonly string[] s_weapons =
    [
        "tongue_lash", "toad_oil", "tadpole_spew", "bonk_hammer", "haybale", "katana", "mower_blade", "water_beam",
        "weed_wacker", "bombs", "pitchfork", "boomerang", "lawn_mower", "bouncy_ball", "mole_turret", "crow_boom",
        "fairy_dance", "yoyo", "wood_axe", "twin_scythes", "larynx", "multitool", "sniper", "test_melee_thing", "test_projectile",
    ];

    /// <summary>Attacks that animate; every other attack is a single frame.</summary>
    private static readonly Dictionary<string, int> s_attackFrames = new()
    {
        ["toad_oil"] = 2, ["tadpole_spew"] = 2, ["haybale"] = 4, ["mower_blade"] = 2, ["water_beam"] = 2, ["weed_wacker"] = 2,
        ["bombs"] = 2, ["boomerang"] = 4, ["lawn_mower"] = 2, ["mole_turret"] = 3, ["fairy_dance"] = 2, ["yoyo"] = 2, ["larynx"] = 3,
    };

    private static readonly string[] s_fish =
    [
        "can", "perch", "sardine", "sunfish", "muskey", "sturgeon", "pike", "walleye", "bass", "carp", "catfish",
        "clownfish", "goldfish", "rag", "surgeon", "coelacanth", "manta", "mola", "sockeye", "tuna", "angel", "butterfly", "red_porgy",
        "chub", "cup_ramen", "minnow", "shad", "mekong", "gator_gar", "bowfin", "salmon", "grayling", "snapping_turtle", "water_snake",
        "bream", "flounder", "rockfish", "tire", "swordfish", "whale_shark", "barracuda", "pufferfish", "lionfish", "moorish_idol", "starfish",
    ];

    private static readonly string[] s_minerals = ["stone", "bronze", "silver", "tungsten", "gold", "platinum", "ruby", "emerald", "sapphire"];

    private static readonly string[] s_crops = ["wheat", "cauliflower", "grapefruit", "potato", "pumpkin", "radish", "raspberry", "watermelon", "yam"];

    private static readonly string[] s_pets = ["dog", "cat", "elephant", "capybara", "cow", "toucan"];

    /// <summary>Sheet, frame count, frame size (0 when the size is the attack's own, checked to lie in 4..32).</summary>
    public static TheoryData<string, int, int> Sheets()
    {
        var data = new TheoryData<string, int, int>();
        foreach (string w in s_weapons)
        {
            data.Add("weapon_" + w, 1, 16);
            // A weapon absent from s_attackFrames falls back to one frame: haybale gives
            // ("attack_haybale", 4, 0) and katana gives ("attack_katana", 1, 0). The 0 leaves the
            // size to the range check.
            data.Add("attack_" + w, s_attackFrames.GetValueOrDefault(w, 1), 0);
        }
        // These two sheets belong to no entry of s_weapons, so the loop above cannot produce their
        // names and they are added by hand.
        data.Add("attack_mole_turret_bullet", 1, 0);
        data.Add("attack_crow_boom_crow", 2, 0);
        foreach (string f in s_fish) data.Add("fish_" + f, 1, 16);
        foreach (string m in s_minerals)
        {
            data.Add("ore_" + m, 3, 16);
            data.Add("mineral_" + m, 1, 16);
        }
        foreach (string c in s_crops)
        {
            data.Add("crop_" + c, 4, 16);
            data.Add("produce_" + c, 1, 16);
        }
        // The elephant is the one pet drawn on a larger frame, 24 by 24; a new pet is expected at
        // 16 unless it gets a case here.
        foreach (string p in s_pets) data.Add("pet_" + p, 4, p == "elephant" ? 24 : 16);
        (string, int, int)[] singles =
        [
            ("fishing_spot", 3, 0), ("fishing_bobber", 2, 8), ("seed_exp", 1, 16), ("seed_weapon", 1, 16), ("watering_can", 1, 16),
            ("thirsty_bubble", 2, 16), ("flower_rose", 2, 16), ("fx_hit_spark", 3, 12), ("fx_death_puff", 4, 16), ("fx_level_up", 4, 24),
            ("fx_splash", 3, 16), ("fx_coin_sparkle", 3, 8), ("fx_dust", 3, 8), ("fx_exclamation", 1, 0), ("fx_wind_gust", 3, 0),
            ("fx_explosion", 5, 32), ("fx_pet_bite", 3, 12), ("fx_woof", 2, 16),
        ];
        foreach (var (name, frames, size) in singles) data.Add(name, frames, size);
        return data;
    }

    [Theory]
    [MemberData(nameof(Sheets))]
    public void Every_item_sheet_has_its_frames_at_its_size_and_ignores_the_season(string a_sheet, int a_frames, int a_size)
    {
        var frames = s_library.GetFrameNames(a_sheet);

        // Must come before the loop: with an empty list the loop would check nothing, so a sheet
        // without frames has to fail on its count.
        Assert.Equal(a_frames, frames.Count);
        foreach (string frame in frames)
        {
            var sprite = s_library.GetSprite(frame);
            var size = (sprite.Source.Width, sprite.Source.Height);
            // Without a fixed size the longer side alone decides: a 24 by 10 frame passes on 24,
            // and a 40 by 10 frame fails. A fixed size also demands a square frame.
            if (a_size > 0) Assert.Equal((a_size, a_size), size);
            else Assert.InRange(Math.Max(size.Width, size.Height), 4, 32);
            // Items keep their colours all year; only the living ground re-colours with the season.
            Assert.Same(sprite, s_library.GetSprite(frame, "Winter"));
        }
    }

    [Fact]
    public void Pets_crops_and_world_props_stand_on_their_feet()
    {
        // The frame counts of these sheets are asserted by the theory above, through the same
        // names, so this test looks at pivots alone.
        var grounded = s_pets.Select(p => "pet_" + p).Concat(s_crops.Select(c => "crop_" + c))
            .Concat(["attack_crow_boom", "attack_mole_turret", "flower_rose"]);

        foreach (string sheet in grounded)
        {
            // X 0.5 is the middle of the frame's width and Y 1 the end where the feet are, so
            // frames of different heights stand on the same ground point.
            foreach (string frame in s_library.GetFrameNames(sheet)) Assert.Equal(new Vector2(0.5f, 1f), s_library.GetSprite(frame).Pivot);
        }
    }
}
