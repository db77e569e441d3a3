/*
 * Runs tweens in a headless world at 0.1 s per step and checks the values they deliver. A tween
 * belongs to an owner component, whose active state decides whether it goes on, while the thing it
 * changes may be another object.
 */
using System.Numerics;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Hosting;

namespace Bogwarden.Engine.Tests.Animation;

public class TweenTests
{
    /// <summary>
    /// Empty on purpose: a tween only needs some component to belong to.
    /// </summary>
    private sealed class Owner : Behaviour { }

    private readonly HeadlessHost _host = new(0.1f);

    [Fact]
    public void FloatTweenStartsAtOnceEndsExactlyAndCompletesOnce()
    {
        var owner = new GameObject(_host.World, "o").AddComponent<Owner>();
        var seen = new List<float>();
        int completed = 0;
        Tween.Float(owner, 0f, 0.3f, 0.3f, seen.Add, onComplete: () => completed++);
        Assert.Equal([0f], seen);
        // The start value plus three steps of 0.1 s give four values; the two spare steps must add
        // nothing.
        _host.Step(5);
        Assert.Equal(0.3f, seen[^1]);
        Assert.Equal(0.1f, seen[1], 4);
        Assert.Equal(1, completed);
        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void TweensStopWhenTheOwnerIsDeactivatedAndRunOnRealTimeWhenAsked()
    {
        var go = new GameObject(_host.World, "o");
        var owner = go.AddComponent<Owner>();
        var target = new GameObject(_host.World, "t").Transform;
        bool completed = false;
        Tween.Move(owner, target, new Vector2(10, 0), 1f, Ease.InOutQuad, onComplete: () => completed = true);
        _host.Step(3);
        float x = target.Position.X;
        Assert.InRange(x, 0.01f, 9.99f);
        // The owner is switched off, not the target. Twenty steps are 2 s, enough to finish the
        // tween if it still ran.
        go.SetActive(false);
        _host.Step(20);
        Assert.Equal(x, target.Position.X);
        Assert.False(completed);

        go.SetActive(true);
        _host.World.Time.TimeScale = 0f;
        Tween.Scale(owner, target, new Vector2(2, 2), 0.2f, unscaled: true);
        _host.Step(3);
        Assert.Equal(new Vector2(2, 2), target.LocalScale);
    }
}
