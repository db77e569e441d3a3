using Bogwarden.Engine.Graphics;

namespace Bogwarden.Engine.Animation;

/// <summary>
/// Flip-book animation: shows frame ⌊time × <see cref="FrameRate"/>⌋ on the <see cref="Rendering.SpriteRenderer"/>
/// of the animator's object, each frame for 1 / <see cref="FrameRate"/> seconds; the last frame holds at the end.
/// A frame is given to the renderer when the animator enters the state and then each time it changes, not again
/// every update while it shows (see <see cref="Animator.ShownFrame"/>), so a crowd's animators leave their
/// renderers alone between frame changes.
/// </summary>
public sealed class SpriteFrameClip : AnimationClip
{
    private readonly Sprite[] _frames;

    /// <summary>
    /// A clip over <paramref name="frames"/> (null entries are dropped). A non-positive frame rate falls back to 12
    /// with a warning.
    /// </summary>
    public SpriteFrameClip(string name, IEnumerable<Sprite?> frames, float frameRate) : base(name, 0f)
    {
        ArgumentNullException.ThrowIfNull(frames);
        _frames = frames.Where(f => f != null).Select(f => f!).ToArray();
        if (_frames.Length == 0) Log.Warning($"Sprite clip '{name}' has no frames");
        if (!(frameRate > 0f) || float.IsInfinity(frameRate))
        {
            Log.Warning($"Sprite clip '{name}' has invalid frame rate {frameRate}; using 12");
            frameRate = 12f;
        }
        FrameRate = frameRate;
    }

    /// <summary>Frames per second.</summary>
    public float FrameRate { get; }

    public IReadOnlyList<Sprite> Frames => _frames;

    /// <summary>Frame count divided by the frame rate.</summary>
    public override float Length => _frames.Length / FrameRate;

    /// <summary>The frame index shown at <paramref name="time"/> seconds (clamped to the frames); -1 without frames.</summary>
    public int FrameAt(float time)
    {
        if (_frames.Length == 0) return -1;
        return Math.Clamp((int)MathF.Floor(time * FrameRate), 0, _frames.Length - 1);
    }

    public override void Apply(Animator animator, float time)
    {
        int frame = FrameAt(time);
        if (frame < 0) return;
        var sprite = _frames[frame];
        if (ReferenceEquals(animator.ShownFrame, sprite)) return;
        var renderer = animator.SpriteRenderer;
        if (renderer == null) return;
        renderer.Sprite = sprite;
        animator.ShownFrame = sprite;
    }
}
