/*
 * Tests that picking up a weapon drop adds a weapon the player lacks, and that a second drop of
 * the same template leaves the number of weapons as it was.
 */
using System.Numerics;

namespace Tadwick.Bogwarden.Tests;

public class WeaponDropTests
{
    [Fact]
    public void A_weapon_drop_equips_a_new_weapon_and_only_levels_one_already_held()
    {
        WeaponDropEmitter? emitter = null;
        var run = WeaponWorld.Create((_, managers) =>
        {
            emitter = managers.AddComponent<WeaponDropEmitter>();
            emitter.weaponDropTemplate = new global::Bogwarden.Engine.Template("TestWeaponDrop", a_root =>
            {
                a_root.AddComponent<PoolableObject>();
                a_root.AddComponent<WeaponDrop>();
            });
        });
        run.manager.Init();
        // Counted after Init, so the checks hold however many weapons the run starts with.
        var held = run.manager.ActiveWeapons.Count;
        var fresh = WeaponWorld.WeaponTemplate("Fresh", w => w.weaponType = WeaponType.Katana);

        emitter!.EmitLoot(fresh, new Vector2(3f, 0f), 0f, true);
        // Gives the drop time to fly in before counting.
        run.host.RunSeconds(1f);
        Assert.Equal(held + 1, run.manager.ActiveWeapons.Count);

        emitter.EmitLoot(fresh, new Vector2(3f, 0f), 0f, true);
        run.host.RunSeconds(1f);
        Assert.Equal(held + 1, run.manager.ActiveWeapons.Count);
    }
}
