namespace Tadwick.Bogwarden;

/// <summary>A damage from which damage numbers are drawn at <see cref="scale"/>.</summary>
public sealed class DamageNumberThreshold
{
    public int damageThreshold;
    public float scale = 1f;

    public DamageNumberThreshold() { }

    public DamageNumberThreshold(int a_damageThreshold, float a_scale)
    {
        damageThreshold = a_damageThreshold;
        scale = a_scale;
    }
}
