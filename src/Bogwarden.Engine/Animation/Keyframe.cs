namespace Bogwarden.Engine.Animation;

/// <summary>
/// A point of an <see cref="AnimationCurve"/>: a value at a time, with the slopes (value per second) the curve
/// has arriving at it (<see cref="InTangent"/>) and leaving it (<see cref="OutTangent"/>). An infinite tangent
/// makes the segment it touches a step that holds the earlier key's value.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
