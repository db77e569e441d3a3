using Bogwarden.Desktop.Hosting;

namespace Bogwarden.Desktop.Tests;

public class SdlDisplayModesTests
{
    [Fact]
    public void The_shipped_library_opens_and_no_mode_ever_reads_zero_hertz()
    {
        var sdl = SdlDisplayModes.TryOpen(60, out string? problem);
        Assert.True(sdl != null, problem);
        // Whether this process has started SDL's video or not, the answer is a list of real rates or "cannot tell".
        var modes = sdl.Modes(IntPtr.Zero);
        if (modes != null) Assert.All(modes, a_mode => Assert.True(a_mode.RefreshRate > 0));
        Assert.True(sdl.CurrentRate(IntPtr.Zero) is null or > 0);
    }

    [Theory]
    [InlineData(144, 144)]
    [InlineData(0, 60)]
    [InlineData(-1, 60)]
    public void A_rate_sdl_does_not_know_reads_as_the_fallback(int a_told, int a_read) =>
        Assert.Equal(a_read, SdlDisplayModes.ToScreenMode(1920, 1080, a_told, 60).RefreshRate);
}
