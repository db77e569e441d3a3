using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>What a level-up reward grants: special behaviours (each a template with a <see cref="CustomLevelReward"/>) and stat changes.</summary>
public sealed class LevelUpReward
{
    public IReadOnlyList<Template> customRewardTemplates { get; init; } = Array.Empty<Template>();

    public IReadOnlyList<CustomStatOption> statChanges { get; init; } = Array.Empty<CustomStatOption>();
}
