/*
 * Supplies what the input tests share: one JSON asset, a ready-made simulator with an enabled
 * action set, and a recorder of callbacks. The JSON is parsed once and reused, while Enabled
 * builds a new system and set on each call, so input and action state stay within one test. A test
 * that needs a control held before the action is enabled starts from Asset instead and calls
 * CreateInstance and Enable itself.
 */
using Bogwarden.Engine.Input;

namespace Bogwarden.Engine.Tests.Input;

/// <summary>A small asset in the shape of the game's: movement with two keyboard composites and a dead-zoned stick, buttons, a press-and-release value, pointer and UI usages.</summary>
internal static class InputFixtures
{
    /// <summary>
    /// Tests depend on the order as well as the names: Move and Escape are read as actions 0 and 1
    /// of the first map, Gamepad as scheme 1 and Touch as scheme 2. Composite parts must come after
    /// their composite, since a part with none before it is rejected. Plant's space binding has no
    /// groups on purpose of the mask test, and the dead zone leaves out max, which the stick test
    /// relies on. An unknown path or processor added here would log a warning and fail the load
    /// test.
    /// </summary>
    public const string Controls = """
    {
      "name": "TestControls",
      "maps": [
        {
          "name": "Player",
          "actions": [
            { "name": "Move", "type": "Value", "expectedControlType": "Vector2" },
            { "name": "Escape", "type": "Button" },
            { "name": "Scroll", "type": "PassThrough", "expectedControlType": "Vector2" },
            { "name": "Plant", "type": "Value", "interactions": "Press(behavior=2)", "initialStateCheck": true },
            { "name": "Forward", "type": "Button" }
          ],
          "bindings": [
            { "path": "<Gamepad>/leftStick", "processors": "StickDeadzone(min=0.5)", "groups": "Gamepad", "action": "Move" },
            { "name": "WASD", "path": "2DVector", "action": "Move", "isComposite": true },
            { "name": "up", "path": "<Keyboard>/w", "groups": "Keyboard&Mouse", "action": "Move", "isPartOfComposite": true },
            { "name": "down", "path": "<Keyboard>/s", "groups": "Keyboard&Mouse", "action": "Move", "isPartOfComposite": true },
            { "name": "left", "path": "<Keyboard>/a", "groups": "Keyboard&Mouse", "action": "Move", "isPartOfComposite": true },
            { "name": "right", "path": "<Keyboard>/d", "groups": "Keyboard&Mouse", "action": "Move", "isPartOfComposite": true },
            { "name": "IJKL", "path": "2DVector(mode=0)", "action": "Move", "isComposite": true },
            { "name": "up", "path": "<Keyboard>/i", "groups": "Keyboard&Mouse", "action": "Move", "isPartOfComposite": true },
            { "name": "down", "path": "<Keyboard>/k", "groups": "Keyboard&Mouse", "action": "Move", "isPartOfComposite": true },
            { "name": "left", "path": "<Keyboard>/j", "groups": "Keyboard&Mouse", "action": "Move", "isPartOfComposite": true },
            { "name": "right", "path": "<Keyboard>/l", "groups": "Keyboard&Mouse", "action": "Move", "isPartOfComposite": true },
            { "path": "<Gamepad>/start", "groups": "Gamepad", "action": "Escape" },
            { "path": "<Keyboard>/escape", "groups": "Keyboard&Mouse", "action": "Escape" },
            { "path": "<Mouse>/scroll", "groups": "Keyboard&Mouse", "action": "Scroll" },
            { "path": "<Keyboard>/space", "action": "Plant" },
            { "path": "<Gamepad>/buttonSouth", "groups": "Gamepad", "action": "Plant" },
            { "path": "<Keyboard>/e", "action": "Forward" },
            { "path": "<Gamepad>/dpad/right", "action": "Forward" }
          ]
        },
        {
          "name": "UI",
          "actions": [
            { "name": "Submit", "type": "Button" },
            { "name": "Cancel", "type": "Button" },
            { "name": "Navigate", "type": "Value", "expectedControlType": "Vector2" },
            { "name": "Point", "type": "PassThrough", "expectedControlType": "Vector2" }
          ],
          "bindings": [
            { "path": "*/{Submit}", "action": "Submit" },
            { "path": "*/{Cancel}", "action": "Cancel" },
            { "path": "*/{Navigate}", "action": "Navigate" },
            { "path": "<Pointer>/position", "groups": "Keyboard&Mouse", "action": "Point" },
            { "path": "<Pen>/position", "groups": "Keyboard&Mouse", "action": "Point" },
            { "path": "<Touchscreen>/touch*/position", "groups": "Touch", "action": "Point" }
          ]
        }
      ],
      "controlSchemes": [
        { "name": "Keyboard&Mouse", "bindingGroup": "Keyboard&Mouse", "devices": [ { "devicePath": "<Keyboard>", "isOptional": false }, { "devicePath": "<Mouse>", "isOptional": false } ] },
        { "name": "Gamepad", "bindingGroup": "Gamepad", "devices": [ { "devicePath": "<Gamepad>", "isOptional": false } ] },
        { "name": "Touch", "bindingGroup": "Touch", "devices": [ { "devicePath": "<Touchscreen>", "isOptional": false } ] }
      ]
    }
    """;

    /// <summary>
    /// The asset is parsed on first use, and Lazy lets only one thread do it when test classes run
    /// in parallel. If parsing throws, Lazy keeps the exception and rethrows it on each later
    /// access, so a fault in the JSON fails all tests that use Asset.
    /// </summary>
    private static readonly Lazy<InputActionAsset> s_asset = new(() => InputActionAsset.FromJson(Controls));

    /// <summary>
    /// The same object goes to every caller, so tests enable and drive instances made from it;
    /// disabling a map in one instance leaves the others as they were.
    /// </summary>
    public static InputActionAsset Asset => s_asset.Value;

    /// <summary>A fresh system, a simulator for it and one enabled copy of the fixture asset.</summary>
    public static (SimulatedInput input, InputActionSet set) Enabled()
    {
        // A new system for each call means a key left down by one test cannot be seen by another.
        var input = new SimulatedInput(new InputSystem());
        var set = Asset.CreateInstance(input.System);
        // Enables both maps, so a single key can drive several actions: the escape key reaches
        // both Player/Escape and UI/Cancel. No control is down yet at this point, so the rule that
        // ignores buttons held before Enable does not affect later presses.
        set.Enable();
        return (input, set);
    }

    /// <summary>Records every callback of <paramref name="action"/> as "started", "performed", "canceled".</summary>
    public static List<string> Record(InputAction action)
    {
        // The returned list is live. The handlers keep adding to it for as long as the action
        // raises callbacks, so a test can compare it after each step or clear it in between.
        // Callbacks raised before this call are not in it.
        var log = new List<string>();
        action.Started += _ => log.Add("started");
        action.Performed += _ => log.Add("performed");
        action.Canceled += _ => log.Add("canceled");
        return log;
    }
}
