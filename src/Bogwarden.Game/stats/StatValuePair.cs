namespace Tadwick.Bogwarden;

/// <summary>One stat with one value, as content writes them: base stats, weapon level rewards.</summary>
public sealed class StatValuePair
{
    public StatType statType = StatType.None;
    public float value;

    public StatValuePair() { }

    public StatValuePair(StatType a_type, float a_value)
    {
        statType = a_type;
        value = a_value;
    }
}
