using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Input;

namespace Tadwick.Bogwarden;

/// <summary>
/// The autoplay player. It plays through the same gamepad any player could hold: the left stick walks away from
/// where the enemies press closest (each enemy within <see cref="DANGER_RADIUS"/> pushes harder the nearer it
/// is), leans back from the walls of the map and, with nothing near, strolls to the nearest coins; with manual aim
/// on, the right stick points at the nearest enemy. Weapons fire by themselves. When the level-up menu deals its cards it presses the one its
/// seeded taste likes best. Everything it decides follows from the game's state and its seed, so a seeded run
/// plays the same way every time.
/// </summary>
public sealed class AutoplayBot
{
    /// <summary>Enemies closer than this, in world units, push the bot away.</summary>
    public const float DANGER_RADIUS = 6f;

    /// <summary>Within this distance of a wall the bot leans back towards the middle.</summary>
    public const float WALL_MARGIN = 4f;

    /// <summary>Enemies closer than this make the field unsafe for going after coins.</summary>
    public const float SAFE_RADIUS = 3.5f;

    private const float WALL_WEIGHT = 1.5f;
    private const float CENTRE_WEIGHT = 0.3f;
    private const float LOOP_WEIGHT = 0.4f;
    private const float LOOP_FRACTION = 0.6f;
    private const float COIN_WEIGHT = 1f;

    private readonly World m_world;
    private readonly SimulatedInput m_input;
    private readonly Dictionary<StatType, float> m_taste = new();
    private GameBoundary? m_boundary;
    private int m_rewardsTaken;

    /// <param name="a_world">The world whose gamepad the bot holds.</param>
    /// <param name="a_seed">Seeds the bot's taste in rewards.</param>
    public AutoplayBot(World a_world, int a_seed)
    {
        m_world = a_world;
        m_input = new SimulatedInput(a_world.Input);
        var random = new Random(a_seed);
        foreach (var stat in Enum.GetValues<StatType>()) m_taste[stat] = (float)random.NextDouble();
    }

    /// <summary>Level-up rewards the bot has pressed.</summary>
    public int RewardsTaken => m_rewardsTaken;

    /// <summary>Decides the sticks (and any card to press) for the coming frame.</summary>
    public void Think()
    {
        var menu = m_world.FindSingleton<LevelUpMenu>();
        if (menu != null && menu.IsOpened)
        {
            Release();
            PressFavouriteCard(menu);
            return;
        }
        var player = m_world.FindSingleton<PlayerComponents>();
        if (player == null || GameStateManager.Instance.IsPaused)
        {
            Release();
            return;
        }
        var position = player.PlayerPosition2D;
        m_input.MoveLeftStick(VectorMath.SafeNormalize(Steering(position)));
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

    /// <summary>The card the bot's taste scores highest: the sum of its liking for each stat the reward changes; the first card wins a tie.</summary>
    public LevelUpRewardButton? FavouriteCard(LevelUpMenu a_menu)
    {
        LevelUpRewardButton? best = null;
        float bestScore = float.NegativeInfinity;
        foreach (var card in a_menu.rewardButtons)
        {
            if (card == null || !card.GameObject.ActiveSelf || card.Reward == null) continue;
            float score = 0f;
            foreach (var change in card.Reward.statChanges) score += m_taste.GetValueOrDefault(change.statToChange);
            // A special reward (a new weapon, a pet) is worth about one well-liked stat.
            score += 0.5f * card.Reward.customRewardTemplates.Count;
            if (score > bestScore)
            {
                bestScore = score;
                best = card;
            }
        }
        return best;
    }

    private void PressFavouriteCard(LevelUpMenu a_menu)
    {
        var card = FavouriteCard(a_menu);
        if (card == null) return;
        if (card.mainButton != null) card.mainButton.onClick.Invoke();
        else card.ChooseReward();
        m_rewardsTaken++;
    }

    private Vector2 Steering(Vector2 a_position)
    {
        var away = Vector2.Zero;
        bool safe = true;
        AddRepulsion(Enemy.AliveEnemies, a_position, ref away, ref safe);
        AddRepulsion(Enemy.AliveBosses, a_position, ref away, ref safe);

        var boundary = Boundary();
        var walls = new Vector2(WallPush(a_position.X - boundary.minX) - WallPush(boundary.maxX - a_position.X),
            WallPush(a_position.Y - boundary.minY) - WallPush(boundary.maxY - a_position.Y));
        var centre = new Vector2((boundary.minX + boundary.maxX) * 0.5f, (boundary.minY + boundary.maxY) * 0.5f);
        // A wide loop round the middle keeps the chasers strung out behind rather than closing in from all sides.
        var fromCentre = a_position - centre;
        float loopRadius = LOOP_FRACTION * MathF.Min(boundary.maxX - boundary.minX, boundary.maxY - boundary.minY) * 0.5f;
        var loop = VectorMath.SafeNormalize(new Vector2(-fromCentre.Y, fromCentre.X)) + CENTRE_WEIGHT * (loopRadius - fromCentre.Length()) * VectorMath.SafeNormalize(fromCentre);
        var steering = away + WALL_WEIGHT * walls + LOOP_WEIGHT * loop;
        if (safe && NearestCoin(a_position) is { } coin) steering += COIN_WEIGHT * VectorMath.SafeNormalize(coin - a_position);
        return steering;
    }

    private static void AddRepulsion(IReadOnlyList<Enemy> a_enemies, Vector2 a_position, ref Vector2 a_away, ref bool a_safe)
    {
        for (int i = 0; i < a_enemies.Count; i++)
        {
            var offset = a_position - a_enemies[i].Position2D;
            float distanceSquared = offset.LengthSquared();
            if (distanceSquared > DANGER_RADIUS * DANGER_RADIUS || distanceSquared < 1e-6f) continue;
            if (distanceSquared < SAFE_RADIUS * SAFE_RADIUS) a_safe = false;
            // Direction over distance: a neighbour at half the range pushes twice as hard.
            a_away += offset / distanceSquared;
        }
    }

    // Nothing until the margin, then rising to 1 at the wall.
    private static float WallPush(float a_distance) => a_distance >= WALL_MARGIN ? 0f : 1f - MathF.Max(a_distance, 0f) / WALL_MARGIN;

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

    private GameBoundary Boundary() => m_boundary ??= m_world.FindSingleton<EnemySpawner>()?.GameBoundary ?? new GameBoundary();
}
