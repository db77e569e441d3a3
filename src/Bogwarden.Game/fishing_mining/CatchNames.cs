using System.Text;

namespace Tadwick.Bogwarden;

/// <summary>How compendium entries name their art, and which entries are fish and which minerals.</summary>
public static class CatchNames
{
    public const int FISH_FIRST = 1000;
    public const int FISH_LAST = 1099;
    public const int MINERAL_FIRST = 1100;
    public const int MINERAL_LAST = 1199;

    /// <summary>"RedPorgy" → "red_porgy".</summary>
    public static string SnakeCase(CompendiumEntry a_entry)
    {
        string name = a_entry.ToString();
        var text = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i])) text.Append('_');
            text.Append(char.ToLowerInvariant(name[i]));
        }
        return text.ToString();
    }

    public static bool IsFish(CompendiumEntry a_entry) => (int)a_entry is >= FISH_FIRST and <= FISH_LAST;

    public static bool IsMineral(CompendiumEntry a_entry) => (int)a_entry is >= MINERAL_FIRST and <= MINERAL_LAST;

    /// <summary>Every fish entry of the compendium, in order.</summary>
    public static IEnumerable<CompendiumEntry> AllFish => Enum.GetValues<CompendiumEntry>().Where(IsFish);

    /// <summary>Every mineral entry of the compendium, in order.</summary>
    public static IEnumerable<CompendiumEntry> AllMinerals => Enum.GetValues<CompendiumEntry>().Where(IsMineral);
}
