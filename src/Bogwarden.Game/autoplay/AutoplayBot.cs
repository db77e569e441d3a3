using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Input;

namespace Tadwick.Bogwarden;

/// <summary>
/// The autoplay player. It plays through the same gamepad any player could hold. Each frame the left stick takes
/// the best of a ring of headings: the one that leaves the enemies furthest off a moment later if they all run at
/// it (near ones count most, bosses more), keeps off the walls and the pond, follows a wide loop round the middle
/// and, with no enemy close, leans towards the nearest coins and closes in on the nearest enemy; hurt, it heads for
/// the nearest apple. The open shop comes first; otherwise the farm's errands (<see cref="AutoplayFarmer"/>) pull
/// it, the harder the longer the farm has waited, and with the field quiet and the farm not kept waiting it goes
/// fishing and mining (<see cref="AutoplayCatchWork"/>) and stands still while the work goes on. Its way to the
/// shop and the farm goes round the pond and the stall (<see cref="AutoplayDetour"/>), and walking into anything
/// else it steps aside (<see cref="AutoplayUnsticking"/>). With manual aim on, the right stick points at the nearest enemy.
/// Weapons fire by themselves. When the level-up menu deals its cards it presses the one its seeded taste
/// (<see cref="AutoplayRewardTaste"/>) likes best, and when a weapon levels up it takes the bundle that taste likes
/// better. Everything it decides follows from the game's state and its seed, so a seeded run plays the same way
/// every time.
/// </summary>
public sealed class AutoplayBot
{
    /// <summary>Enemies further than this (plus what they can run in the look-ahead) do not weigh on the bot's heading.</summary>
    public const float DANGER_RADIUS = 6f;

    /// <summary>Within this distance of a wall the bot leans back towards the middle.</summary>
    public const float WALL_MARGIN = 4f;

    /// <summary>
    /// Enemies closer than this make the field unsafe for going after coins or the nearest enemy; for an enemy much
    /// slower than the bot the radius shrinks with its speed, to half at least.
    /// </summary>
    public const float SAFE_RADIUS = 3.5f;

    private const int HEADINGS = 24;
    private static readonly float[] LOOK_AHEAD_SECONDS = { 0.25f, 0.6f, 1.2f };
    private const float NEAR_SOFTENING = 0.15f;
    private const float BOSS_WEIGHT = 4f;
    private const float WALL_WEIGHT = 3f;
    private const float CENTRE_WEIGHT = 0.3f;
    private const float LOOP_WEIGHT = 0.25f;
    private const float LOOP_FRACTION = 0.6f;
    private const float KEEP_WEIGHT = 0.15f;
    private const float COIN_WEIGHT = 0.3f;
    private const float HUNT_WEIGHT = 0.6f;
    private const float APPLE_WEIGHT = 1.2f;
    private const float HURT_FRACTION = 0.7f;
    private const float HUNT_DISTANCE = 2f;
    private const float MIN_SAFE_FRACTION = 0.5f;
    private const float FARM_WEIGHT = 1.1f;
    private const float UNSAFE_FARM_WEIGHT = 0.35f;
    private const float WORK_WEIGHT = 1.5f;

    /// <summary>With no enemy this close the field is quiet enough to go fishing or mining rather than hunting.</summary>
    public const float QUIET_RADIUS = 9f;
    private const float SHOP_WEIGHT = 1.6f;
    private const float SIDESTEP_WEIGHT = 2f;
    private const float UNSAFE_SHOP_WEIGHT = 0.5f;

    private readonly World m_world;
    private readonly SimulatedInput m_input;
    private readonly AutoplayRewardTaste m_taste;
    private readonly AutoplayFarmer m_farmer;
    private readonly AutoplayCatchWork m_work;
    private readonly AutoplayShopper m_shopper;
    private readonly AutoplayUnsticking m_unsticking = new();
    private readonly List<ChestDrop> m_chests = new();
    private GameBoundary? m_boundary;
    private Collider2D? m_obstacle;
    private AppleSpawnManager? m_orchard;
    private int m_rewardsTaken;
    private Vector2 m_heading = Vector2.UnitX;

    /// <param name="a_world">The world whose gamepad the bot holds.</param>
    /// <param name="a_seed">Seeds the bot's taste in rewards and in seeds.</param>
    /// <param name="a_tell">Hears each shop visit, or null.</param>
    public AutoplayBot(World a_world, int a_seed, Action<string>? a_tell = null)
    {
        m_world = a_world;
        m_input = new SimulatedInput(a_world.Input);
        m_taste = new AutoplayRewardTaste(a_seed);
        m_farmer = new AutoplayFarmer(a_world);
        m_work = new AutoplayCatchWork(a_world);
        m_shopper = new AutoplayShopper(a_world, a_seed, a_tell);
    }

    /// <summary>Shop visits the bot has made.</summary>
    public int ShopVisits => m_shopper.Visits;

    /// <summary>Level-up rewards the bot has pressed.</summary>
    public int RewardsTaken => m_rewardsTaken;

    /// <summary>Decides the sticks (and any card to press) for the coming frame.</summary>
    public void Think()
    {
        // The new-weapon popup draws over every other screen, so it is closed first.
        var greeting = NewWeaponPopup.InstanceIfPresent;
        if (greeting != null && greeting.IsShown)
        {
            Release();
            if (greeting.closeButton != null) greeting.closeButton.onClick.Invoke();
            else greeting.ClosePopup();
            return;
        }
        var popup = WeaponLevelUpPopup.InstanceIfPresent;
        if (popup != null && popup.IsShown)
        {
            Release();
            PressFavouriteBundle(popup);
            return;
        }
        var menu = LevelUpMenu.InstanceIfPresent;
        if (menu != null && menu.IsOpened)
        {
            Release();
            PressFavouriteCard(menu);
            return;
        }
        if (m_shopper.OpenShop is { } shop)
        {
            Release();
            m_shopper.Visit(shop);
            return;
        }
        var player = PlayerComponents.InstanceIfPresent;
        if (GameStateManager.Instance.IsPaused && OpenChest() is { } chest)
        {
            // A boss chest holds the game paused until its lock is pressed open.
            Release();
            chest.ShakeLock();
            return;
        }
        if (player == null || GameStateManager.Instance.IsPaused)
        {
            Release();
            return;
        }
        var position = player.PlayerPosition2D;
        bool holds = HoldsForWork(position);
        if (holds) m_unsticking.Watch(position, false, m_heading);
        m_input.MoveLeftStick(holds ? Vector2.Zero : VectorMath.SafeNormalize(Steering(position)));
        // Only with manual aim does the right stick aim; otherwise it would walk the player too.
        var aim = Vector2.Zero;
        if (GlobalSettingsData.Instance.SettingsData.manualAim && Enemy.GetClosestEnemy(position) is { } target)
            aim = VectorMath.SafeNormalize(BodyCentre(target.GameObject, target.Position2D) - BodyCentre(player.PlayerObject, position));
        m_input.MoveRightStick(aim);
    }

    /// <summary>
    /// Where a creature's body is: its collider's centre, which sits above its feet (and higher still for flyers);
    /// aiming at the feet would make thin attacks pass under anything close.
    /// </summary>
    private static Vector2 BodyCentre(GameObject? a_creature, Vector2 a_feet) =>
        a_creature?.GetComponent<Collider2D>() is { } collider ? collider.Bounds.Center : a_feet;

    /// <summary>Lets go of both sticks.</summary>
    public void Release()
    {
        m_input.MoveLeftStick(Vector2.Zero);
        m_input.MoveRightStick(Vector2.Zero);
    }

    private ChestDrop? OpenChest()
    {
        m_chests.Clear();
        m_world.FindObjectsOfType(m_chests);
        foreach (var chest in m_chests)
            if (chest.IsCollected) return chest;
        return null;
    }

    private void PressFavouriteCard(LevelUpMenu a_menu)
    {
        var card = m_taste.FavouriteCard(a_menu);
        if (card == null) return;
        if (card.mainButton != null) card.mainButton.onClick.Invoke();
        else card.ChooseReward();
        m_rewardsTaken++;
    }

    // Pressed until the popup takes it: the popup locks its buttons after the first choice and fades out by itself.
    private void PressFavouriteBundle(WeaponLevelUpPopup a_popup)
    {
        var pair = a_popup.RewardPair;
        if (pair == null || a_popup.option1Button?.Interactable == false) return;
        var button = m_taste.FavouriteBundle(pair) == 1 ? a_popup.option1Button : a_popup.option2Button;
        if (button != null) button.onClick.Invoke();
    }

    private Vector2 Steering(Vector2 a_position)
    {
        var boundary = Boundary();
        float speed = PlayerStats.Instance.GetBasePercentageStatResult(StatType.MoveSpeed);
        bool safe = IsSafe(a_position, speed);
        var toCoin = safe && NearestCoin(a_position) is { } coin ? VectorMath.SafeNormalize(coin - a_position) : Vector2.Zero;
        // Hurt, it goes for the nearest apple, danger or not: the look-ahead still keeps it out of the crowd.
        var health = PlayerComponents.Instance.PlayerHealth;
        bool hurt = health != null && health.CurrentHealth < HURT_FRACTION * health.maxHealth;
        var toApple = hurt && NearestApple(a_position) is { } apple ? VectorMath.SafeNormalize(apple - a_position) : Vector2.Zero;
        // With the field clear, close in on the nearest enemy: weapons only hit what is in reach.
        var toPrey = safe && Enemy.GetClosestEnemy(a_position) is { } prey && Vector2.Distance(prey.Position2D, a_position) > HUNT_DISTANCE
            ? VectorMath.SafeNormalize(prey.Position2D - a_position) : Vector2.Zero;
        var toShop = m_shopper.Errand() is { } entry ? VectorMath.SafeNormalize(RoundObstacles(a_position, entry) - a_position) : Vector2.Zero;
        float shopWeight = safe ? SHOP_WEIGHT : UNSAFE_SHOP_WEIGHT;
        // The shop first while it is open (the gap between days is short), before the farm, fish and ore; otherwise
        // a farm left waiting draws the bot through the crowd too, the more the longer it waits, unless it is hurt.
        var toFarm = toShop == Vector2.Zero ? FarmPull(a_position) : Vector2.Zero;
        float urgency = hurt ? 0f : m_farmer.Urgency;
        float farmWeight = safe ? FARM_WEIGHT : UNSAFE_FARM_WEIGHT + (FARM_WEIGHT - UNSAFE_FARM_WEIGHT) * urgency;
        // While the farm waits, coins and the pond's fish and ore give way to it; hunting still thins the crowd.
        float lure = toFarm == Vector2.Zero ? 1f : 1f - urgency;
        // A quiet field is the time to fish and mine; the pond's bank is then where it wants to be.
        var toWork = !hurt && toShop == Vector2.Zero && IsQuiet(a_position) && m_work.Target(a_position) is { } work ? VectorMath.SafeNormalize(work - a_position) : Vector2.Zero;
        // Pressed against the pond's bank on the way to a fish, the bot is where it means to be, not stuck.
        m_unsticking.Watch(a_position, toWork == Vector2.Zero, m_heading);
        var centre = new Vector2((boundary.minX + boundary.maxX) * 0.5f, (boundary.minY + boundary.maxY) * 0.5f);
        var fromCentre = a_position - centre;
        float loopRadius = LOOP_FRACTION * MathF.Min(boundary.maxX - boundary.minX, boundary.maxY - boundary.minY) * 0.5f;
        // A wide loop round the middle keeps the chasers strung out behind rather than closing in from all sides.
        var loop = VectorMath.SafeNormalize(VectorMath.SafeNormalize(new Vector2(-fromCentre.Y, fromCentre.X))
            + CENTRE_WEIGHT * (loopRadius - fromCentre.Length()) * VectorMath.SafeNormalize(fromCentre));

        var obstacle = toWork == Vector2.Zero ? Obstacle() : null;
        var best = m_heading;
        float bestCost = float.PositiveInfinity;
        for (int i = 0; i < HEADINGS; i++)
        {
            float angle = MathF.Tau * i / HEADINGS;
            var heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float cost = Crowding(a_position, heading, speed, boundary, obstacle)
                - LOOP_WEIGHT * Vector2.Dot(heading, loop)
                - KEEP_WEIGHT * Vector2.Dot(heading, m_heading)
                - lure * COIN_WEIGHT * Vector2.Dot(heading, toCoin)
                - HUNT_WEIGHT * Vector2.Dot(heading, toPrey)
                - APPLE_WEIGHT * Vector2.Dot(heading, toApple)
                - farmWeight * Vector2.Dot(heading, toFarm)
                - lure * WORK_WEIGHT * Vector2.Dot(heading, toWork)
                - shopWeight * Vector2.Dot(heading, toShop)
                - SIDESTEP_WEIGHT * Vector2.Dot(heading, m_unsticking.Sidestep);
            if (cost < bestCost)
            {
                bestCost = cost;
                best = heading;
            }
        }
        m_heading = best;
        return best;
    }

    /// <summary>Stands still while a fish or an ore is being worked and the field stays quiet.</summary>
    private bool HoldsForWork(Vector2 a_position) => m_work.IsWorking && IsQuiet(a_position);

    /// <summary>
    /// How hemmed in the bot would be after walking along <paramref name="a_heading"/> for each look-ahead time while
    /// every enemy near enough to matter runs straight at where it will be: the nearer they end up, the dearer,
    /// and being pinned on a wall (where walking further gets nowhere) costs as much as a close enemy.
    /// </summary>
    private static float Crowding(Vector2 a_position, Vector2 a_heading, float a_speed, GameBoundary a_boundary, Aabb? a_obstacle)
    {
        float cost = 0f;
        for (int t = 0; t < LOOK_AHEAD_SECONDS.Length; t++)
        {
            float seconds = LOOK_AHEAD_SECONDS[t];
            var ahead = a_position + a_heading * (a_speed * seconds);
            var clamped = new Vector2(Math.Clamp(ahead.X, a_boundary.minX + 0.5f, a_boundary.maxX - 0.5f),
                Math.Clamp(ahead.Y, a_boundary.minY + 0.5f, a_boundary.maxY - 0.5f));
            cost += EnemyPressure(Enemy.AliveEnemies, clamped, seconds, 1f) + EnemyPressure(Enemy.AliveBosses, clamped, seconds, BOSS_WEIGHT);
            float wall = MathF.Min(MathF.Min(clamped.X - a_boundary.minX, a_boundary.maxX - clamped.X),
                MathF.Min(clamped.Y - a_boundary.minY, a_boundary.maxY - clamped.Y));
            cost += WALL_WEIGHT * WallPush(wall) * WallPush(wall);
            if (a_obstacle is { } box)
            {
                // Distance to the box's edge (0 inside): walking into the pond gets the bot stuck on its bank.
                float dx = MathF.Max(MathF.Max(box.Min.X - clamped.X, clamped.X - box.Max.X), 0f);
                float dy = MathF.Max(MathF.Max(box.Min.Y - clamped.Y, clamped.Y - box.Max.Y), 0f);
                float push = WallPush(MathF.Sqrt(dx * dx + dy * dy));
                cost += WALL_WEIGHT * push * push;
            }
        }
        return cost;
    }

    private static float EnemyPressure(IReadOnlyList<Enemy> a_enemies, Vector2 a_ahead, float a_seconds, float a_weight)
    {
        float pressure = 0f;
        for (int i = 0; i < a_enemies.Count; i++)
        {
            var enemy = a_enemies[i];
            var gap = a_ahead - enemy.Position2D;
            float distance = gap.Length();
            if (distance > DANGER_RADIUS + enemy.moveSpeed * a_seconds) continue;
            float left = MathF.Max(distance - enemy.moveSpeed * a_seconds, 0f);
            pressure += a_weight / (left * left + NEAR_SOFTENING);
        }
        return pressure;
    }

    private static bool IsQuiet(Vector2 a_position) =>
        !(Enemy.GetClosestEnemy(a_position) is { } enemy && Vector2.DistanceSquared(enemy.Position2D, a_position) < QUIET_RADIUS * QUIET_RADIUS);

    private static bool IsSafe(Vector2 a_position, float a_speed) =>
        !AnyWithin(Enemy.AliveEnemies, a_position, a_speed) && !AnyWithin(Enemy.AliveBosses, a_position, a_speed);

    // An enemy much slower than the bot is no danger until it is nearly on it: the bot can always step back.
    private static bool AnyWithin(IReadOnlyList<Enemy> a_enemies, Vector2 a_position, float a_speed)
    {
        for (int i = 0; i < a_enemies.Count; i++)
        {
            float radius = SAFE_RADIUS * Math.Clamp(a_enemies[i].moveSpeed / MathF.Max(a_speed, 0.1f), MIN_SAFE_FRACTION, 1f);
            if (Vector2.DistanceSquared(a_position, a_enemies[i].Position2D) < radius * radius) return true;
        }
        return false;
    }

    // Nothing until the margin, then rising to 1 at the wall.
    private static float WallPush(float a_distance) => a_distance >= WALL_MARGIN ? 0f : 1f - MathF.Max(a_distance, 0f) / WALL_MARGIN;

    /// <summary>Towards the farm's next errand; none when the farm needs nothing or the bot already stands on it.</summary>
    private Vector2 FarmPull(Vector2 a_position)
    {
        var player = PlayerComponents.Instance;
        if (m_farmer.Errand(player, a_position) is not { } errand) return Vector2.Zero;
        var gap = errand - a_position;
        return gap.LengthSquared() < 0.04f ? Vector2.Zero : VectorMath.SafeNormalize(RoundObstacles(a_position, errand) - a_position);
    }

    /// <summary>Where to head for on the way to <paramref name="a_target"/>: round the pond, then round the shop's stall.</summary>
    private Vector2 RoundObstacles(Vector2 a_position, Vector2 a_target)
    {
        var to = a_target;
        if (Obstacle() is { } pond) to = AutoplayDetour.Waypoint(a_position, to, pond);
        if (m_shopper.StallBounds is { } stall) to = AutoplayDetour.Waypoint(a_position, to, stall);
        return to;
    }

    /// <summary>The nearest apple lying (or falling) and free to pick up.</summary>
    private Vector2? NearestApple(Vector2 a_position)
    {
        if (!m_orchard.IsAlive()) m_orchard = m_world.FindFirstObjectOfType<AppleSpawnManager>();
        if (m_orchard == null) return null;
        var trees = m_orchard.Spawners;
        Vector2? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < trees.Count; i++)
        {
            var apple = trees[i].apple;
            if (apple == null || !apple.GameObject.ActiveInHierarchy || apple.IsBeingCollected) continue;
            float distance = Vector2.DistanceSquared(apple.Transform.Position, a_position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = apple.Transform.Position;
            }
        }
        return best;
    }

    private static Vector2? NearestCoin(Vector2 a_position)
    {
        var drops = RunCurrencyDrop.ActiveDrops;
        Vector2? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < drops.Count; i++)
        {
            var at = drops[i].Transform.Position;
            float distance = Vector2.DistanceSquared(at, a_position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = at;
            }
        }
        return best;
    }

    /// <summary>The solid body in the middle of the field (the pond), if the map has one.</summary>
    private Aabb? Obstacle()
    {
        m_obstacle ??= m_world.FindFirstObjectOfType<GameplayMapLayout>()?.pond?.GameObject.GetComponent<Collider2D>();
        return m_obstacle != null && m_obstacle.IsAlive() ? m_obstacle.Bounds : null;
    }

    private GameBoundary Boundary() => m_boundary ??= EnemySpawner.InstanceIfPresent?.GameBoundary ?? new GameBoundary();
}
