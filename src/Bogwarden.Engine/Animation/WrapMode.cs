namespace Bogwarden.Engine.Animation;

/// <summary>What a curve does outside its first and last key's times.</summary>
public enum WrapMode
{
    /// <summary>Holds the end key's value.</summary>
    Clamp,
    /// <summary>Repeats the keyed span.</summary>
    Loop,
    /// <summary>Repeats the keyed span forwards then backwards.</summary>
    PingPong,
}
