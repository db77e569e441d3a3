namespace Tadwick.Bogwarden;

/// <summary>How an autoplay run ended.</summary>
public enum AutoplayOutcome
{
    /// <summary>The run clock declared the win.</summary>
    Won,

    /// <summary>The player fell; the bot never continues.</summary>
    Died,

    /// <summary>The frame cap came first.</summary>
    OutOfFrames,

    /// <summary>The map's scene started no player, so nothing was played.</summary>
    NoPlayer,

    /// <summary>Nothing was played: the map or the character is unknown, or the frame cap is below 1.</summary>
    Refused,
}
