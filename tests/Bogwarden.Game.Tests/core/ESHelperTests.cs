/*
 * Pins down how ESHelper turns values into JSON text in a preference store and what it returns
 * when that text is absent or unreadable. The constructor points the static ESHelper.Store at an
 * in-memory store, which the tests also read and write directly to inspect or corrupt the raw
 * text. Loads take a default that is returned on failure, and captured logs show how a failure is
 * reported. The last test fixes the composed key strings, since saved values are found again by
 * those exact strings.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Storage;

namespace Tadwick.Bogwarden.Tests;

public class ESHelperTests
{
    private struct CosmeticItem
    {
        public bool unlocked;
        public bool selected;
    }

    private sealed class Mixed
    {
        public string name = "";
        public float volume = 0.5f;
        public int count;
    }

    private readonly InMemoryPreferenceStore m_store = new();

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each starts with an empty
    /// store behind the static helper.
    /// </summary>
    public ESHelperTests() => ESHelper.Store = m_store;

    /// <summary>
    /// Pairs of value and exact stored text. Whole floats keep a decimal point (1f is "1.0"),
    /// control characters are escaped, Chinese characters are not, and fields appear in declaration
    /// order.
    /// </summary>
    public static TheoryData<object, string> Encodings => new()
    {
        { true, "true" },
        { false, "false" },
        { 250, "250" },
        { -3, "-3" },
        { 1f, "1.0" },
        { 0.5f, "0.5" },
        { 0.1f, "0.1" },
        { -2.25f, "-2.25" },
        { 1e-7f, "1.0E-07" },
        { "猫", "\"猫\"" },
        { "黄金猎犬", "\"黄金猎犬\"" },
        { "a\"b\\c\nd\te\u0001", "\"a\\\"b\\\\c\\nd\\te\\u0001\"" },
        { "", "\"\"" },
        { new CosmeticItem { unlocked = true, selected = false }, "{\"unlocked\":true,\"selected\":false}" },
        { new Mixed { name = "水豚", volume = 1f, count = 2 }, "{\"name\":\"水豚\",\"volume\":1.0,\"count\":2}" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Each_kind_is_stored_as_its_json_text_and_reads_back(object a_value, string a_json)
    {
        // The value arrives as object, so the generic method is closed over its runtime type;
        // otherwise T would be object and the type-specific encoding would not be exercised.
        var roundTrip = typeof(ESHelperTests).GetMethod(nameof(RoundTrip), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .MakeGenericMethod(a_value.GetType());
        // Unboxing a tuple needs the exact type, so RoundTrip must keep returning (string, object)
        // and not (string, T).
        var (stored, loaded) = ((string, object))roundTrip.Invoke(this, [a_value])!;
        Assert.Equal(a_json, stored);
        // Equivalent compares member by member, which Mixed needs because it is a class without
        // its own Equals.
        Assert.Equivalent(a_value, loaded);
    }

    private (string, object) RoundTrip<T>(T a_value)
    {
        ESHelper.Save("key", a_value, SaveKeys.MAIN_FILE);
        // Saves under one file name and loads under another on purpose, as the name plays no part
        // in the lookup. With default(T) as fallback, a failed load of a non-default value shows
        // up as a mismatch.
        return (m_store.GetString("key"), ESHelper.Load("key", SaveKeys.HOME_FILE, default(T))!);
    }

    [Fact]
    public void A_float_saved_under_a_comma_decimal_culture_is_still_written_with_a_point()
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        var comma = (System.Globalization.CultureInfo)System.Globalization.CultureInfo.InvariantCulture.Clone();
        // Swaps the two separators, so culture-bound formatting would write "1,25" and
        // culture-bound parsing could read the point as a grouping mark.
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = comma;
            ESHelper.Save("speed", 1.25f, "settings.balls");
            Assert.Equal("1.25", m_store.GetString("speed"));
            // Still runs under the comma culture, so reading is checked as well as writing; the
            // finally block restores the culture for later tests on this thread.
            Assert.Equal(1.25f, ESHelper.Load("speed", "settings.balls", 0f));
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = previous; }
    }

    [Fact]
    public void The_file_name_selects_nothing()
    {
        ESHelper.Save(SaveKeys.NumberKey(713), true, SaveKeys.ACHIEVEMENTS_FILE);
        // The literal "713" also shows that NumberKey yields the bare number as its key.
        Assert.True(ESHelper.Load("713", SaveKeys.SETTINGS_FILE, false));
    }

    [Fact]
    public void A_fresh_store_gives_every_default()
    {
        m_store.SetString(SaveKeys.GAME_SPEED, "");
        Assert.Equal(0, ESHelper.Load(SaveKeys.CURRENCY, SaveKeys.MAIN_FILE, 0));
        Assert.Equal(1f, ESHelper.Load(SaveKeys.GAME_SPEED, SaveKeys.SETTINGS_FILE, 1f));
        Assert.Equal("猫", ESHelper.Load(SaveKeys.HOUSE_PET, SaveKeys.MAIN_FILE, "猫"));
        Assert.True(ESHelper.Load(SaveKeys.VSYNC, SaveKeys.SETTINGS_FILE, true));
    }

    [Fact]
    public void Saves_log_the_json_written_and_loads_the_raw_text_read()
    {
        using var log = Log.Capture();
        ESHelper.Save(SaveKeys.MUSIC_VOLUME, 1f, SaveKeys.SETTINGS_FILE);
        ESHelper.Load(SaveKeys.MUSIC_VOLUME, SaveKeys.SETTINGS_FILE, 0.5f);
        ESHelper.Load("absent", SaveKeys.SETTINGS_FILE, 0.5f);
        // One message per call, in order: the save, the load that finds the value, and the load of
        // the absent key.
        Assert.Equal(["1.0", "1.0", ""], log.Lines.Select(l => l.Message));
        Assert.All(log.Lines, l => Assert.Equal(LogLevel.Debug, l.Level));
    }

    /// <summary>
    /// The cases cover trailing characters, a wrong JSON kind, a fraction, a number above the int
    /// maximum of 2147483647, a quoted number that is not converted, and cut-off JSON.
    /// </summary>
    [Theory]
    [InlineData("currency", "12x", 7)]
    [InlineData("currency", "true", 7)]
    [InlineData("currency", "2.5", 7)]
    [InlineData("currency", "99999999999", 7)]
    [InlineData("currency", "\"12\"", 7)]
    [InlineData("currency", "{", 7)]
    public void Unreadable_ints_give_the_default_with_a_warning_and_lose_nothing_else(string a_key, string a_text, int a_default)
    {
        ESHelper.Save(SaveKeys.CHARACTER, 4, SaveKeys.MAIN_FILE);
        m_store.SetString(a_key, a_text);
        using var log = Log.Capture();
        Assert.Equal(a_default, ESHelper.Load(a_key, SaveKeys.MAIN_FILE, a_default));
        Assert.True(log.Contains(LogLevel.Warning, a_key));
        Assert.Equal(4, ESHelper.Load(SaveKeys.CHARACTER, SaveKeys.MAIN_FILE, 0));
        // Loading leaves the unreadable text as it was; the default is returned but not written
        // back.
        Assert.Equal(a_text, m_store.GetString(a_key));
    }

    [Fact]
    public void Unreadable_values_of_the_other_kinds_give_their_defaults()
    {
        m_store.SetString("b", "1");
        m_store.SetString("f", "\"fast\"");
        m_store.SetString("s", "猫");
        m_store.SetString("r", "{\"unlocked\":1}");
        m_store.SetInt("native", 5);
        using var log = Log.Capture();
        Assert.True(ESHelper.Load("b", SaveKeys.MAIN_FILE, true));
        Assert.Equal(2f, ESHelper.Load("f", SaveKeys.MAIN_FILE, 2f));
        Assert.Equal("dog", ESHelper.Load("s", SaveKeys.MAIN_FILE, "dog"));
        // Differs from default(CosmeticItem) in selected, so the assertion proves that the
        // caller's fallback comes back whole when one member has the wrong kind.
        var fallback = new CosmeticItem { selected = true };
        Assert.Equal(fallback, ESHelper.Load("r", SaveKeys.HOME_FILE, fallback));
        Assert.Equal(9, ESHelper.Load("native", SaveKeys.MAIN_FILE, 9));
        // Five loads fall back but four warnings are expected, so one of the fallbacks is silent.
        Assert.Equal(4, log.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_record_missing_a_member_keeps_that_members_default()
    {
        // Has a member the struct lacks and omits one it has: "retired" is ignored and "unlocked"
        // stays false, without the whole record being given up.
        m_store.SetString("i0c1", "{\"selected\":true,\"retired\":3}");
        var item = ESHelper.Load(SaveKeys.HouseCosmeticKey(0, 1), SaveKeys.HOME_FILE, default(CosmeticItem));
        Assert.Equal(new CosmeticItem { unlocked = false, selected = true }, item);
    }

    [Fact]
    public void A_type_the_store_does_not_know_is_refused()
    {
        using var log = Log.Capture();
        ESHelper.Save("when", DateTime.UnixEpoch, SaveKeys.MAIN_FILE);
        // An unsupported type is reported through the error log, not an exception, and leaves no
        // key behind.
        Assert.False(m_store.HasKey("when"));
        Assert.True(log.Contains(LogLevel.Error, "when"));
    }

    [Fact]
    public void Composed_keys_follow_the_table()
    {
        Assert.Equal("i2c5", SaveKeys.HouseCosmeticKey(2, 5));
        Assert.Equal("rmid3", SaveKeys.RoomKey(3));
        Assert.Equal("selpet0", SaveKeys.SelectedPetKey(0));
        Assert.Equal("punlock猫", SaveKeys.PetUnlockKey("猫"));
        Assert.Equal("1000", SaveKeys.NumberKey(1000));
    }
}
