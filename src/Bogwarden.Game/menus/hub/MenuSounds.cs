/*
 * Plays the two clips through the world's audio and skips a null clip; hovers have no minimum
 * interval.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Audio;

namespace Tadwick.Bogwarden;

/// <summary>The menus' click and hover sounds; clicks less than 0.1 s apart sound once.</summary>
public sealed class MenuSounds : Behaviour
{
    public const double CLICK_INTERVAL_SECONDS = 0.1;

    public AudioClip? click;
    public AudioClip? hover;

    /// <summary>
    /// Negative infinity lets the first click pass at whatever time it comes.
    /// </summary>
    private double m_lastTimeClicked = double.NegativeInfinity;

    public void PlayClickSound()
    {
        double now = World.Time.RealtimeSinceStartup;
        if (now - m_lastTimeClicked < CLICK_INTERVAL_SECONDS) return;
        // Only clicks that pass move the time: of clicks at 0, 0.06 and 0.12 s, the first and
        // third sound.
        m_lastTimeClicked = now;
        Play(click);
    }

    public void PlayHoverSound() => Play(hover);

    private void Play(AudioClip? a_clip)
    {
        if (a_clip != null) World.Audio.Play(a_clip);
    }
}
