namespace Bogwarden.Engine.Animation;

/// <summary>
/// A snapshot of an animator's current state. <see cref="NormalizedTime"/> is time played over
/// <see cref="Length"/>: a non-looping state stops at 1; a looping one keeps counting, its integer part being the
/// passes completed. A state of length 0 reads 1. With no state, the name is empty and every number 0.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop, float Speed)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
