namespace Bogwarden.Engine.Rendering;

/// <summary>
/// The world's drawing quality, read where drawing work can be spared. <see cref="QualityLevel.Low"/> draws no
/// shadows, a quarter of the particles and a third of the ambient life and scattered detail;
/// <see cref="QualityLevel.Medium"/> draws shadows, half the particles and two thirds of the ambient life and
/// detail; <see cref="QualityLevel.High"/> (the start) draws everything. The engine does not save the level.
/// </summary>
public sealed class RenderQuality
{
    /// <summary>How many levels there are; indices run from 0 (low) to one less.</summary>
    public const int LevelCount = 3;

    private static readonly float[] s_particleShares = [0.25f, 0.5f, 1f];
    private static readonly float[] s_ambienceShares = [1f / 3f, 2f / 3f, 1f];

    public QualityLevel Level { get; private set; } = QualityLevel.High;

    /// <summary>True when soft ground shadows are drawn.</summary>
    public bool Shadows => Level >= QualityLevel.Medium;

    /// <summary>The share of emitted particles a particle system keeps, in (0, 1].</summary>
    public float ParticleShare => s_particleShares[(int)Level];

    /// <summary>The share of ambient life (clouds and the like) a scene's spawners make and of scattered detail drawn, in (0, 1].</summary>
    public float AmbienceShare => s_ambienceShares[(int)Level];

    /// <summary>Switches to level <paramref name="index"/>; an index out of range is refused with a warning (false).</summary>
    public bool SetLevel(int index)
    {
        if ((uint)index >= LevelCount)
        {
            Log.Warning($"There is no quality level {index}; keeping {Level}");
            return false;
        }
        Level = (QualityLevel)index;
        return true;
    }
}
