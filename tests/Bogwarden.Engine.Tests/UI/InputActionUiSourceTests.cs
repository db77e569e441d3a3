/*
 * Runs the event system on an action asset instead of scripted UI input, from simulated key, dpad
 * and mouse changes through the bindings to selection, hover and clicks. Setup wires the chain and
 * returns the fixture, the devices and two buttons side by side. Tests change device state and
 * then step the fixture, since the effects are asserted only after a frame has run. The last test
 * reads a source directly, without a fixture, to cover an asset that lacks the expected map.
 */
using System.Numerics;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.UI;

namespace Bogwarden.Engine.Tests.UI;

public class InputActionUiSourceTests
{
    /// <summary>
    /// The map must be called "UI", the name the source reports when it is missing. Navigate has
    /// two bindings, the dpad and a composite whose four part entries follow its header, so
    /// keyboard and gamepad both feed one action. Submit and Cancel are bound by usage on whichever
    /// device offers it, and Enter reaches Submit that way.
    /// </summary>
    private const string Asset = """
    {
      "name": "Menus",
      "maps": [
        {
          "name": "UI",
          "actions": [
            { "name": "Navigate", "type": "Value", "expectedControlType": "Vector2" },
            { "name": "Submit", "type": "Button" },
            { "name": "Cancel", "type": "Button" },
            { "name": "Point", "type": "PassThrough", "expectedControlType": "Vector2" },
            { "name": "Click", "type": "PassThrough", "expectedControlType": "Button" },
            { "name": "ScrollWheel", "type": "PassThrough", "expectedControlType": "Vector2" }
          ],
          "bindings": [
            { "path": "<Gamepad>/dpad", "action": "Navigate" },
            { "name": "Arrows", "path": "2DVector", "action": "Navigate", "isComposite": true },
            { "name": "up", "path": "<Keyboard>/upArrow", "action": "Navigate", "isPartOfComposite": true },
            { "name": "down", "path": "<Keyboard>/downArrow", "action": "Navigate", "isPartOfComposite": true },
            { "name": "left", "path": "<Keyboard>/leftArrow", "action": "Navigate", "isPartOfComposite": true },
            { "name": "right", "path": "<Keyboard>/rightArrow", "action": "Navigate", "isPartOfComposite": true },
            { "path": "*/{Submit}", "action": "Submit" },
            { "path": "*/{Cancel}", "action": "Cancel" },
            { "path": "<Mouse>/position", "action": "Point" },
            { "path": "<Mouse>/leftButton", "action": "Click" },
            { "path": "<Mouse>/scroll", "action": "ScrollWheel" }
          ]
        }
      ]
    }
    """;

    private static (UiFixture Ui, SimulatedInput Devices, Button Left, Button Right) Setup()
    {
        var ui = new UiFixture();
        // The action instance and the simulated devices must share the fixture world's input, or
        // presses would never reach the actions.
        ui.Events.InputSource = new InputActionUiSource(InputActionAsset.FromJson(Asset).CreateInstance(ui.World.Input));
        var devices = new SimulatedInput(ui.World.Input);
        // The buttons share a row, so a step right from Left can land on Right and a step left
        // goes back.
        var left = ui.Add<Button>("Left", 100f, 100f);
        var right = ui.Add<Button>("Right", 400f, 100f);
        // One frame passes without input before a test presses anything.
        ui.Step();
        return (ui, devices, left, right);
    }

    [Fact]
    public void KeysNavigateAndSubmitAndTheGamepadIsReportedAsSuch()
    {
        var (ui, devices, left, right) = Setup();
        int clicks = 0;
        right.onClick.AddListener(() => clicks++);
        ui.Events.FirstSelected = left.GameObject;

        // Nothing is selected yet, so this press only selects FirstSelected and does not move on
        // to Right.
        devices.Press(Key.RightArrow);
        ui.Step();
        Assert.Equal(left.GameObject, ui.Events.CurrentSelected);
        // The key has to be seen up for a frame, so that the next press counts as a new step and
        // not as a hold.
        devices.Release(Key.RightArrow);
        ui.Step();
        devices.Press(Key.RightArrow);
        ui.Step(3); // held: one step only until the repeat delay
        Assert.Equal(right.GameObject, ui.Events.CurrentSelected);
        Assert.Equal(UiInputDevice.Keyboard, ui.Events.LastDevice);

        devices.Press(Key.Enter);
        // Enter stays down for two frames and must still give a single click.
        ui.Step(2);
        Assert.Equal(1, clicks);

        // Both devices drive Navigate, so the arrow is let go before the dpad pushes the other
        // way.
        devices.Release(Key.RightArrow);
        devices.SetDpad(new Vector2(-1f, 0f));
        ui.Step();
        Assert.Equal(left.GameObject, ui.Events.CurrentSelected);
        // The reported device follows the one that last gave input, although both act through the
        // same action.
        Assert.Equal(UiInputDevice.Gamepad, ui.Events.LastDevice);
    }

    [Fact]
    public void MouseMovesHoverAndClicks()
    {
        var (ui, devices, left, _) = Setup();
        int clicks = 0;
        left.onClick.AddListener(() => clicks++);
        // A first position away from both buttons makes the next move a real entry onto Left,
        // which starts at (100, 100).
        devices.MoveMouse(new Vector2(1f, 1f));
        ui.Step();
        devices.MoveMouse(new Vector2(150f, 120f));
        ui.Step();
        Assert.Equal(left, ui.Events.Hovered);
        Assert.Equal(UiInputDevice.Pointer, ui.Events.LastDevice);

        devices.Press(MouseButton.Left);
        // Press and release get a frame each, so that both changes are seen with the pointer still
        // on Left.
        ui.Step();
        devices.Release(MouseButton.Left);
        ui.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AMissingMapIsReportedAndReadsAsIdle()
    {
        var world = new World();
        // Capture starts before the source is built, so the error is caught whether it is logged
        // on construction or on the first read.
        using var log = Log.Capture();
        var source = new InputActionUiSource(InputActionAsset.FromJson("""{ "name": "Empty", "maps": [] }""").CreateInstance(world.Input));
        // A missing map must not throw: the reading equals the default value, meaning no input at
        // all.
        Assert.Equal(default, source.Read(0.016f));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("\"UI\""));
    }
}
