namespace Bogwarden.Engine.Input;

/// <summary>
/// Thrown by <see cref="InputActionAsset.FromJson"/> for an asset that cannot be used. The message names where
/// (<see cref="Location"/>: map, action or binding, control scheme) and which JSON field is wrong.
/// </summary>
public sealed class InputAssetException : Exception
{
    public InputAssetException(string location, string? field, string problem)
        : base(field == null ? $"{location}: {problem}" : $"{location}, field '{field}': {problem}")
    {
        Location = location;
        Field = field;
        Problem = problem;
    }

    /// <summary>Where in the asset: "input asset", "map 'Player'", "map 'Player', action 'Move'", "map 'Player', binding 3 (&lt;Keyboard&gt;/w)".</summary>
    public string Location { get; }

    /// <summary>The JSON field at fault, or null when the problem is the text as a whole.</summary>
    public string? Field { get; }

    /// <summary>What is wrong, without the location.</summary>
    public string Problem { get; }
}
