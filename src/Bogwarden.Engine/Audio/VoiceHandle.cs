namespace Bogwarden.Engine.Audio;

/// <summary>
/// Identifies one playing sound on an <see cref="IAudioDevice"/>. The default value, <see cref="None"/>, stands for
/// "nothing was played": stopping it does nothing and it is never playing.
/// </summary>
public readonly record struct VoiceHandle(int Id)
{
    /// <summary>The handle of no sound.</summary>
    public static readonly VoiceHandle None = default;

    /// <summary>True for a handle a device handed out (non-zero id).</summary>
    public bool IsValid => Id != 0;
}
