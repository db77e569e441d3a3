namespace Tadwick.Bogwarden;

/// <summary>Whether raising a stat helps the player; the stat-change texts colour amounts by it.</summary>
public enum StatHelpfulness
{
    Positive = 0,
    Negative = 1,
    Neutral = 2,
}
