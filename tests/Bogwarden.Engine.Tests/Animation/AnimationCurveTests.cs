/*
 * Checks keyframe curves and easing functions against values worked out by hand. The theory passes
 * the rows of Cases to Evaluates, which has Make build a fresh curve by name and compares one
 * sample to four decimals. Key ordering and the end points of the easings are tested directly,
 * without the table.
 */
using Bogwarden.Engine.Animation;

namespace Bogwarden.Engine.Tests.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// Ease rows follow 3s²-2s³: at time 1 of 4, s is 0.25 and the result 0.1875-0.03125 = 0.15625.
    /// Times outside the keys test wrapping: -0.5 loops to 0.5, and 3 on a two-second ping-pong
    /// folds back to 1, both giving 5.
    /// </summary>
    public static TheoryData<string, float, float> Cases => new()
    {
        { "linear", -1f, 0f },
        { "linear", 0f, 0f },
        { "linear", 1f, 5f },
        { "linear", 2f, 10f },
        { "linear", 3f, 10f },
        { "ease", 0f, 0f },
        { "ease", 1f, 0.15625f },
        { "ease", 2f, 0.5f },
        { "ease", 4f, 1f },
        { "constant", 1.5f, 7f },
        { "loop", 2.5f, 5f },
        { "loop", -0.5f, 5f },
        { "pingpong", 3f, 5f },
        { "pingpong", 3.5f, 2.5f },
        { "step", 0.9f, 0f },
        { "step", 1f, 1f },
        { "empty", 3f, 0f },
        { "single", -9f, 4f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Evaluates(string curve, float time, float expected)
    {
        Assert.Equal(expected, Make(curve).Evaluate(time), 4);
    }

    [Fact]
    public void KeysStaySortedAndASameTimeKeyReplaces()
    {
        var curve = new AnimationCurve(new Keyframe(2, 20), new Keyframe(0, 0));
        curve.AddKey(1, 5);
        // The time is already taken, so the key count must stay at three.
        curve.AddKey(1, 7);
        Assert.Equal([0f, 1f, 2f], curve.Keys.Select(k => k.Time));
        Assert.Equal(7f, curve.Evaluate(1f));
    }

    [Fact]
    public void EveryEaseStartsAtZeroAndEndsAtOne()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 7f), 5); // progress is clamped
        }
        Assert.True(Easing.OutBack(0.7f) > 1f, "back overshoots");
        Assert.Equal(0.25f, Easing.InQuad(0.5f), 5);
        Assert.Equal(0.5f, Easing.InOutCubic(0.5f), 5);
    }

    /// <summary>
    /// The infinite out-tangent in "step" holds 0 until the next key. Unlisted names, "single"
    /// among them, get the one-key curve.
    /// </summary>
    private static AnimationCurve Make(string name) => name switch
    {
        "linear" => AnimationCurve.Linear(0, 0, 2, 10),
        "ease" => AnimationCurve.EaseInOut(0, 0, 4, 1),
        "constant" => AnimationCurve.Constant(0, 2, 7),
        "loop" => WithWrap(AnimationCurve.Linear(0, 0, 1, 10), WrapMode.Loop),
        "pingpong" => WithWrap(AnimationCurve.Linear(0, 0, 2, 10), WrapMode.PingPong),
        "step" => new AnimationCurve(new Keyframe(0, 0, 0, float.PositiveInfinity), new Keyframe(1, 1)),
        "empty" => new AnimationCurve(),
        _ => new AnimationCurve(new Keyframe(1, 4)),
    };

    private static AnimationCurve WithWrap(AnimationCurve curve, WrapMode mode)
    {
        curve.PreWrapMode = mode;
        curve.PostWrapMode = mode;
        return curve;
    }
}
