/*
 * Checks the small conversions between the engine's values and those the desktop layer works with:
 * playback rate, wheel steps, d-pad direction and pixel colour.
 */
using System.Numerics;
using Bogwarden.Desktop.Audio;
using Bogwarden.Desktop.Input;
using Bogwarden.Desktop.Rendering;

namespace Bogwarden.Desktop.Tests;

public class ConversionTests
{
    /// <summary>
    /// The result is the base-2 logarithm of the rate, held between -1 and 1: a rate of 4 would be
    /// 2 octaves and becomes 1. Zero, negative and non-finite rates have no usable logarithm and
    /// give 0, the normal pitch.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(1.41421356f, 0.5f)]
    [InlineData(4f, 1f)]
    [InlineData(0.25f, -1f)]
    [InlineData(0f, 0f)]
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void PlaybackRateBecomesOctavesHeldToMonoGamesRange(float rate, float octaves) =>
        Assert.Equal(octaves, DesktopAudioDevice.RateToOctaves(rate), 4);

    /// <summary>
    /// One notch is 120 units of change, so going from 240 to 0 gives -2.
    /// </summary>
    [Theory]
    [InlineData(0, 120, 1f)]
    [InlineData(240, 0, -2f)]
    [InlineData(0, 60, 0.5f)]
    [InlineData(-360, -360, 0f)]
    public void WheelValuesBecomeNotches(int previous, int current, float notches) =>
        Assert.Equal(notches, DeviceFeeder.WheelNotches(previous, current));

    /// <summary>
    /// Opposite directions held together cancel out.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, 0f, 1f)]
    [InlineData(false, true, true, false, -1f, -1f)]
    [InlineData(true, true, true, true, 0f, 0f)]
    public void DpadReadsAsAYUpDirection(bool up, bool down, bool left, bool right, float x, float y) =>
        Assert.Equal(new Vector2(x, y), DeviceFeeder.DpadDirection(up, down, left, right));

    [Fact]
    public void TexturesArePremultipliedAndSilhouettesKeepOnlyAlpha()
    {
        // Three RGBA pixels: half, fully transparent and opaque. In the first, green becomes 128 *
        // 128 / 255, about 64; the silhouette puts the alpha of 128 in all four channels instead.
        byte[] pixels = [255, 128, 0, 128, 10, 20, 30, 0, 200, 100, 50, 255];
        byte[] silhouette = (byte[])pixels.Clone();
        TextureCache.Premultiply(pixels, silhouette: false);
        TextureCache.Premultiply(silhouette, silhouette: true);
        Assert.Equal(new byte[] { 128, 64, 0, 128, 0, 0, 0, 0, 200, 100, 50, 255 }, pixels);
        Assert.Equal(new byte[] { 128, 128, 128, 128, 0, 0, 0, 0, 255, 255, 255, 255 }, silhouette);
    }
}
