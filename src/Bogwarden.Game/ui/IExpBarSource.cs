using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The player's experience as the experience bar reads it; the player's experience component implements it.
/// </summary>
public interface IExpBarSource
{
    /// <summary>Experience gathered towards the next level.</summary>
    float CurrentAmount { get; }

    /// <summary>Experience the next level needs.</summary>
    float CurrentLevelRequirement { get; }

    /// <summary>Raised with the experience added, after scaling.</summary>
    GameEvent<float> onExpAdded { get; }

    /// <summary>Raised with the new level as soon as the level has risen.</summary>
    GameEvent<int> onPreLevelUp { get; }

    /// <summary>Raised with the new level once play has resumed after that level-up.</summary>
    GameEvent<int> onPostLevelUp { get; }
}
