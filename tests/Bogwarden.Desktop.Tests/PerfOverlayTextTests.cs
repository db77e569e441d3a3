/*
 * Covers the two halves of the performance display: PerfReadout turns figures into lines of text,
 * and PerfSampler turns frame costs and clock ticks into those rates and averages.
 */
using Bogwarden.Desktop.Performance;

namespace Bogwarden.Desktop.Tests;

[Collection(AllocationCollection.Name)]
public class PerfOverlayTextTests
{
    private static readonly PerfFigures s_busy = new(59.6, 1.234, 4.5, 0.8, 12.25, 2559, 180, 45, 312, 12, 3, 1);

    [Fact]
    public void The_readout_shows_every_figure_and_rewrites_itself_without_allocating()
    {
        var readout = new PerfReadout();
        // A first write with another object count lets one-time allocations happen before
        // measuring, and leaves text that the measured writes have to change.
        readout.Write(s_busy with { Objects = 1 });

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) readout.Write(s_busy);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(
            ["帧率 60", "更新 1.23 毫秒（最差 4.50）", "绘制 0.80 毫秒（最差 12.25）", "对象 2559  敌人 180", "命中框 45  掉落物 312", "垃圾回收 0代 12  1代 3  2代 1"],
            readout.Lines.Select(l => l.ToString()));
    }

    [Fact]
    public void A_second_of_frames_gives_their_rate_and_the_mean_and_worst_of_each_cost()
    {
        // With 1000 ticks to the second, one tick is one millisecond.
        const long second = 1000;
        var sampler = new PerfSampler(second);
        Assert.False(sampler.AddFrame(999, 999, 0));
        // Four frames of 250 ticks; the first frame only started the clock, so its costs are not counted.
        Assert.False(sampler.AddFrame(2, 10, 250));
        Assert.False(sampler.AddFrame(4, 10, 500));
        Assert.False(sampler.AddFrame(6, 40, 750));
        Assert.True(sampler.AddFrame(8, 20, 1000));

        // Updates of 2, 4, 6 and 8 average 5, and draws of 10, 10, 40 and 20 average 20. The
        // opening 999s would show up in both worst values if they were counted.
        Assert.Equal((4.0, 5.0, 8.0, 20.0, 40.0), (sampler.FramesPerSecond, sampler.UpdateMeanMs, sampler.UpdateWorstMs, sampler.DrawMeanMs, sampler.DrawWorstMs));

        // The next second starts afresh: a slow second of two frames.
        Assert.False(sampler.AddFrame(1, 1, 1600));
        Assert.True(sampler.AddFrame(3, 1, 2200));
        // The window ran from 1000 to 2200, so the rate divides by the 1200 ticks that really
        // passed and not by a nominal second: about 1.67 frames per second.
        Assert.Equal((1000.0 * 2 / 1200, 2.0, 3.0), (sampler.FramesPerSecond, sampler.UpdateMeanMs, sampler.UpdateWorstMs));
    }
}
