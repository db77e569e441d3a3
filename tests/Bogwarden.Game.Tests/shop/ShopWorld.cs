using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden.Tests;

/// <summary>
/// A run cut down to what the shop needs: the weapon world (game state, stats, a player with weapon slots), the
/// player's coins, a clock of one-second days, the seed bag, a farm of <see cref="LOCKED_ROWS"/> locked rows, a UI
/// event system reading the game's input actions, and the shop built as the maps build it over eight experience
/// and four weapon seeds. A pet spawner joins when the test asks for one. One frame is 0.02 s.
/// </summary>
internal sealed class ShopWorld
{
    public const int LOCKED_ROWS = 2;
    public const float DAY_SECONDS = 1f;

    /// <summary>A pet system that notes what it spawned and can be told it is not ready.</summary>
    public sealed class FakePets : Behaviour, IPetShopSpawner
    {
        public readonly List<ShopPetKind> pets = [new ShopPetKind { kind = "Dog", petName = "小狗", description = "汪" }];
        public readonly List<string> spawned = new();
        public bool canSpawnNow = true;

        public IReadOnlyList<ShopPetKind> ShopPets => pets;

        public bool CanSpawnNow => canSpawnNow;

        public bool SpawnPet(ShopPetKind a_kind)
        {
            if (!canSpawnNow) return false;
            spawned.Add(a_kind.kind);
            return true;
        }
    }

    /// <summary>A tips panel that counts its openings.</summary>
    public sealed class TipsSpy : IShopTipsPanel
    {
        public int opened;

        public bool IsOpen => opened > 0;

        public void Open() => opened++;
    }

    public WeaponWorld weapons = null!;
    public RunShop shop = null!;
    public TimeKeeper clock = null!;
    public PlayerRunCurrency coins = null!;
    public SeedInventory bag = null!;
    public PlotUnlocker plots = null!;
    public FakePets? pets;
    public readonly TipsSpy tips = new();
    public SimulatedInput input = null!;
    public readonly List<Seed> expSeeds = new();
    public readonly List<Seed> weaponSeeds = new();
    public readonly List<Template> weaponTemplates = new();

    public HeadlessHost Host => weapons.host;
    public World World => weapons.World;
    public EventSystem Events => World.FindFirstObjectOfType<EventSystem>()!;

    public static ShopWorld Create(bool a_withPets = false, float a_shopPrices = 0f, int a_expSeeds = 8)
    {
        var world = new ShopWorld();
        for (int i = 0; i < a_expSeeds; i++) world.expSeeds.Add(new Seed { name = "exp" + i, seedName = "exp" + i, baseCost = 10, baseShopQuantity = 10 });
        WeaponType[] types = [WeaponType.Katana, WeaponType.Pitchfork, WeaponType.Bombs, WeaponType.Yoyo];
        foreach (var type in types)
        {
            var template = WeaponWorld.WeaponTemplate(type.ToString(), w => w.weaponType = type);
            world.weaponTemplates.Add(template);
            world.weaponSeeds.Add(new Seed { name = "weapon_" + type, seedName = type.ToString(), seedType = SeedType.Weapon, weaponTemplate = template, baseCost = 30, baseShopQuantity = 2 });
        }
        WeaponWorld.Create((w, managers) =>
        {
            world.weapons = w;
            w.stats.baseStatData = new StatWorld.FakeBaseStats { pairs = { new StatValuePair(StatType.ShopPrices, 0f) } };
            world.coins = w.player.AddComponent<PlayerRunCurrency>();
            world.clock = managers.AddComponent<TimeKeeper>();
            world.clock.dayLengthSeconds = DAY_SECONDS;
            world.clock.betweenDaysLengthSeconds = 0.2f;
            world.bag = managers.AddComponent<SeedInventory>();
            world.plots = managers.AddComponent<PlotUnlocker>();
            for (int row = 0; row < LOCKED_ROWS; row++) world.plots.lockedSegments.Add(new GameObject("Row " + row).AddComponent<PlotSegment>());
            if (a_withPets) world.pets = managers.AddComponent<FakePets>();
            var ui = new UiBuilder(TestContent.Art);
            ui.EventSystem(new InputActionUiSource(new PlayerControls().Asset));
            var props = new RunShopProps { buyableSeeds = new BuyableSeedsProps { expSeeds = world.expSeeds, weaponSeeds = world.weaponSeeds } };
            world.shop = RunShopBuilder.Build(ui, TestContent.Art, props, null, new GameObject("Map").Transform, new Vector2(0f, 6f), (_, _) => world.tips);
        });
        world.input = new SimulatedInput(world.World.Input);
        if (a_shopPrices != 0f) world.weapons.stats.AddModifier(a_shopPrices, StatType.ShopPrices, false, false);
        world.Step();
        return world;
    }

    public void Step(int a_frames = 1) => Host.Step(a_frames);

    /// <summary>Runs the clock to the end of the current day (the shop's entry opens).</summary>
    public void EndDay()
    {
        int days = clock.NumDaysPassed;
        Host.StepUntil(() => clock.NumDaysPassed > days, 500);
        Step();
    }

    /// <summary>Runs the clock through the between-days gap into the next day.</summary>
    public void StartNextDay() => Host.StepUntil(() => !GameStateManager.Instance.IsPaused && clock.DayTimeElapsed > 0.05f, 500);

    public void Open()
    {
        shop.OpenShop();
        Step();
    }

    public void Close()
    {
        shop.CloseShop();
        Step();
    }

    public void GiveCoins(int a_amount) => coins.AddCurrency(a_amount);

    public SeedBuyOption Exp(int a_index) => shop.expSeedBuyOptions[a_index];

    public SeedBuyOption Weapon(int a_index) => shop.weaponSeedBuyOptions[a_index];

    public RerollShopOption Reroll => World.FindFirstObjectOfType<RerollShopOption>(includeInactive: true)!;

    public PlotBuyOption Plot => World.FindFirstObjectOfType<PlotBuyOption>(includeInactive: true)!;

    public ShopInfoBoxManager Boxes => shop.infoBoxManager!;

    /// <summary>The one information box showing, by its object's name.</summary>
    public string ShownBox => string.Join(",", new GameObject?[] { Boxes.ExpSeedDisplay?.GameObject, Boxes.WeaponSeedDisplay?.GameObject, Boxes.PlotDisplay?.GameObject, Boxes.PetDisplay?.GameObject, Boxes.RerollDisplay?.GameObject }
        .Where(g => g != null && g.ActiveSelf).Select(g => g!.Name));

    /// <summary>The button named <paramref name="a_name"/> on the shop screen.</summary>
    public GameObject Button(string a_name)
    {
        var buttons = new List<Button>();
        World.FindObjectsOfType(buttons, includeInactive: true);
        return buttons.First(b => b.Name == a_name).GameObject;
    }

    public int BagCount(Seed a_seed)
    {
        int index = bag.GetSeedIndex(a_seed);
        return index < 0 ? 0 : bag.Entries[index].amount;
    }

    /// <summary>Raises every held weapon to its last level.</summary>
    public void MaxAllWeapons()
    {
        foreach (var weapon in weapons.manager.ActiveWeapons)
            while (!weapon.IsMaxLevel) weapon.LevelUp();
    }

    public void Tap(Key a_key)
    {
        input.Press(a_key);
        Step();
        input.Release(a_key);
        Step();
    }

    public void Tap(GamepadButton a_button)
    {
        input.Press(a_button);
        Step();
        input.Release(a_button);
        Step();
    }

    /// <summary>A left click in the middle of <paramref name="a_target"/>, the pointer moved there first.</summary>
    public void Click(GameObject a_target)
    {
        var rect = RectTransform.Of(a_target).CanvasRect;
        var canvas = a_target.GetComponentInParent<Canvas>()!;
        input.MoveMouse((new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f)) * canvas.ScaleFactor + canvas.ScreenOffset);
        Step();
        input.Press(MouseButton.Left);
        Step();
        input.Release(MouseButton.Left);
        Step();
    }
}
