namespace Bogwarden.Engine.Input;

/// <summary>The processors an asset may name (case-insensitive, first letter either case).</summary>
internal enum ProcessorKind
{
    StickDeadzone, AxisDeadzone, NormalizeVector2, Normalize, InvertVector2, Invert, ScaleVector2, Scale, Clamp,
}
