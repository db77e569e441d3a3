namespace Bogwarden.Engine.Rendering;

/// <summary>A closed range a value is drawn from; a single float converts to the range holding only itself.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>A value in [<see cref="Min"/>, <see cref="Max"/>] from <paramref name="random"/>, both ends included.</summary>
    public float Sample(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);
}
