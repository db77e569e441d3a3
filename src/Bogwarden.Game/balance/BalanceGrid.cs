namespace Tadwick.Bogwarden;

/// <summary>
/// What the balance lab plays: every map of <see cref="Maps"/> with every character of <see cref="Characters"/>
/// (their <see cref="Character"/> names) from seeds 1 to <see cref="Seeds"/>, each run cut to <see cref="Days"/>
/// days (0 keeps the map's own). Runs are numbered map by map, then character, then seed.
/// </summary>
public sealed record BalanceGrid(IReadOnlyList<MapInfo> Maps, IReadOnlyList<string> Characters, int Seeds, int Days)
{
    /// <summary>The word that picks every map or every character.</summary>
    public const string ALL = "all";

    public int RunCount => Maps.Count * Characters.Count * Seeds;

    /// <summary>The run numbered <paramref name="a_index"/>, from 0 to <see cref="RunCount"/> - 1.</summary>
    public BalanceRun RunAt(int a_index)
    {
        int perMap = Characters.Count * Seeds;
        return new BalanceRun(Maps[a_index / perMap], Characters[a_index % perMap / Seeds], a_index % Seeds + 1);
    }

    /// <summary>
    /// The grid of comma-separated map and character names (null or "all" for every one; names in any case, a
    /// character also by its shown name), or null with one line in <paramref name="a_error"/> naming the first
    /// unknown or repeated name. <paramref name="a_seeds"/> must be positive, <paramref name="a_days"/> not negative.
    /// </summary>
    public static BalanceGrid? TryMake(string? a_maps, string? a_characters, int a_seeds, int a_days, IReadOnlyList<CharacterProps> a_roster,
        out string? a_error)
    {
        a_error = null;
        if (a_seeds < 1 || a_days < 0)
        {
            a_error = $"a balance grid needs at least 1 seed and no negative days, not {a_seeds} seeds and {a_days} days.";
            return null;
        }
        var maps = Pick(a_maps, "--maps", MapInfo.All, (m, name) => string.Equals(m.MapType.ToString(), name, StringComparison.OrdinalIgnoreCase),
            m => m.MapType.ToString(), ref a_error);
        var characters = Pick(a_characters, "--characters", a_roster, AutoplaySession.NamesCharacter, c => c.character.ToString(), ref a_error);
        if (maps == null || characters == null) return null;
        return new BalanceGrid(maps, characters.Select(c => c.character.ToString()).ToArray(), a_seeds, a_days);
    }

    private static List<T>? Pick<T>(string? a_names, string a_option, IReadOnlyList<T> a_known, Func<T, string, bool> a_matches, Func<T, string> a_nameOf,
        ref string? a_error)
    {
        if (a_error != null) return null;
        if (a_names == null || string.Equals(a_names.Trim(), ALL, StringComparison.OrdinalIgnoreCase)) return a_known.ToList();
        var picked = new List<T>();
        foreach (string raw in a_names.Split(','))
        {
            string name = raw.Trim();
            T? found = a_known.FirstOrDefault(k => a_matches(k, name));
            if (found == null)
            {
                a_error = $"{a_option}: there is no '{name}'; the names are {string.Join(", ", a_known.Select(a_nameOf))}.";
                return null;
            }
            if (picked.Contains(found))
            {
                a_error = $"{a_option} names '{name}' twice.";
                return null;
            }
            picked.Add(found);
        }
        return picked;
    }
}
