namespace Bogwarden.Engine.Animation;

/// <summary>An easing shape, for tweens; see <see cref="Easing"/> for each curve.</summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
