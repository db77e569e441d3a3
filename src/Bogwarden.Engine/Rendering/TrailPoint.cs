using System.Numerics;

namespace Bogwarden.Engine.Rendering;

/// <summary>One recorded trail position and the scaled time it was recorded at.</summary>
internal readonly record struct TrailPoint(Vector2 Position, double Time);
