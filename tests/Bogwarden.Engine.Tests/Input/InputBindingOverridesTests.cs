/*
 * Shows that a path override, kept by the input system and keyed by binding, redirects an action
 * that is already enabled. Each test picks a binding from the action, sets a new path, then drives
 * keys through the simulator; no action is enabled again in between.
 */
using Bogwarden.Engine.Input;

namespace Bogwarden.Engine.Tests.Input;

public class InputBindingOverridesTests
{
    [Fact]
    public void A_rebound_key_drives_an_enabled_action_from_the_next_update_and_removing_it_brings_the_old_key_back()
    {
        var (input, set) = InputFixtures.Enabled();
        var escape = set.FindAction("Escape")!;
        // Escape is also bound to the gamepad's start button, so the keyboard binding is picked by
        // its exact path.
        var keyboard = escape.Bindings.Single(b => b.Path == "<Keyboard>/escape");
        var overrides = input.System.BindingOverrides;

        overrides.Set(keyboard, "<Keyboard>/p");
        Assert.Equal("<Keyboard>/p", overrides.PathOf(keyboard));
        input.Press(Key.Escape);
        input.Update();
        Assert.False(escape.IsPressed());
        input.Release(Key.Escape);
        input.Press(Key.P);
        input.Update();
        Assert.True(escape.IsPressed());
        input.Release(Key.P);
        input.Update();

        overrides.Remove(keyboard);
        input.Press(Key.Escape);
        input.Update();
        Assert.True(escape.IsPressed());
        Assert.Equal(0, overrides.Count);
    }

    [Fact]
    public void A_rebound_composite_part_moves_the_same_way()
    {
        var (input, set) = InputFixtures.Enabled();
        var move = set.FindAction("Move")!;
        // Only the up slot of the WASD composite has this path; the IJKL composite uses i.
        var up = move.Bindings.First(b => b.IsCompositeSlot && b.Path == "<Keyboard>/w");
        input.System.BindingOverrides.Set(up, "<Keyboard>/t");
        input.Press(Key.T);
        input.Update();
        Assert.Equal(1f, move.ReadValue<System.Numerics.Vector2>().Y, 5);
    }
}
