using System.Numerics;

namespace Tadwick.Bogwarden;

/// <summary>A shelf of the upgrade tree: its title, the nodes that light it once all are maxed, and where it stands.</summary>
public sealed record UpgradeTreeShelfLayout(string Title, IReadOnlyList<string> Nodes, Vector2 Position);
