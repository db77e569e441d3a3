/*
 * Checks how JSON text becomes an InputActionAsset, and what happens when the text is wrong. Three
 * outcomes are kept apart: a clean load that logs nothing, a structural fault that ends in
 * InputAssetException or in a false result from TryFromJson, and an unknown path, composite or
 * processor that only costs a warning. The fixture text from InputFixtures serves the clean case,
 * and the other cases carry their own JSON. The last two tests call InputProcessor.TryParseList
 * directly, without an asset around it.
 */
using Bogwarden.Engine.Input;

namespace Bogwarden.Engine.Tests.Input;

public class InputActionAssetTests
{
    [Fact]
    public void Fixture_loads_maps_actions_composites_and_schemes_without_warnings()
    {
        // Capture has to be open before FromJson runs, otherwise load warnings would not reach the
        // list that is asserted empty below.
        using var log = Log.Capture();
        var asset = InputActionAsset.FromJson(InputFixtures.Controls);

        Assert.Empty(log.Lines);
        Assert.Equal(["Player", "UI"], asset.Maps.Select(m => m.Name));
        Assert.Equal(["Move", "Escape", "Scroll", "Plant", "Forward"], asset.Maps[0].Actions.Select(a => a.Name));
        // The index follows the order of controlSchemes in the fixture: Keyboard&Mouse is 0,
        // Gamepad 1, Touch 2. An absent name gives -1 rather than an exception.
        Assert.Equal(1, asset.FindControlSchemeIndex("Gamepad"));
        Assert.Equal(-1, asset.FindControlSchemeIndex("XR"));
        // "player" finds the map named "Player", so the lookup ignores case. Move has no
        // initialStateCheck in the JSON and still reports its initial state because its type is
        // Value; Escape, a Button without the field, does not.
        Assert.True(asset.FindMap("player")!.Actions[0].ReportsInitialState);
        Assert.False(asset.Maps[0].Actions[1].ReportsInitialState);
        Assert.Equal(asset.Maps.Sum(m => m.Bindings.Count), asset.Bindings.Count);
    }

    /// <summary>
    /// Each row holds the JSON, a fragment of the location the message must contain, and the exact
    /// field name. An entry with a name is located by it and one without by its index, as in "map
    /// 0"; a binding shows its index and path. The "Move" and "move" row makes action names unique
    /// regardless of case, and the min=0.9,max=0.5 row shows that values are checked as well as
    /// syntax.
    /// </summary>
    public static TheoryData<string, string, string> BadAssets => new()
    {
        { """{ "maps": [ { "name": "Player", "actions": [ { "name": "Move", "type": "Stick" } ] } ] }""", "action 'Move'", "type" },
        { """{ "maps": [ { "name": "Player", "actions": [ { "name": "Move" } ], "bindings": [ { "path": "<Keyboard>/w", "action": "Jump" } ] } ] }""", "binding 0 (<Keyboard>/w)", "action" },
        { """{ "maps": [ { "name": "Player", "actions": [ { "name": "Move" } ], "bindings": [ { "path": "<Gamepad>/leftStick", "action": "Move", "processors": "StickDeadzone(min=abc)" } ] } ] }""", "binding 0 (<Gamepad>/leftStick)", "processors" },
        { """{ "maps": [ { "name": "Player", "actions": [ { "name": "Move" } ], "bindings": [ { "path": "<Gamepad>/leftStick", "action": "Move", "processors": "StickDeadzone(min=0.9,max=0.5)" } ] } ] }""", "binding 0", "processors" },
        { """{ "maps": [ { "name": "Player", "actions": [ { "name": "Plant", "interactions": "Press(behavior=7)" } ] } ] }""", "action 'Plant'", "interactions" },
        { """{ "maps": [ { "name": "Player", "actions": [ { "name": "Move" } ], "bindings": [ { "name": "up", "path": "<Keyboard>/w", "action": "Move", "isPartOfComposite": true } ] } ] }""", "binding 0", "isPartOfComposite" },
        { """{ "maps": [ { "name": "Player", "actions": [ { "name": "Move", "initialStateCheck": "yes" } ] } ] }""", "action 'Move'", "initialStateCheck" },
        { """{ "maps": [ { "name": "Player", "actions": [ { "name": "Move" }, { "name": "move" } ] } ] }""", "action 'move'", "name" },
        { """{ "maps": [ { "actions": [] } ] }""", "map 0", "name" },
        { """{ "maps": {} }""", "input asset", "maps" },
        { """{ "maps": [], "controlSchemes": [ { "name": "Gamepad", "devices": [ { "isOptional": true } ] } ] }""", "control scheme 'Gamepad', device 0", "devicePath" },
        // A misspelt field is refused wherever it sits, instead of silently keeping the default.
        { """{ "maps": [], "controlScheme": [] }""", "input asset", "controlScheme" },
        { """{ "maps": [ { "name": "Player", "action": [] } ] }""", "map 'Player'", "action" },
        { """{ "maps": [ { "name": "Player", "actions": [ { "name": "Move", "tpye": "Button" } ] } ] }""", "action 'Move'", "tpye" },
        { """{ "maps": [ { "name": "Player", "actions": [ { "name": "Move" } ], "bindings": [ { "path": "<Keyboard>/w", "action": "Move", "group": "Keyboard" } ] } ] }""", "binding 0 (<Keyboard>/w)", "group" },
        { """{ "maps": [], "controlSchemes": [ { "name": "Gamepad", "bindingGroups": "Gamepad" } ] }""", "control scheme 'Gamepad'", "bindingGroups" },
        { """{ "maps": [], "controlSchemes": [ { "name": "Gamepad", "devices": [ { "devicePath": "<Gamepad>", "optional": true } ] } ] }""", "control scheme 'Gamepad', device 0", "optional" },
    };

    [Theory]
    [MemberData(nameof(BadAssets))]
    public void Bad_asset_is_rejected_naming_where_and_which_field(string json, string location, string field)
    {
        var e = Assert.Throws<InputAssetException>(() => InputActionAsset.FromJson(json));

        // The location is matched as a fragment because the message may say more around it, while
        // Field must equal the JSON key exactly.
        Assert.Contains(location, e.Message);
        Assert.Equal(field, e.Field);
        Assert.Contains($"field '{field}'", e.Message);
    }

    /// <summary>
    /// The rows are empty text, JSON cut off in the middle, and valid JSON whose root is an array.
    /// Each must come back as false, a null asset and an error text, with no parser exception
    /// reaching the caller.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"maps\": [ ")]
    [InlineData("[1, 2]")]
    public void Text_that_is_not_an_asset_object_is_rejected_not_thrown_raw(string json)
    {
        Assert.False(InputActionAsset.TryFromJson(json, out var asset, out var error));
        Assert.Null(asset);
        Assert.StartsWith("input asset", error);
    }

    [Fact]
    public void Unknown_paths_composites_and_processors_warn_once_at_load_and_are_ignored()
    {
        const string json = """
        { "name": "Odd", "maps": [ { "name": "Player",
          "actions": [ { "name": "Fire", "type": "Button" }, { "name": "Move" } ],
          "bindings": [
            { "path": "<Keyboard>/notAKey", "action": "Fire" },
            { "path": "<Toaster>/lever", "action": "Fire" },
            { "path": "<Keyboard>/f", "action": "Fire", "processors": "Wobble(amount=2)", "interactions": "Hold" },
            { "path": "Swirl", "action": "Move", "isComposite": true },
            { "name": "up", "path": "<Keyboard>/w", "action": "Move", "isPartOfComposite": true }
          ] } ] }
        """;
        using var log = Log.Capture();
        var asset = InputActionAsset.FromJson(json);
        // The count covers the load alone, since no instance exists yet. It is compared again at
        // the end, against all lines, to show that creating, enabling and updating an instance
        // adds none.
        Assert.Equal(5, log.Lines.Count(l => l.Level == LogLevel.Warning));
        Assert.True(log.Contains(LogLevel.Warning, "binding 0 (<Keyboard>/notAKey)"));
        Assert.True(log.Contains(LogLevel.Warning, "'Wobble'"));

        var input = new SimulatedInput(new InputSystem());
        var fire = asset.CreateInstance(input.System).FindAction("Player/Fire", throwIfNotFound: true)!;
        fire.Enable();
        // The F binding carries the unknown Wobble processor and a Hold interaction, yet a single
        // update is enough for the action to count as pressed.
        input.Press(Key.F);
        input.Update();

        Assert.True(fire.IsPressed());
        Assert.Equal(5, log.Lines.Count);
    }

    /// <summary>
    /// The second row has stray spaces and lower-case first letters and still yields two
    /// processors, so neither matters to the parser. Empty text is a valid list with no entries.
    /// </summary>
    [Theory]
    [InlineData("StickDeadzone(min=0.5,max=0.925),InvertVector2(invertX=false)", 2)]
    [InlineData(" scaleVector2( x = 2 , y = 3 ) , normalizeVector2 ", 2)]
    [InlineData("", 0)]
    public void Processor_lists_parse(string text, int count)
    {
        var list = new List<InputProcessor>();
        var warnings = new List<string>();

        // Null means success here; a string would describe the problem. The processors themselves
        // arrive in the list passed in.
        Assert.Null(InputProcessor.TryParseList(text, list, warnings));
        Assert.Equal(count, list.Count);
        Assert.Empty(warnings);
    }

    /// <summary>
    /// The first, second and fourth rows break the syntax. Clamp(min=1,max=0) is well formed and
    /// fails only because its limits are reversed.
    /// </summary>
    [Theory]
    [InlineData("StickDeadzone(min=0.5", "closing parenthesis")]
    [InlineData("Scale(factor)", "key=value")]
    [InlineData("Clamp(min=1,max=0)", "min <= max")]
    [InlineData("Scale(factor=1)x", "unexpected")]
    public void Malformed_processor_lists_say_what_is_wrong(string text, string expected)
    {
        var problem = InputProcessor.TryParseList(text, new List<InputProcessor>(), new List<string>());

        Assert.Contains(expected, problem);
    }
}
