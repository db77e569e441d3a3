/*
 * Checks how WeaponManager fills its limited weapon slots and how the HUD bar follows it. Tests
 * that need the bar build it with BuildBar inside the callback of WeaponWorld.Create, while the
 * scene is still loading, so bar and start weapon are in place when the run begins. The others
 * equip plain templates into a world without a bar.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden.Tests;

public class WeaponSlotTests
{
    [Fact]
    public void A_sixth_weapon_is_refused_with_the_log_line()
    {
        var world = WeaponWorld.Create();
        for (int i = 0; i < 5; i++) Assert.NotNull(world.Equip(WeaponWorld.WeaponTemplate("W" + i)));
        // Capturing starts after the five accepted weapons, so the line found below belongs to the
        // sixth.
        using var log = Log.Capture();

        Assert.Null(world.manager.AddWeapon(WeaponWorld.WeaponTemplate("W5"), true));

        Assert.Contains(log.Lines, l => l.Message == "Tried to pick up a weapon, but max number of weapons are already equiped.");
        Assert.Equal(5, world.manager.NumWeapons);
        Assert.Equal(0, world.manager.NumOpenWeaponSlots);
    }

    [Fact]
    public void The_bar_hides_its_slots_then_equips_the_start_weapon_into_the_first()
    {
        var start = TestContent.Weapons.GetTemplate(WeaponType.Katana)!;
        OwnedWeaponsUI? bar = null;
        var world = WeaponWorld.Create((a_world, _) =>
        {
            // Must be set during loading: by the time Create returns, the start weapon has already
            // been equipped or reported as missing.
            a_world.manager.startWeaponTemplate = start;
            bar = BuildBar(WeaponManager.MAX_NUM_WEAPONS);
        });

        var katana = world.manager.GetWeapon(WeaponType.Katana)!;
        Assert.Single(world.manager.ActiveWeapons);
        Assert.Same(bar!.allSlots[0], katana.CooldownUI);
        Assert.True(bar.allSlots[0].root!.ActiveSelf);
        Assert.All(bar.allSlots.Skip(1), s => Assert.False(s.root!.ActiveSelf));
        Assert.Same(katana.WeaponSprite, bar.allSlots[0].weaponSprite!.Sprite);
        // Level 0 shows as empty text; the first level-up below changes it to "1".
        Assert.Equal("", bar.allSlots[0].weaponLevelDisplay!.Content);

        world.Step(3);
        Assert.InRange(bar.allSlots[0].cooldownFill!.FillAmount, 0f, 1f);
        katana.LevelUp();
        Assert.Equal("1", bar.allSlots[0].weaponLevelDisplay!.Content);
        Assert.Null(world.manager.GetWeapon(WeaponType.Bombs));
    }

    [Fact]
    public void No_start_weapon_is_an_error_and_the_run_starts_unarmed()
    {
        // Opened before Create because the error is logged while the world is being created.
        using var log = Log.Capture();
        // The bar matters here: the template test in WeaponContentTests creates worlds with
        // neither bar nor start weapon and expects no error in the log.
        var world = WeaponWorld.Create((_, _) => BuildBar(5));

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message == "No start weapon was set on the WeaponManager for the selected character");
        Assert.Equal(0, world.manager.NumWeapons);
    }

    [Fact]
    public void Deactivating_all_weapons_stops_their_attacks()
    {
        var world = WeaponWorld.Create();
        var weapon = world.Equip(WeaponWorld.WeaponTemplate("W"));

        world.manager.DeactivateAllWeapons();
        // A weapon left active would attack after little more than 0.1 s, so a full second without
        // a use shows that its attack was stopped.
        world.host.RunSeconds(1f);

        Assert.False(weapon.GameObject.ActiveSelf);
        Assert.Equal(0, ((WeaponWorld.CountingHitbox)weapon.AttackHitboxes[0]).uses);
    }

    /// <summary>
    /// Builds a bar with a_slots complete slots under a new canvas and returns it active.
    /// </summary>
    private static OwnedWeaponsUI BuildBar(int a_slots)
    {
        var canvas = new GameObject("Hud").AddComponent<Canvas>();
        var barObject = canvas.RectTransform.AddChild("Bar").GameObject;
        // The bar stays inactive until allSlots is filled, so activating it at the end finds each
        // slot with its root, images and level text.
        barObject.SetActive(false);
        var bar = barObject.AddComponent<OwnedWeaponsUI>();
        bar.allSlots = new WeaponCooldownUI[a_slots];
        for (int i = 0; i < a_slots; i++)
        {
            var slotRect = RectTransform.Of(barObject).AddChild("Slot " + i);
            var slot = slotRect.GameObject.AddComponent<WeaponCooldownUI>();
            slot.root = slotRect.GameObject;
            slot.weaponSprite = slotRect.AddChild("Picture").GameObject.AddComponent<UiImage>();
            slot.cooldownFill = slotRect.AddChild("Fill").GameObject.AddComponent<UiImage>();
            slot.weaponLevelDisplay = slotRect.AddChild("Level").GameObject.AddComponent<UiText>();
            bar.allSlots[i] = slot;
        }
        barObject.SetActive(true);
        return bar;
    }
}
