namespace Bogwarden.Engine.Input;

/// <summary>Thresholds shared by actions, interactions and composites.</summary>
public static class InputDefaults
{
    /// <summary>Actuation at which a button counts as pressed.</summary>
    public const float PressPoint = 0.5f;

    /// <summary>
    /// A pressed button counts as released once its actuation falls below its press point times this factor,
    /// so an analog trigger resting near the press point does not chatter.
    /// </summary>
    public const float ReleasePointFactor = 0.75f;

    /// <summary>Default inner radius of the stick and axis dead zones.</summary>
    public const float DeadzoneMin = 0.125f;

    /// <summary>Default outer radius of the stick and axis dead zones.</summary>
    public const float DeadzoneMax = 0.925f;
}
