/*
 * Checks that a dormant behaviour still receives Awake, OnEnable, Start and OnDisable but is
 * passed over for Update and LateUpdate. Each test builds a scene on a HeadlessHost, points its
 * probes at one shared journal, steps frames and compares the recorded order. The last test turns
 * to the update lists, which must keep creation order after some objects are destroyed and others
 * made.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;

namespace Bogwarden.Engine.Tests.Core;

public class DormancyTests
{
    /// <summary>A probe that can be made dormant from outside.</summary>
    private sealed class Sleeper : Probe
    {
        public void Sleep(bool dormant) => IsDormant = dormant;
    }

    [Fact]
    public void DormantBehaviourMissesOnlyItsFrameStepsAndKeepsDormancyThroughDisableAndReactivation()
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        Sleeper s = null!;
        host.LoadScene("Test", _ =>
        {
            s = new GameObject("S").AddComponent<Sleeper>();
            s.Journal = journal;
            // Set while the scene is still being built, before Awake runs, so the very first frame
            // already finds the behaviour dormant.
            s.Sleep(true);
        });
        host.Step();
        Assert.Equal(["S.Awake", "S.OnEnable", "S.Start"], journal);

        journal.Clear();
        // Two off-and-on pairs, one through the object and one through the component. Neither
        // repeats Start, and the step that follows adds no Update, so dormancy outlasts both.
        s.GameObject.SetActive(false);
        s.GameObject.SetActive(true);
        s.Enabled = false;
        s.Enabled = true;
        host.Step();
        Assert.Equal(["S.OnDisable", "S.OnEnable", "S.OnDisable", "S.OnEnable"], journal);

        journal.Clear();
        s.Sleep(false);
        host.Step();
        Assert.Equal(["S.Update", "S.LateUpdate"], journal);
    }

    [Fact]
    public void WakingOrSleepingMidFrameCountsFromTheNextEntryTheFrameReaches()
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        Sleeper later = null!;
        host.LoadScene("Test", _ =>
        {
            var first = new GameObject("A").AddComponent<Probe>();
            first.Journal = journal;
            later = new GameObject("B").AddComponent<Sleeper>();
            later.Journal = journal;
            later.Sleep(true);
            // A, updated first, wakes B in odd frames and puts it to sleep in even ones.
            first.OnUpdate = _ => later.Sleep(host.World.Time.FrameCount % 2 == 0);
        });
        // In frame 1 the count is odd, so A wakes B before the frame reaches it and B gets both
        // steps. In frame 2 A puts B to sleep and B misses both.
        host.Step(2);
        // Skipping four entries drops the Awake and OnEnable of A and B.
        Assert.Equal(["A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate", "A.Update", "A.LateUpdate"], journal.Skip(4));
    }

    [Fact]
    public void DestroyedBehavioursGiveTheirPlaceBackAndNewOnesKeepCreationOrder()
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        var template = new Template("T", root => root.AddComponent<Probe>().Journal = journal);
        var copies = new List<GameObject>();
        host.LoadScene("Test", _ =>
        {
            for (int i = 0; i < 4; i++) copies.Add(host.World.Instantiate(template));
        });
        // Probes read their name when they write, so renaming here tells the copies apart in later
        // entries.
        for (int i = 0; i < 4; i++) copies[i].Name = "old" + i;
        host.World.Destroy(copies[1]);
        host.World.Destroy(copies[2]);
        host.Step();
        // The ids the destroyed pair held are handed to the next copies; the lists still run in creation order.
        var fresh = new[] { host.World.Instantiate(template), host.World.Instantiate(template) };
        fresh[0].Name = "new0";
        fresh[1].Name = "new1";
        journal.Clear();
        host.Step();
        // Only the fresh copies have a Start left to run; old0 and old3 had theirs in the previous
        // step.
        Assert.Equal(["new0.Start", "new1.Start", "old0.Update", "old3.Update", "new0.Update", "new1.Update"],
            journal.Where(l => !l.EndsWith("LateUpdate") && !l.EndsWith("Awake") && !l.EndsWith("OnEnable")));
    }
}
