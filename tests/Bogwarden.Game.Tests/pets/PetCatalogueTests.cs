/*
 * Checks how pet looks are read from JSON, both from the shipped data and from small documents
 * written here. Faults are gathered in a ContentProblems instead of being thrown, so the tests
 * read its lines and then look at which looks were kept.
 */
using Xunit;

namespace Tadwick.Bogwarden.Tests;

public sealed class PetCatalogueTests
{
    /// <summary>
    /// One valid look for each of the six kinds, so that an entry added after them is the only
    /// thing wrong with the document.
    /// </summary>
    private const string GOOD_LOOKS = """
        {"id":"cat","kind":"Combat","name":"猫","sheet":"pet_cat"},{"id":"dog","kind":"Collector","name":"狗","sheet":"pet_dog"},
        {"id":"toucan","kind":"Planter","name":"鸟","sheet":"pet_toucan"},{"id":"elephant","kind":"Waterer","name":"象","sheet":"pet_elephant"},
        {"id":"capybara","kind":"FastGrowApplier","name":"豚","sheet":"pet_capybara"},{"id":"cow","kind":"FertilizerApplier","name":"牛","sheet":"pet_cow"}
        """;

    private const string WOOF = """ "woof":{"sheet":"fx_woof","varianceX":1,"varianceY":0.5} """;

    [Fact]
    public void The_shipped_pets_load_cleanly_with_one_named_default_per_kind_and_the_woof()
    {
        var problems = new ContentProblems();
        var pets = PetCatalogue.Load(Path.Combine(AppContext.BaseDirectory, GameContent.DATA_FOLDER), LevelUpWorld.art.Value, problems);
        Assert.Empty(problems.ToLines());
        _ = new global::Bogwarden.Engine.Hosting.HeadlessHost();

        var names = pets.CopyDefaults().Select(t => t!.Peek<PlayerPet>()!.PetName);
        // Order counts as well as names, so the defaults must come out as cat, retriever, toucan,
        // elephant, capybara, cow.
        Assert.Equal(["猫", "黄金猎犬", "巨嘴鸟", "大象", "水豚", "奶牛"], names);
        Assert.Equal(2, pets.WoofFrames.Count);
    }

    /// <summary>
    /// The rows break one rule each. The \"cat\" row is valid by itself and fails only because
    /// GOOD_LOOKS already uses that id.
    /// </summary>
    [Theory]
    [InlineData("""{"id":"x","kind":"Dragon","name":"龙","sheet":"pet_cat"}""", "pet \"x\": kind \"Dragon\" is not a PetType")]
    [InlineData("""{"id":"x","kind":"Combat","name":"猫","sheet":"pet_unicorn"}""", "pet \"x\": sheet names no art sheet \"pet_unicorn\"")]
    [InlineData("""{"id":"x","kind":"Combat","name":"猫","sheet":"pet_cat","moveSpeed":0}""", "pet \"x\": moveSpeed is 0")]
    [InlineData("""{"id":"x","kind":"Combat","name":"猫","sheet":"pet_cat","dropWeight":-1}""", "pet \"x\": dropWeight is -1")]
    [InlineData("""{"id":"cat","kind":"Combat","name":"猫","sheet":"pet_cat"}""", "pet \"cat\": id \"cat\" is defined twice")]
    [InlineData("""{"id":"x","kind":"Combat","sheet":"pet_cat"}""", "pet \"x\": name is missing")]
    public void A_bad_look_is_reported_by_file_entry_and_field_and_left_out(string a_look, string a_expected)
    {
        var problems = new ContentProblems();
        var pets = PetCatalogue.Parse("{\"pets\":[" + GOOD_LOOKS + "," + a_look + "]," + WOOF + "}", LevelUpWorld.art.Value, problems);

        // One fault must give exactly one line, with no follow-on complaints about the same entry.
        var line = Assert.Single(problems.ToLines());
        Assert.StartsWith(PetCatalogue.FILE + ": ", line);
        Assert.Contains(a_expected, line);
        // Seven entries go in and the bad one is dropped, which leaves the six good looks.
        Assert.Equal(6, pets.Looks.Count);
    }

    [Fact]
    public void A_kind_without_a_look_and_a_negative_starting_count_are_problems()
    {
        var problems = new ContentProblems();
        PetCatalogue.Parse("""{"pets":[{"id":"cat","kind":"Combat","name":"猫","sheet":"pet_cat"}],"startingPets":{"collector":-2},""" + WOOF + "}", LevelUpWorld.art.Value, problems);

        // Five kinds have no look in this document, so the lines are searched for the two of
        // interest and not counted.
        var lines = problems.ToLines();
        Assert.Contains(lines, l => l.Contains("holds no Collector pet"));
        Assert.Contains(lines, l => l.Contains("startingPets: collector is -2"));
    }
}
