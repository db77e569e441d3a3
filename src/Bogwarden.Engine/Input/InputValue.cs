using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bogwarden.Engine.Input;

/// <summary>Converts an action's stored value to the type a reader asks for, without boxing.</summary>
internal static class InputValue
{
    /// <summary>
    /// <see cref="Vector2"/> gives the value as stored (a scalar in X); <see cref="float"/> gives X for a scalar,
    /// the length for a two-dimensional value. Any other type throws <see cref="NotSupportedException"/>.
    /// </summary>
    public static T Convert<T>(Vector2 value, bool isVector) where T : struct
    {
        if (typeof(T) == typeof(Vector2)) return Unsafe.As<Vector2, T>(ref value);
        if (typeof(T) == typeof(float))
        {
            float scalar = isVector ? value.Length() : value.X;
            return Unsafe.As<float, T>(ref scalar);
        }
        throw new NotSupportedException($"Input values read as float or Vector2, not {typeof(T).Name}.");
    }
}
