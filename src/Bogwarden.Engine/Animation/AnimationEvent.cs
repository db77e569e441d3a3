namespace Bogwarden.Engine.Animation;

/// <summary>
/// A named moment of a clip. When an animator's playhead passes <see cref="Time"/> it calls
/// <see cref="Callback"/> (if any) with itself, then raises <see cref="Animator.onAnimationEvent"/> with
/// <see cref="Name"/>. Clips are shared between animators, so the callback receives the animator it fired on.
/// </summary>
public sealed record AnimationEvent(float Time, string Name, Action<Animator>? Callback = null);
