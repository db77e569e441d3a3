using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Each recruited pet may bring copies: one sure copy per whole point of chance (a total within 0.0001 of a whole
/// number counts as whole), then one more with the chance left over. Copies come without the spawn event, so they
/// never bring copies of their own.
/// </summary>
public sealed class AdditionalPetChanceReward : CustomLevelReward
{
    private const float SURE_COPY = 0.9999f;
    private const float NO_CHANCE = 0.0002f;

    public float chancePerTier = 0.25f;

    private float m_totalChange;

    protected override void Awake() => m_totalChange = chancePerTier;

    protected override void Start()
    {
        var manager = PlayerPetManager.InstanceIfPresent;
        if (manager != null) Subscribe(manager.onPetSpawn, OnPetSpawned);
    }

    public override void OnAdditionalSelection() => m_totalChange += chancePerTier;

    private void OnPetSpawned(Template a_template)
    {
        var manager = PlayerPetManager.Instance;
        float chance = m_totalChange;
        while (chance > SURE_COPY)
        {
            manager.SpawnPet(a_template, false);
            chance -= 1f;
        }
        if (chance > NO_CHANCE && chance >= GameRandom.Shared.Value) manager.SpawnPet(a_template, false);
    }
}
