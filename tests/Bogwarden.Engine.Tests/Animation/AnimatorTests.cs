/*
 * Drives an Animator inside a headless world that advances 0.1 s per step. For each test the
 * constructor builds one GameObject with a sprite renderer and an animator, and counts the
 * animation events by name in _fired. A test then builds a controller and assigns it, which enters
 * the first state added, and alternates parameter changes with host steps. Results are read from
 * the current state info, the renderer's sprite, the transform or the event counts. Clips are
 * mostly one second long, so normalised time equals seconds played.
 */
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.Rendering;

namespace Bogwarden.Engine.Tests.Animation;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other.
/// </summary>
[Collection(AllocationCollection.Name)]
public class AnimatorTests
{
    private readonly HeadlessHost _host = new(0.1f);
    private readonly Dictionary<string, int> _fired = new();
    private readonly Animator _animator;
    private readonly SpriteRenderer _renderer;

    public AnimatorTests()
    {
        var go = new GameObject(_host.World, "hero");
        _renderer = go.AddComponent<SpriteRenderer>();
        _animator = go.AddComponent<Animator>();
        _animator.onAnimationEvent.AddListener(name => _fired[name] = Fired(name) + 1);
    }

    /// <summary>
    /// Gives 0 for a name that has not fired, which lets the listener start counting at 1 and lets
    /// tests assert zero.
    /// </summary>
    private int Fired(string name) => _fired.GetValueOrDefault(name);

    /// <summary>
    /// Cuts one strip image into 16-pixel squares, frame i starting at x = 16 * i. Tests tell the
    /// sprites apart by reference, so each must be its own object.
    /// </summary>
    private static Sprite[] Frames(int count)
    {
        var image = new Image(16 * count, 16);
        return Enumerable.Range(0, count).Select(i => new Sprite($"f{i}", image, new PixelRect(16 * i, 0, 16, 16))).ToArray();
    }

    [Fact]
    public void TriggerIsConsumedOnceByTheTransitionThatUsesIt()
    {
        var c = new AnimatorController("hero");
        var idle = c.AddState("idle", 1f);
        var attack = c.AddState("attack", new AnimationClip("attack", 0.3f).AddEvent(0f, "swing"), loop: false);
        c.AddTrigger("attack");
        idle.AddTransition(attack).When("attack");
        attack.AddTransition(idle).WithExitTime(1f);
        _animator.Controller = c;
        _host.Step();

        _animator.SetTrigger("attack");
        // Set twice before a step: a trigger is a flag, not a counter, so the single transition
        // below uses up both calls.
        _animator.SetTrigger("attack");
        _host.Step();
        Assert.True(_animator.GetCurrentStateInfo().IsName("attack"));
        Assert.False(_animator.GetBool("attack"));

        // The step that takes a transition does not advance the new state, so attack needs three
        // more 0.1 s steps to fill its 0.3 s and reach exit time 1. The ten steps after that would
        // show a second attack if a trigger were left over.
        _host.Step(3);
        Assert.True(_animator.GetCurrentStateInfo().IsName("idle"));
        _host.Step(10);
        Assert.True(_animator.GetCurrentStateInfo().IsName("idle"));
        Assert.Equal(1, Fired("swing"));
    }

    [Fact]
    public void SpriteClipGivesItsFrameOnEntryAndOnEachChangeOnly()
    {
        var frames = Frames(2);
        var other = Frames(1)[0];
        var c = new AnimatorController("hero");
        c.AddState("walk", new SpriteFrameClip("walk", frames, 2f)); // a frame lasts five 0.1 s steps
        _animator.Controller = c;
        _host.Step();
        Assert.Same(frames[0], _renderer.Sprite);

        // A foreign sprite shows whether the animator writes: it survives as long as the clip's
        // frame index stays the same.
        _renderer.Sprite = other;
        _host.Step();
        Assert.Same(other, _renderer.Sprite);
        // This makes six steps in all, or 0.6 s, past the frame change at 0.5 s.
        _host.Step(4);
        Assert.Same(frames[1], _renderer.Sprite);

        _renderer.Sprite = other;
        _animator.Play("walk", 0.5f); // entering poses even on the frame shown last
        Assert.Same(frames[1], _renderer.Sprite);
    }

    [Fact]
    public void PlayFromNormalisedTimePosesAtOnceAndSkipsEarlierEvents()
    {
        var frames = Frames(4);
        var c = new AnimatorController("hero");
        // Four frames at 4 per second make a one-second clip, with a frame change every 0.25 s.
        c.AddState("walk", new SpriteFrameClip("walk", frames, 4f).AddEvent(0.25f, "a").AddEvent(0.75f, "b"));
        _animator.Controller = c;
        // No step has run yet, so assigning the controller alone must pose the first frame.
        Assert.Same(frames[0], _renderer.Sprite);

        _animator.Play("walk", 0.5f);
        Assert.Same(frames[2], _renderer.Sprite);
        var info = _animator.GetCurrentStateInfo();
        Assert.Equal(("walk", 0.5f, 1f, true), (info.Name, info.NormalizedTime, info.Length, info.Loop));

        // Time goes from 0.5 to 0.7: event a at 0.25 was jumped over by Play, and b at 0.75 is
        // still ahead.
        _host.Step(2);
        Assert.Equal(0.7f, _animator.GetCurrentStateInfo().NormalizedTime, 4);
        Assert.Equal(0, Fired("a") + Fired("b"));
        // Reaching 0.8 crosses 0.75, which both fires b and shows the last frame.
        _host.Step();
        Assert.Equal(1, Fired("b"));
        Assert.Same(frames[3], _renderer.Sprite);

        _animator.Play("walk"); // playing the current state restarts it
        Assert.Equal(0f, _animator.GetCurrentStateInfo().NormalizedTime);
        // 1.3 passes cross a at 0.25 and again at 1.25, but b only at 0.75. With the one b from
        // before, both counts come to 2.
        _host.Step(13);
        Assert.Equal(1.3f, _animator.GetCurrentStateInfo().NormalizedTime, 3);
        Assert.Equal((2, 2), (Fired("a"), Fired("b")));
    }

    [Fact]
    public void EventsFireOncePerPassWhenAFrameSkipsOverThem()
    {
        var c = new AnimatorController("hero");
        c.AddState("spin", new AnimationClip("spin", 1f).AddEvent(0f, "start").AddEvent(0.25f, "a").AddEvent(0.75f, "b"));
        c.AddState("once", new AnimationClip("once", 1f).AddEvent(0.5f, "mid").AddEvent(1f, "end"), loop: false);
        _animator.Controller = c;
        _animator.Speed = 25f; // 2.5 passes per 0.1 s frame

        _host.Step();
        // In 2.5 s the start event falls at 0, 1 and 2, a at 0.25, 1.25 and 2.25, and b only at
        // 0.75 and 1.75.
        Assert.Equal((3, 3, 2), (Fired("start"), Fired("a"), Fired("b")));
        Assert.Equal(2.5f, _animator.GetCurrentStateInfo().NormalizedTime, 4);

        _animator.Play("once");
        // The first step already overshoots the whole clip. The other two prove that a finished
        // non-looping state stays at 1 and does not fire its events again.
        _host.Step(3);
        Assert.Equal((1, 1), (Fired("mid"), Fired("end")));
        Assert.Equal(1f, _animator.GetCurrentStateInfo().NormalizedTime);
    }

    [Fact]
    public void PausedTimeFreezesUnlessUnscaled()
    {
        var c = new AnimatorController("hero");
        c.AddState("idle", 1f);
        _animator.Controller = c;
        // The host still steps, but scaled time stands still, so only an animator on unscaled time
        // can move on.
        _host.World.Time.TimeScale = 0f;
        _host.Step(2);
        Assert.Equal(0f, _animator.GetCurrentStateInfo().NormalizedTime);
        _animator.UnscaledTime = true;
        _host.Step(2);
        Assert.Equal(0.2f, _animator.GetCurrentStateInfo().NormalizedTime, 4);
    }

    [Fact]
    public void ConditionsOnNumbersAndAnyStateAndTransformClips()
    {
        var bob = new TransformClip("bob", 1f) { PositionY = AnimationCurve.Linear(0, 0, 1, 2) };
        var c = new AnimatorController("hero");
        var idle = c.AddState("idle", 1f);
        var run = c.AddState("run", bob);
        var hurt = c.AddState("hurt", 0.2f, loop: false);
        c.AddFloat("speed");
        c.AddInt("hp", 3);
        idle.AddTransition(run).When("speed", AnimatorConditionMode.Greater, 1f);
        c.AddAnyStateTransition(hurt).When("hp", AnimatorConditionMode.Less, 1f);
        _animator.Controller = c;

        // Greater is strict: a speed equal to the threshold of 1 must not start the run.
        _animator.SetFloat("speed", 1f);
        _host.Step();
        Assert.Equal("idle", _animator.GetCurrentStateInfo().Name);
        _animator.SetFloat("speed", 1.5f);
        // One step takes the transition and the next plays 0.1 s of a curve rising 2 units a
        // second, hence a height of 0.2.
        _host.Step(2);
        Assert.Equal("run", _animator.GetCurrentStateInfo().Name);
        Assert.Equal(0.2f, _animator.Transform.LocalPosition.Y, 4);

        _animator.SetInteger("hp", 0);
        // One step enters hurt and the second plays 0.1 of its 0.2 s. The condition on hp still
        // holds in that second step, so a re-entry would show as 0 instead of 0.5.
        _host.Step(2);
        Assert.Equal("hurt", _animator.GetCurrentStateInfo().Name);
        Assert.Equal(0.5f, _animator.GetCurrentStateInfo().NormalizedTime, 4); // not restarted by its own any-state transition
    }

    [Fact]
    public void BadNamesAreReportedOnceAndChangeNothing()
    {
        var c = new AnimatorController("hero");
        c.AddState("idle", 1f);
        c.AddBool("moving");
        _animator.Controller = c;
        using var log = Log.Capture();

        _animator.SetBool("flying", true);
        _animator.SetBool("flying", true);
        // The parameter exists but is a Bool, so the call must warn and leave its value false.
        _animator.SetFloat("moving", 2f);
        _animator.Play("dance");
        _host.Step();

        Assert.Equal(1, log.Lines.Count(l => l.Message.Contains("'flying'")));
        Assert.True(log.Contains(LogLevel.Warning, "is a Bool"));
        Assert.True(log.Contains(LogLevel.Warning, "'dance'"));
        Assert.Equal("idle", _animator.GetCurrentStateInfo().Name);
        Assert.False(_animator.GetBool("moving"));
    }

    [Fact]
    public void SwappingTheControllerResetsParametersAndEntersItsDefaultState()
    {
        var first = new AnimatorController("a");
        first.AddState("idle", 1f);
        first.AddBool("moving");
        var second = new AnimatorController("b");
        second.AddState("swim", 1f);
        // Both controllers use the same parameter name with different values, so a value carried
        // over from the first would show as false.
        second.AddBool("moving", defaultValue: true);
        _animator.Controller = first;
        _animator.SetBool("moving", false);
        _host.Step();

        _animator.Controller = second;
        // Checked before any step, because the swap itself must enter the new default state.
        Assert.Equal(("swim", 0f), (_animator.GetCurrentStateInfo().Name, _animator.GetCurrentStateInfo().NormalizedTime));
        Assert.True(_animator.GetBool("moving"));
    }

    [Fact]
    public void DrivingManyAnimatorsThroughStatesAndEventsAllocatesNothing()
    {
        var c = new AnimatorController("crowd");
        var walk = c.AddState("walk", new SpriteFrameClip("walk", Frames(4), 12f).AddEvent(0.1f, "step"));
        var hop = new TransformClip("hop", 0.4f) { PositionY = AnimationCurve.EaseInOut(0f, 0f, 0.4f, 0.5f), ScaleX = AnimationCurve.Linear(0f, 1f, 0.4f, 0.8f) };
        var jump = c.AddState("jump", hop.AddEvent(0.2f, "land"), loop: false);
        c.AddFloat("speed");
        c.AddBool("grounded", true);
        c.AddTrigger("jump");
        walk.AddTransition(jump).When("jump").When("speed", AnimatorConditionMode.Greater, 0.5f);
        jump.AddTransition(walk).WithExitTime(1f).When("grounded");
        c.AddAnyStateTransition(walk).When("grounded", AnimatorConditionMode.IfNot);
        var animators = new List<Animator>();
        int events = 0;
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject(_host.World, $"frog{i}");
            go.AddComponent<SpriteRenderer>();
            var animator = go.AddComponent<Animator>();
            animator.Controller = c;
            animator.onAnimationEvent.AddListener(_ => events++);
            animators.Add(animator);
        }
        // Adding i to the frame number puts the animators out of phase, so one frame mixes many
        // cases. Speed cycles from 0 to 0.9 and lets a jump through only from 0.6 up; the trigger
        // comes every 13 frames, loss of ground every 97 and a forced Play every 50.
        void Frame(int f)
        {
            for (int i = 0; i < animators.Count; i++)
            {
                var a = animators[i];
                a.SetFloat("speed", (f + i) % 10 * 0.1f);
                if ((f + i) % 13 == 0) a.SetTrigger("jump");
                a.SetBool("grounded", (f + i) % 97 != 0);
                if ((f + i) % 50 == 0) a.Play("walk", 0.5f);
            }
            _host.Step();
        }
        // Warm-up frames let one-time costs such as JIT compilation and growing collections happen
        // before the measurement.
        for (int f = 0; f < 60; f++) Frame(f);

        // The counter covers the current thread only, so work done by tests on other threads does
        // not disturb it. Nothing that allocates may be added between the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 60; f < 120; f++) Frame(f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Zero allocations would also result from a crowd that did nothing, so events and at least
        // one jump are required. These checks come after the reading because they may allocate
        // themselves.
        Assert.True(events > 0);
        Assert.Contains(animators, a => a.CurrentState == jump);
    }
}
