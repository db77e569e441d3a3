/*
 * Runs the same checks against the file store and the in-memory store, so that callers can swap
 * one for the other. Each theory gets a kind name, and Create turns it into a store seen only
 * through IPreferenceStore.
 */
using Bogwarden.Engine.Storage;

namespace Bogwarden.Engine.Tests.Storage;

/// <summary>What every preference store promises, run against each one.</summary>
public sealed class PreferenceStoreContractTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Any name but "file" gives the in-memory store, a misspelt one included.
    /// </summary>
    private IPreferenceStore Create(string kind) =>
        kind == "file" ? new FilePreferenceStore(_dir.Path) : new InMemoryPreferenceStore();

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void AKeyHoldsOneKindOfValueAtATime(string kind)
    {
        var store = Create(kind);
        store.SetString("k", "text");
        store.SetInt("k", 3);
        // Setting the int removed the string under the same key, so the caller's default comes
        // back.
        Assert.Equal("default", store.GetString("k", "default"));
        Assert.Equal(3, store.GetInt("k"));

        store.SetString("k", "back");
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("back", store.GetString("k"));

        store.DeleteKey("k");
        // Deleting an absent key must pass quietly.
        store.DeleteKey("never there");
        Assert.False(store.HasKey("k"));
        Assert.Equal(9, store.GetInt("k", 9));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void NullArgumentsAreReportedNotThrown(string kind)
    {
        var store = Create(kind);
        using var log = Log.Capture();

        store.SetInt(null!, 1);
        store.SetString("s", null!);

        Assert.False(store.HasKey(null!));
        Assert.Equal(5, store.GetInt(null!, 5));
        // A null string is stored as an empty one. The key therefore exists, and the default is
        // not used.
        Assert.Equal("", store.GetString("s", "default"));
        Assert.True(log.Contains(LogLevel.Error, "null"));
    }
}
