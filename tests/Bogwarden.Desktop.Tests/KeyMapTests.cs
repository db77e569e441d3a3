/*
 * Guards the table that translates engine keys to MonoGame keys. The first test sweeps the whole
 * enum for gaps and clashes, but two swapped keys would slip past it; the second pins chosen pairs
 * by hand to catch that.
 */
using Bogwarden.Desktop.Input;
using Bogwarden.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Bogwarden.Desktop.Tests;

public class KeyMapTests
{
    [Fact]
    public void EveryEngineKeyReadsItsOwnMonoGameKey()
    {
        // Maps each MonoGame key to the first engine key that reads it. Enum values come in
        // ascending order, so the exception below holds only while Enter comes before NumpadEnter.
        var seen = new Dictionary<Keys, Key>();
        foreach (var key in Enum.GetValues<Key>())
        {
            var mono = KeyMap.ToMonoGame(key);
            Assert.True(mono != Keys.None, $"{key} is not mapped");
            // MonoGame has one Enter for both keys; any other shared key would be a slip in the table.
            if (seen.TryGetValue(mono, out var other) && !(other == Key.Enter && key == Key.NumpadEnter))
                Assert.Fail($"{key} and {other} both read {mono}");
            seen.TryAdd(mono, key);
        }
        Assert.Equal(Enum.GetValues<Key>().Length, KeyMap.Count);
    }

    /// <summary>
    /// MonoGame names punctuation after OEM key codes: OemPlus is the main equals key, while the
    /// plus on the number pad is Add.
    /// </summary>
    [Theory]
    [InlineData(Key.A, Keys.A)]
    [InlineData(Key.Z, Keys.Z)]
    [InlineData(Key.Digit0, Keys.D0)]
    [InlineData(Key.Digit9, Keys.D9)]
    [InlineData(Key.Numpad7, Keys.NumPad7)]
    [InlineData(Key.F12, Keys.F12)]
    [InlineData(Key.Backspace, Keys.Back)]
    [InlineData(Key.Backquote, Keys.OemTilde)]
    [InlineData(Key.Equals, Keys.OemPlus)]
    [InlineData(Key.Slash, Keys.OemQuestion)]
    [InlineData(Key.Backslash, Keys.OemPipe)]
    [InlineData(Key.Quote, Keys.OemQuotes)]
    [InlineData(Key.LeftCtrl, Keys.LeftControl)]
    [InlineData(Key.UpArrow, Keys.Up)]
    [InlineData(Key.NumpadEnter, Keys.Enter)]
    [InlineData(Key.NumpadPlus, Keys.Add)]
    [InlineData(Key.NumpadPeriod, Keys.Decimal)]
    public void KeysWhoseNamesDifferAreMatchedByMeaning(Key key, Keys expected) => Assert.Equal(expected, KeyMap.ToMonoGame(key));
}
