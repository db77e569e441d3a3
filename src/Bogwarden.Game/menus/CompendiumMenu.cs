using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The hub's compendium: a grid of every entry, filled ones in colour and the rest as black silhouettes, beside a
/// panel telling the entry under the pointer (or the keyboard's selection) by name, rarity, season and
/// description. Opens from its spot in the house like the choosers, pausing the hub.
/// </summary>
public sealed class CompendiumMenu : HubChooserPanel
{
    public CompendiumInfoDisplay? infoDisplay;

    /// <summary>Raised after the panel shows a newly hovered entry.</summary>
    public GameEvent<CompendiumEntryProps> onEntryHovered { get; } = new();

    public override HubMenuOrder HubMenuOrder => HubMenuOrder.Compendium;

    public void OnEntryHovered(CompendiumEntryProps a_props)
    {
        infoDisplay?.UpdateEntryInfo(a_props);
        onEntryHovered.Invoke(a_props);
    }
}
