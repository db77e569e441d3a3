using System.Numerics;

namespace Tadwick.Bogwarden;

/// <summary>One node of the upgrade tree as content places it: its name, its upgrade, the nodes that lead to it and where it sits.</summary>
public sealed record UpgradeTreeNodeLayout(string Name, PersistentStatUpgrade Upgrade, IReadOnlyList<string> Sources, Vector2 Position);
