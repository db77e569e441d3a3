/*
 * Checks how a FeedbackPlayer runs a list of timed steps: flashes, scale punches, sounds, events,
 * particles and value fades. A test adds steps to a player, calls Play or PlayReversed, and
 * advances a host whose frames last 0.1 s, so delays and durations translate into whole frames.
 * Work due at time zero happens inside the Play call, and later work happens in the frames that
 * follow. The tests also pin what must be undone when a play is stopped, restarted or deactivated,
 * and that completion is reported just for plays that reach their end.
 */
using System.Numerics;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Audio;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.Tests.Audio;

namespace Bogwarden.Engine.Tests.Feedback;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other.
/// </summary>
[Collection(AllocationCollection.Name)]
public class FeedbackPlayerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so time scale, audio and objects do
    /// not leak between tests.
    /// </summary>
    private readonly HeadlessHost _host = new(0.1f);

    private FeedbackPlayer MakePlayer(string name = "juice") => new GameObject(_host.World, name).AddComponent<FeedbackPlayer>();

    private SpriteRenderer MakeSprite()
    {
        var sprite = new GameObject(_host.World, "sprite").AddComponent<SpriteRenderer>();
        // These values differ from what a flash applies (FlatColor, the flash colour, amount 1),
        // so a look that was not restored shows up in the asserts.
        sprite.Material = MaterialKind.Water;
        sprite.MaterialColor = Color.Black;
        sprite.MaterialAmount = 0.4f;
        return sprite;
    }

    /// <summary>
    /// The expected values repeat those set in MakeSprite, so the two have to change together.
    /// </summary>
    private static void AssertLookRestored(SpriteRenderer sprite)
    {
        Assert.Equal(MaterialKind.Water, sprite.Material);
        Assert.Equal(Color.Black, sprite.MaterialColor);
        Assert.Equal(0.4f, sprite.MaterialAmount);
    }

    [Fact]
    public void PlaysUntilTheLongestStepEndsThenCompletesOnceAndARestartBeginsAgain()
    {
        var player = MakePlayer();
        var values = new List<float>();
        int events = 0, completions = 0;
        player.Add(new FloatFeedback { Delay = 0.1f, Duration = 0.2f, From = 2f, To = 4f, Setter = values.Add });
        player.Add(new EventFeedback { Delay = 0.2f, Action = () => events++ });
        player.onComplete.AddListener(() => completions++);

        player.Play();
        Assert.True(player.IsPlaying);
        Assert.Empty(values); // still inside its delay
        // The fade ends last, at 0.1 + 0.2 = 0.3 s, and so sets the length; the event at 0.2 s
        // falls inside it.
        Assert.Equal(0.3f, player.Length, 5);

        _host.Step();
        Assert.Equal([2f], values);
        _host.Step();
        // At 0.2 s the fade is 0.1 s into its 0.2 s, so it gives 2 + (4 - 2) * 0.5 = 3. The event
        // is due in the same frame.
        Assert.Equal(3f, values[^1], 4);
        Assert.Equal(1, events);
        Assert.True(player.IsPlaying);
        _host.Step();
        // Compared without tolerance: the last frame must deliver To itself, not a value close to
        // it.
        Assert.Equal(4f, values[^1]);
        Assert.False(player.IsPlaying);
        Assert.Equal(1, completions);
        _host.Step(5);
        Assert.Equal(1, completions);
        Assert.Equal(1, events);

        // A play in progress starts over, and only the play that reaches its end completes.
        values.Clear();
        player.Play();
        _host.Step(2);
        player.Play();
        _host.Step(2);
        Assert.True(player.IsPlaying);
        Assert.Equal(1, completions);
        _host.Step();
        // The cut play gives 2 and 3, the full one 2, 3 and 4. Restarting adds no extra setter
        // call, and the event fired once in either play, which brings its total to three.
        Assert.Equal([2f, 3f, 2f, 3f, 4f], values.Select(v => MathF.Round(v, 3)));
        Assert.Equal(3, events);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void StopRestoresTheFlashAndTheScaleWithoutCompletion()
    {
        var sprite = MakeSprite();
        sprite.Transform.LocalScale = new Vector2(2f, 3f);
        var player = MakePlayer();
        player.Add(new FlashFeedback { Target = sprite, Duration = 0.4f, Color = Color.Red });
        player.Add(new ScalePunchFeedback { Target = sprite.Transform, Duration = 0.4f, Amount = 0.5f, SquashAndStretch = true });
        int completions = 0;
        player.onComplete.AddListener(() => completions++);

        player.Play();
        Assert.Equal(MaterialKind.FlatColor, sprite.Material);
        Assert.Equal(Color.Red, sprite.MaterialColor);
        Assert.Equal(1f, sprite.MaterialAmount);
        // The amount 0.5 turns x into 2 * 1.5 = 3 and y into 3 * 0.5 = 1.5.
        Assert.Equal(new Vector2(3f, 1.5f), sprite.Transform.LocalScale); // squash: x and y move apart
        _host.Step();
        // After 0.1 s of 0.4 s a straight fade would stand at 0.75; the range leaves room for
        // rounding.
        Assert.InRange(sprite.MaterialAmount, 0.7f, 0.8f);
        Assert.InRange(sprite.Transform.LocalScale.X, 2.01f, 2.99f);
        Assert.InRange(sprite.Transform.LocalScale.Y, 1.51f, 2.99f);

        player.Stop();
        Assert.False(player.IsPlaying);
        AssertLookRestored(sprite);
        Assert.Equal(new Vector2(2f, 3f), sprite.Transform.LocalScale);
        // Ten frames outlast both steps, so a stopped play that was still running would complete
        // or touch the sprite again here.
        _host.Step(10);
        Assert.Equal(0, completions);
        AssertLookRestored(sprite);

        // Restarting mid-flash must not take the flash itself for the look to restore.
        player.Play();
        _host.Step();
        player.Play();
        // Four frames cover the full 0.4 s counted from the second Play, so just that one
        // completes. The scale must also come back to (2, 3), not to a punched size.
        _host.Step(4);
        Assert.Equal(1, completions);
        AssertLookRestored(sprite);
        Assert.Equal(new Vector2(2f, 3f), sprite.Transform.LocalScale);
    }

    [Fact]
    public void UnscaledPlayersRunWhilePausedAndScaledOnesWait()
    {
        var scaled = MakePlayer("scaled");
        var unscaled = MakePlayer("unscaled");
        unscaled.UnscaledTime = true;
        foreach (var player in new[] { scaled, unscaled }) player.Add(new FloatFeedback { Duration = 0.3f, Setter = _ => { } });
        // From here DeltaTime is zero, while unscaled time still moves 0.1 s a frame. Four frames
        // are more than the 0.3 s the unscaled player needs.
        _host.World.Time.TimeScale = 0f;

        scaled.Play();
        unscaled.Play();
        _host.Step(4);

        Assert.False(unscaled.IsPlaying);
        Assert.True(scaled.IsPlaying);
        Assert.Equal(0f, scaled.Elapsed);
        _host.World.Time.TimeScale = 1f;
        // The paused play was held, not dropped: with time running again it needs its full 0.3 s,
        // which is three frames.
        _host.Step(3);
        Assert.False(scaled.IsPlaying);
    }

    private sealed class Trigger : Behaviour
    {
        public FeedbackPlayer? Player;

        protected internal override void Update()
        {
            // Frame 2 is the last frame of the test's first Step call, so the asserts that follow
            // see the player at the end of the very frame it was started in.
            if (World.Time.FrameCount == 2) Player!.Play();
        }
    }

    [Fact]
    public void TimeCountsFromTheFrameAfterThePlayWhateverTheUpdateOrder()
    {
        // The trigger updates before the player, so without care the player would already move on in the play's frame.
        var trigger = new GameObject(_host.World, "trigger").AddComponent<Trigger>();
        var player = MakePlayer();
        trigger.Player = player;
        player.Add(new FloatFeedback { Duration = 0.2f, Setter = _ => { } });

        _host.Step(2);
        Assert.True(player.IsPlaying);
        Assert.Equal(0f, player.Elapsed);
        // Two further frames make up the whole 0.2 s, which shows that the frame of the Play call
        // took nothing from it.
        _host.Step(2);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void PlayReversedMirrorsTheTimelineAndTheNextPlayRunsForwards()
    {
        var player = MakePlayer();
        var log = new List<string>();
        // Rounding and invariant formatting keep the log text the same on machines whose culture
        // writes a decimal comma.
        player.Add(new FloatFeedback { Duration = 0.2f, From = 0f, To = 1f, Setter = v => log.Add(Invariant.Format(MathF.Round(v, 3))) });
        player.Add(new EventFeedback { Delay = 0f, Action = () => log.Add("open") });
        player.Add(new EventFeedback { Delay = 0.3f, Action = () => log.Add("shown") });

        // Reversed, a step starts at length - delay - duration. With a length of 0.3 s, "shown"
        // moves to 0, the fade to 0.1 and "open" to 0.3.
        player.PlayReversed();
        Assert.True(player.IsReversed);
        _host.Step(4);
        // Backwards the last event comes first and the fade starts where the forward one ended.
        Assert.Equal(["shown", "1", "0.5", "0", "open"], log);
        Assert.False(player.IsPlaying);

        log.Clear();
        player.Play();
        _host.Step(4);
        Assert.False(player.IsReversed);
        // At time zero the fade and "open" are both due, and they run in the order they were
        // added.
        Assert.Equal(["0", "open", "0.5", "1", "shown"], log);
    }

    [Fact]
    public void DeactivationStopsSilentlyAndPlayingWhileInactiveIsRefused()
    {
        var sprite = MakeSprite();
        var player = MakePlayer();
        player.Add(new FlashFeedback { Target = sprite, Duration = 1f });
        int completions = 0;
        player.onComplete.AddListener(() => completions++);

        player.Play();
        _host.Step();
        // Switching the object off has to act like Stop: the flash is undone at once, with no
        // further frame to do it in.
        player.GameObject.SetActive(false);
        Assert.False(player.IsPlaying);
        AssertLookRestored(sprite);

        using var capture = Log.Capture();
        player.Play();
        Assert.False(player.IsPlaying);
        Assert.True(capture.Contains(LogLevel.Warning, "inactive"));
        // A refused Play must not start any step, so the sprite keeps its own material.
        Assert.Equal(MaterialKind.Water, sprite.Material);

        player.GameObject.SetActive(true);
        // 1.5 s would be enough for the 1 s flash to finish, so zero completions proves that
        // reactivation does not resume the old play.
        _host.Step(15);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void InstantStepsFireInsideThePlayCall()
    {
        var popup = new GameObject(_host.World, "popup");
        popup.SetActive(false);
        var particles = new GameObject(_host.World, "sparks").AddComponent<ParticleSystem>();
        // Keeps the system from starting by itself, so that the particles counted below come from
        // the feedback.
        particles.PlayOnAwake = false;
        var player = MakePlayer();
        player.Intensity = 0.5f;
        player.Add(new ActivateFeedback { Target = popup });
        player.Add(new ParticlesFeedback { Target = particles, EmitCount = 6 });
        int completions = 0;
        player.onComplete.AddListener(() => completions++);

        player.Play();
        Assert.True(popup.ActiveSelf);
        // Intensity scales the emission: 6 * 0.5 = 3.
        Assert.Equal(3, particles.ParticleCount);
        Assert.False(player.IsPlaying); // a play of no length is over at once
        Assert.Equal(1, completions);

        player.PlayReversed();
        // Played backwards, an activation step switches its target off again, and the play still
        // counts as completed.
        Assert.False(popup.ActiveSelf);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void AStepThatStopsThePlayerEndsThePlayCleanly()
    {
        var sprite = MakeSprite();
        var player = MakePlayer();
        player.Add(new FlashFeedback { Target = sprite, Duration = 0.5f });
        player.Add(new EventFeedback { Delay = 0.1f, Action = player.Stop });
        // Due at the same moment as the stop and added after it, so the player must notice the
        // stop between two steps of one frame.
        var after = player.Add(new EventFeedback { Delay = 0.1f, Action = () => Assert.Fail("ran after a stop") });
        int completions = 0;
        player.onComplete.AddListener(() => completions++);

        player.Play();
        // 0.6 s is longer than the 0.5 s flash, so a play that survived the stop would have
        // completed by now.
        _host.Step(6);

        Assert.False(player.IsPlaying);
        Assert.False(after.IsRunning);
        AssertLookRestored(sprite);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void SoundPlaysThroughTheWorldsManagerWithVolumeAndPitchInRange()
    {
        var device = new RecordingAudioDevice();
        // The player is given no audio object; it finds the manager through its world, so this
        // must be set before Play.
        _host.World.Audio = new SoundManager(device);
        var clip = AudioTestClips.Make(1f, loop: true);
        var player = MakePlayer();
        player.Intensity = 0.5f;
        var sound = player.Add(new SoundFeedback { Clip = clip, Volume = 0.8f, MinPitch = 0.9f, MaxPitch = 1.2f, Duration = 0.5f });

        for (int i = 0; i < 20; i++) player.Play();

        Assert.Equal(20, device.Plays.Count);
        Assert.All(device.Plays, p =>
        {
            Assert.Same(clip, p.Clip);
            // Volume is scaled by intensity: 0.8 * 0.5 = 0.4.
            Assert.Equal(0.4f, p.Volume, 5);
            Assert.InRange(p.Pitch, 0.9f, 1.2f);
        });
        // Guards against a fixed pitch, which would also pass the range check.
        Assert.True(device.Plays.Select(p => p.Pitch).Distinct().Count() > 1);
        // Each restart cut the voice of the play before; the last one is cut by the stop inside its duration.
        Assert.Equal(19, device.Stopped.Count);
        player.Stop();
        Assert.Equal(sound.Voice, device.Stopped[^1]);

        // An instant sound plays out in full even when the player stops right after.
        sound.Duration = 0f;
        player.Play();
        player.Stop();
        Assert.Equal(20, device.Stopped.Count);
    }

    [Fact]
    public void BadConfigurationWarnsOnceAndPlaysWithoutTargets()
    {
        var player = MakePlayer();
        using var capture = Log.Capture();
        var flash = player.Add(new FlashFeedback());
        flash.Duration = -1f;
        flash.Delay = float.NaN;
        player.Add(new SoundFeedback());
        player.Add(new ParticlesFeedback());
        player.Add(new ActivateFeedback());
        player.Add(new FloatFeedback());
        player.Intensity = -2f;

        // Initialize corrects the values and warns; the second call and the one Play may need must
        // not repeat the warnings.
        player.Initialize();
        player.Initialize();
        player.Play();
        _host.Step(5);

        Assert.Equal(0.1f, flash.Duration);
        Assert.Equal(0f, flash.Delay);
        Assert.Equal(1f, player.Intensity);
        Assert.False(player.IsPlaying);
        // Eight fits three corrected numbers (duration, delay, intensity) plus five steps that
        // lack a target, clip or setter.
        Assert.Equal(8, capture.Lines.Count(l => l.Level == LogLevel.Warning));
        Assert.DoesNotContain(capture.Lines, l => l.Level == LogLevel.Error);
        // A step belongs to one player, so adding it to a second one is an error in the calling
        // code and throws.
        Assert.Throws<InvalidOperationException>(() => MakePlayer("other").Add(flash));
    }

    [Fact]
    public void RepeatedPlaysAllocateNothing()
    {
        new GameObject(_host.World, "camera").AddComponent<Camera>();
        var sprite = MakeSprite();
        var player = MakePlayer();
        float sink = 0f;
        player.Add(new SoundFeedback { Clip = AudioTestClips.Make(0.1f), MinPitch = 0.9f, MaxPitch = 1.1f });
        player.Add(new FlashFeedback { Target = sprite });
        player.Add(new ShakeFeedback());
        player.Add(new ScalePunchFeedback { Target = sprite.Transform, Ease = Ease.OutBack });
        player.Add(new FloatFeedback { Setter = v => sink = v });
        player.Add(new EventFeedback { Delay = 0.1f, Event = new GameEvent() });
        // Warm-up: buffers that grow and code that is compiled on first use must be done with
        // before the measurement starts.
        for (int i = 0; i < 3; i++) { player.Play(); _host.Step(4); }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            player.Play();
            _host.Step(2);
            // Even rounds switch to reverse after two frames, odd rounds let the forward play run
            // on, so both paths are measured.
            if (i % 2 == 0) player.PlayReversed();
            _host.Step(2);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Round 49 is odd, so the last play ran forwards and left the fade at its end value.
        Assert.Equal(1f, sink);
    }
}
