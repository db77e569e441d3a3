using System.Numerics;

namespace Bogwarden.Engine.Animation;

/// <summary>
/// Animates the animator's own transform with curves over clip time: local position, local scale and local
/// rotation (degrees), each axis only where a curve is set (a null curve leaves that value alone).
/// </summary>
public sealed class TransformClip(string name, float length) : AnimationClip(name, length)
{
    public AnimationCurve? PositionX { get; set; }
    public AnimationCurve? PositionY { get; set; }
    public AnimationCurve? ScaleX { get; set; }
    public AnimationCurve? ScaleY { get; set; }
    public AnimationCurve? Rotation { get; set; }

    public override void Apply(Animator animator, float time)
    {
        var transform = animator.Transform;
        if (PositionX != null || PositionY != null)
        {
            var p = transform.LocalPosition;
            transform.LocalPosition = new Vector2(PositionX?.Evaluate(time) ?? p.X, PositionY?.Evaluate(time) ?? p.Y);
        }
        if (ScaleX != null || ScaleY != null)
        {
            var s = transform.LocalScale;
            transform.LocalScale = new Vector2(ScaleX?.Evaluate(time) ?? s.X, ScaleY?.Evaluate(time) ?? s.Y);
        }
        if (Rotation != null) transform.LocalRotation = Rotation.Evaluate(time);
    }
}
