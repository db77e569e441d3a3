namespace Tadwick.Bogwarden;

/// <summary>The float clamp range the stat limits and weapon stat caps are written in.</summary>
public sealed class MinMaxValue : MinMaxValue<float>
{
    public MinMaxValue() { }

    public MinMaxValue(float a_min, float a_max)
    {
        Min = a_min;
        Max = a_max;
    }
}
