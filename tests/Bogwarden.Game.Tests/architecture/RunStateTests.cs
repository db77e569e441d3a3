using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tadwick.Bogwarden.Tests;

public class RunStateTests
{
    // Process-wide or per-thread state that stands on purpose. Everything else a run changes lives in the world's
    // states, so two games (or two tests) never see each other's.
    private static readonly HashSet<string> s_allowed =
    [
        // Caches checked against the world before each use, and scratch space of the running thread.
        "Singleton`1.s_instance", "HitRecordTable.s_shared",
        // Fixed tables filled once, never changed after.
        "WeaponCatalogue.s_weaponStats", "PlayerStat.s_statsInfo", "PlayerControls.s_asset", "ChartGlyphs.s_glyphs",
        // What the process and its host share: the saved-data store, the system pointer, the analytics service.
        "ESHelper.s_store", "CursorCustomizer.<SystemCursor>k__BackingField", "CursorCustomizer.<SystemCursorHotSpot>k__BackingField",
        "AnalyticsServices.s_current", "DataOptIn.s_optedInForLaunch",
        // The publisher's host switches, which its host expects once per process.
        "HostBridge.s_host", "HostBridge.s_router", "ShowAD.ADtpeyNum", "Splansh2024.isNoFirst",
        "AreaAdMgr.holidayMsg", "AreaAdMgr.locationEndpoint", "AreaAdMgr.s_clock", "AreaAdMgr.s_http", "AreaAdMgr.specialDayList",
    ];

    [Fact]
    public void Game_code_keeps_no_changing_state_in_statics()
    {
        var found = new List<string>();
        foreach (var type in typeof(GameApp).Assembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || !Changes(field)) continue;
                string name = $"{type.Name}.{field.Name}";
                if (!s_allowed.Contains(name)) found.Add(name);
            }
        }
        Assert.True(found.Count == 0, "State that changes belongs in World.States:\n" + string.Join("\n", found.Order()));
    }

    private static bool Changes(FieldInfo a_field)
    {
        if (!a_field.IsInitOnly) return true;
        var type = a_field.FieldType;
        if (!type.IsGenericType) return false;
        var definition = type.GetGenericTypeDefinition();
        return definition == typeof(List<>) || definition == typeof(Dictionary<,>) || definition == typeof(HashSet<>) ||
            definition == typeof(Queue<>) || definition == typeof(Stack<>) || definition == typeof(ActiveDropRegistry<>);
    }
}
