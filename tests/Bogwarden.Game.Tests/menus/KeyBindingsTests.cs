/*
 * Tests rebinding keys through the menu and loading saved bindings. The first test plays two games
 * in turn over one data directory, so the second sees what the first saved. The other feeds a
 * hand-written save straight to KeyBindings.Load. IndexOf finds a control's row by its name key,
 * so the tests do not depend on the menu's order.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.Storage;

namespace Tadwick.Bogwarden.Tests;

public class KeyBindingsTests
{
    [Fact]
    public void A_rebound_key_moves_the_player_survives_a_restart_and_a_key_in_use_is_refused_with_a_message()
    {
        string data = Directory.CreateTempSubdirectory("bogwarden-keys").FullName;
        try
        {
            // The first game must be disposed of before the second opens the same directory; this
            // is the restart.
            using (var game = new SpineApp(data, "SummerIGameplay"))
            {
                game.Step(5);
                var keys = game.Find<KeyBindingsMenu>();
                int up = IndexOf(keys, "Move_up");
                Assert.True(keys.Rebind(up, KeyBindings.PathOf(Key.T)));

                // Q already scrolls the seeds back: refused, and the page names the control that has it.
                Assert.False(keys.Rebind(IndexOf(keys, "Move_down"), KeyBindings.PathOf(Key.Q)));
                Assert.Contains("上一个种子", keys.Message);
                // A refused rebind leaves the control on its earlier key, S.
                Assert.Equal("<Keyboard>/s", game.World.Input.BindingOverrides.PathOf(keys.Controls[IndexOf(keys, "Move_down")].Binding));

                var player = PlayerComponents.Instance.PlayerObject!;
                var start = player.Transform.Position;
                game.Input.Press(Key.T);
                game.RunSeconds(0.5f);
                game.Input.Release(Key.T);
                // The new key has to reach the player's movement, not just the stored table.
                Assert.True(player.Transform.Position.Y > start.Y + 0.5f);
            }
            using (var again = new SpineApp(data, "SummerIGameplay"))
            {
                again.Step(5);
                var keys = again.Find<KeyBindingsMenu>();
                Assert.Equal("<Keyboard>/t", again.World.Input.BindingOverrides.PathOf(keys.Controls[IndexOf(keys, "Move_up")].Binding));
                keys.ResetAll();
                Assert.Equal(0, again.World.Input.BindingOverrides.Count);
            }
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void A_bad_saved_binding_is_dropped_with_a_warning_and_the_good_ones_load()
    {
        var controls = KeyBindings.Controls(PlayerControls.SharedAsset);
        // The store is static, so it is replaced with an in-memory one and the test touches no
        // files.
        ESHelper.Store = new InMemoryPreferenceStore();
        // Entries are id=path, split by semicolons. Three are bad: an unknown id, an unknown key
        // and one without an equals sign. The good entry follows a bad one for the same control
        // and must still win.
        ESHelper.Save(SaveKeys.KEY_BINDINGS, $"Player/999=<Keyboard>/t;{controls[0].Id}=<Keyboard>/nothing;{controls[0].Id}=<Keyboard>/t;junk", SaveKeys.SETTINGS_FILE);
        var system = new InputSystem();
        using var log = Log.Capture();
        KeyBindings.Load(system, controls);
        Assert.Equal(3, log.Lines.Count(l => l.Level == LogLevel.Warning));
        Assert.Equal("<Keyboard>/t", system.BindingOverrides.PathOf(controls[0].Binding));
    }

    private static int IndexOf(KeyBindingsMenu a_keys, string a_nameKey)
    {
        for (int i = 0; i < a_keys.Controls.Count; i++)
            if (a_keys.Controls[i].NameKey == a_nameKey) return i;
        // Throwing names the missing control, where returning -1 would surface later as an
        // unrelated index error.
        throw new Xunit.Sdk.XunitException("no control " + a_nameKey);
    }
}
