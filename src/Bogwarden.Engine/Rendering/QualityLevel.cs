namespace Bogwarden.Engine.Rendering;

/// <summary>How much the renderer draws, cheapest first; see <see cref="RenderQuality"/> for what each level keeps.</summary>
public enum QualityLevel
{
    Low = 0,
    Medium = 1,
    High = 2,
}
