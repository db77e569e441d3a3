using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.Storage;

namespace Tadwick.Bogwarden.Tests;

/// <summary>A gem balance standing in for the permanent upgrades.</summary>
internal sealed class FakeWallet : Behaviour, IGemWallet
{
    public int gems;

    public int Gems => gems;

    public bool TrySpend(int a_amount)
    {
        if (a_amount > gems) return false;
        gems -= a_amount;
        return true;
    }
}

/// <summary>The preference store, counting the values written under each key.</summary>
internal sealed class CountingStore : IPreferenceStore
{
    private readonly InMemoryPreferenceStore m_inner = new();

    public readonly Dictionary<string, int> writes = new();

    public bool HasKey(string a_key) => m_inner.HasKey(a_key);
    public string GetString(string a_key, string a_defaultValue = "") => m_inner.GetString(a_key, a_defaultValue);
    public int GetInt(string a_key, int a_defaultValue = 0) => m_inner.GetInt(a_key, a_defaultValue);
    public void DeleteKey(string a_key) => m_inner.DeleteKey(a_key);
    public void DeleteAll() => m_inner.DeleteAll();
    public void SetInt(string a_key, int a_value) => m_inner.SetInt(a_key, a_value);

    public void SetString(string a_key, string a_value)
    {
        writes[a_key] = writes.GetValueOrDefault(a_key) + 1;
        m_inner.SetString(a_key, a_value);
    }
}

/// <summary>
/// A headless hub for the compendium, decor and pet looks: a fresh counting store (filled with saved values before the scene wakes),
/// fake achievements and a fake gem balance, and whatever the test adds to the scene.
/// </summary>
internal sealed class HomeWorld
{
    public HeadlessHost Host = null!;
    public CountingStore Store = null!;
    public FakeAchievements Achievements = null!;
    public FakeWallet Wallet = null!;

    public static HomeWorld Create(Action<HomeWorld> a_build, Action<CountingStore>? a_saved = null, params string[] a_completeAchievements)
    {
        var world = new HomeWorld { Store = new CountingStore() };
        ESHelper.Store = world.Store;
        a_saved?.Invoke(world.Store);
        world.Store.writes.Clear();
        world.Host = new HeadlessHost(1f / 60f);
        world.Host.LoadScene("Hub", _ =>
        {
            var fakes = new GameObject("Fakes");
            world.Achievements = fakes.AddComponent<FakeAchievements>();
            world.Achievements.completed.AddRange(a_completeAchievements);
            world.Wallet = fakes.AddComponent<FakeWallet>();
            a_build(world);
        });
        world.Host.Step();
        return world;
    }
}
