namespace Tadwick.Bogwarden;

/// <summary>Whether one compendium entry has been filled.</summary>
public sealed class CompendiumUnlockInstance
{
    public bool isComplete;
}
