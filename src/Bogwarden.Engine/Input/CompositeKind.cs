namespace Bogwarden.Engine.Input;

/// <summary>The composite bindings an asset may use.</summary>
internal enum CompositeKind
{
    /// <summary>"2DVector" (also "Dpad"): parts up, down, left, right.</summary>
    Vector2D,

    /// <summary>"1DAxis" (also "Axis"): parts negative, positive.</summary>
    Axis1D,
}
