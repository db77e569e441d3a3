/*
 * Builds a headless run with the managers, the player's stats and a level-up menu over a catalogue
 * chosen by the test. Create puts the scene together, sets the game to playing and takes one step,
 * so the caller gets a run ready for OnLevelUp. The loaded art is shared with the other popup and
 * catalogue tests.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;

namespace Tadwick.Bogwarden.Tests;

/// <summary>A run scene with the stat block and a level-up menu built as the game builds it, over a catalogue the test gives.</summary>
internal sealed class LevelUpWorld
{
    /// <summary>
    /// Loaded on first use and then kept, so the tests share one copy and must not change it.
    /// </summary>
    public static readonly Lazy<ArtLibrary> art = new(() => ArtLibrary.Load(ArtLibrary.DefaultRoot));

    public HeadlessHost host = null!;
    public GameStateManager gameState = null!;
    public PlayerStats stats = null!;
    public LevelUpMenu menu = null!;

    public static LevelUpRewardProps Reward(string a_id, LevelUpRewardRarity a_rarity = LevelUpRewardRarity.Common, int a_max = 1, params CustomStatOption[] a_stats) =>
        new() { id = a_id, displayTitle = a_id, rarity = a_rarity, maxQuantity = a_max, reward = new LevelUpReward { statChanges = a_stats } };

    /// <param name="a_extras">Adds more to the managers' object while the scene is built.</param>
    public static LevelUpWorld Create(IReadOnlyList<LevelUpRewardProps> a_catalogue, int a_cards = 3, Action<GameObject>? a_extras = null)
    {
        var world = new LevelUpWorld();
        world.host = new HeadlessHost(1f / 16f);
        // The callback fills the world's fields, and gameState is already used right after this
        // call.
        world.host.LoadScene("Run", _ =>
        {
            var managers = new GameObject("Managers");
            world.gameState = managers.AddComponent<GameStateManager>();
            managers.AddComponent<CustomStatChangeManager>();
            managers.AddComponent<CustomRewardHolder>();
            // Runs before the player and the menu exist, so a_extras cannot look them up.
            a_extras?.Invoke(managers);
            world.stats = new GameObject("Player").AddComponent<PlayerStats>();
            world.menu = LevelUpMenuBuilder.Build(new UiBuilder(art.Value), art.Value, a_catalogue, null, a_cards);
        });
        world.gameState.CurrentState = GameState.Playing;
        world.host.Step();
        return world;
    }

    /// <summary>
    /// Evaluated anew at each enumeration. Copy it with ToList to keep a deal for later comparison.
    /// </summary>
    public IEnumerable<LevelUpRewardButton> ShownCards => menu.rewardButtons.Where(c => c.GameObject.ActiveSelf);

    public IEnumerable<string> ShownIds => ShownCards.Select(c => c.BoundReward!.RewardsSO.id);

    public string RerollCaption => menu.rerollButton!.GetComponentInChildren<global::Bogwarden.Engine.UI.Text>()!.Content;
}
