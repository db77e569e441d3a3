namespace Bogwarden.Engine.UI;

/// <summary>What a <see cref="Text"/> does with lines that do not fit its rect's height.</summary>
public enum TextOverflow
{
    /// <summary>Draw them anyway, past the rect's edge.</summary>
    Overflow,

    /// <summary>Leave out every line whose bottom falls below the rect (the first line is always drawn).</summary>
    Truncate,
}
