using System.Numerics;

namespace Bogwarden.Engine.Input;

/// <summary>
/// A composite's kind and parameters, read from its path.
/// "2DVector(mode=0|1|2)": the vector is (right - left, up - down). Mode 0 (digital normalized, the default)
/// counts each part as 1 when pressed (actuation at least <see cref="InputDefaults.PressPoint"/>) and normalizes
/// the result; mode 1 (digital) does the same without normalizing; mode 2 (analog) uses the parts' actuation.
/// "1DAxis(minValue=-1, maxValue=1, whichSideWins=0|1|2)": positive alone gives midpoint + (max - midpoint) ×
/// actuation, negative alone midpoint - (midpoint - min) × actuation; both or neither give the midpoint unless
/// whichSideWins picks the positive (1) or negative (2) side.
/// </summary>
internal readonly record struct CompositeLayout(CompositeKind Kind, int Mode, float MinValue, float MaxValue, int WhichSideWins)
{
    /// <summary>
    /// Reads a composite path. Returns the problem, or null; <paramref name="layout"/> is null for a composite
    /// this engine does not know (worth a warning).
    /// </summary>
    public static string? TryParse(string path, out CompositeLayout? layout, List<string> warnings)
    {
        layout = null;
        var items = new List<ParameterizedName>();
        string? problem = ParameterizedName.TryParseList(path, items);
        if (problem != null) return problem;
        if (items.Count != 1) return $"composite path \"{path}\" must name exactly one composite";
        var item = items[0];
        if (item.Is("2DVector") || item.Is("Dpad"))
        {
            int mode = item.GetInt("mode", 0, 0, 2);
            if (item.Problem == null && item.FirstUnknownKey("mode") is { } unknown) warnings.Add($"{item.Name} parameter '{unknown}' ignored");
            layout = new CompositeLayout(CompositeKind.Vector2D, mode, -1f, 1f, 0);
            return item.Problem;
        }
        if (item.Is("1DAxis") || item.Is("Axis"))
        {
            float min = item.GetFloat("minValue", -1f), max = item.GetFloat("maxValue", 1f);
            int side = item.GetInt("whichSideWins", 0, 0, 2);
            if (item.Problem == null && item.FirstUnknownKey("minValue", "maxValue", "whichSideWins") is { } unknown) warnings.Add($"{item.Name} parameter '{unknown}' ignored");
            layout = new CompositeLayout(CompositeKind.Axis1D, 0, min, max, side);
            return item.Problem;
        }
        return null;
    }

    /// <summary>Whether the composite's result is two-dimensional.</summary>
    public bool IsVector => Kind == CompositeKind.Vector2D;

    /// <summary>Maps a part binding's name to its part, or null when this composite has no such part.</summary>
    public CompositeSlot? SlotNamed(string name)
    {
        if (!Enum.TryParse<CompositeSlot>(name, ignoreCase: true, out var part) || int.TryParse(name, out _)) return null;
        bool isAxisSlot = part is CompositeSlot.Negative or CompositeSlot.Positive;
        return isAxisSlot == (Kind == CompositeKind.Axis1D) ? part : null;
    }

    /// <summary>Combines the parts' actuations (indexed by <see cref="CompositeSlot"/>) into the composite value.</summary>
    public Vector2 Combine(ReadOnlySpan<float> parts)
    {
        if (Kind == CompositeKind.Axis1D) return new Vector2(CombineAxis(parts[(int)CompositeSlot.Negative], parts[(int)CompositeSlot.Positive]), 0f);
        var v = new Vector2(
            Slot(parts, CompositeSlot.Right) - Slot(parts, CompositeSlot.Left),
            Slot(parts, CompositeSlot.Up) - Slot(parts, CompositeSlot.Down));
        return Mode == 0 && v != Vector2.Zero ? Vector2.Normalize(v) : v;
    }

    private float Slot(ReadOnlySpan<float> parts, CompositeSlot part)
    {
        float value = parts[(int)part];
        return Mode == 2 ? value : value >= InputDefaults.PressPoint ? 1f : 0f;
    }

    private float CombineAxis(float negative, float positive)
    {
        bool negativePressed = negative > 0f;
        bool positivePressed = positive > 0f;
        float midpoint = (MaxValue + MinValue) / 2f;
        if (negativePressed == positivePressed)
        {
            if (WhichSideWins == 1 && positivePressed) negativePressed = false;
            else if (WhichSideWins == 2 && negativePressed) positivePressed = false;
            else return midpoint;
        }
        return negativePressed ? midpoint - (midpoint - MinValue) * negative : midpoint + (MaxValue - midpoint) * positive;
    }
}
