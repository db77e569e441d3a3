using System.Numerics;

namespace Bogwarden.Engine.Input;

/// <summary>
/// A value processor of a binding or action, applied in list order after the control is read.
/// Scalar processors work on X and leave Y alone.
/// <list type="bullet">
/// <item>stickDeadzone(min=0.125, max=0.925): radial. Length below min gives zero; otherwise the direction is kept
/// and the length becomes min(1, (length - min) / (max - min)). So exactly min still gives zero.</item>
/// <item>axisDeadzone(min=0.125, max=0.925): the same on |x|, sign kept.</item>
/// <item>normalizeVector2: unit length, zero stays zero.</item>
/// <item>normalize(min=0, max=1, zero=min): (x - min) / (max - min), or 2 of that minus 1 when zero lies above min.</item>
/// <item>invertVector2(invertX=true, invertY=true), invert: negate.</item>
/// <item>scaleVector2(x=1, y=1), scale(factor=1): multiply.</item>
/// <item>clamp(min=0, max=1): clamp x.</item>
/// </list>
/// </summary>
internal readonly struct InputProcessor
{
    private readonly ProcessorKind _kind;
    private readonly float _a;
    private readonly float _b;
    private readonly float _c;

    private InputProcessor(ProcessorKind kind, float a = 0f, float b = 0f, float c = 0f)
    {
        _kind = kind;
        _a = a;
        _b = b;
        _c = c;
    }

    public ProcessorKind Kind => _kind;

    public Vector2 Apply(Vector2 v) => _kind switch
    {
        ProcessorKind.StickDeadzone => StickDeadzone(v),
        ProcessorKind.AxisDeadzone => v with { X = AxisDeadzone(v.X) },
        ProcessorKind.NormalizeVector2 => v == Vector2.Zero ? v : Vector2.Normalize(v),
        ProcessorKind.Normalize => v with { X = Normalize(v.X) },
        ProcessorKind.InvertVector2 => new Vector2(_a != 0f ? -v.X : v.X, _b != 0f ? -v.Y : v.Y),
        ProcessorKind.Invert => v with { X = -v.X },
        ProcessorKind.ScaleVector2 => new Vector2(v.X * _a, v.Y * _b),
        ProcessorKind.Scale => v with { X = v.X * _a },
        _ => v with { X = Math.Clamp(v.X, _a, _b) },
    };

    /// <summary>
    /// Parses a processor list into <paramref name="into"/>. Unknown processors and parameters are skipped with a
    /// line in <paramref name="warnings"/>; returns the problem that makes the list unusable, or null.
    /// </summary>
    public static string? TryParseList(string text, List<InputProcessor> into, List<string> warnings)
    {
        var items = new List<ParameterizedName>();
        string? problem = ParameterizedName.TryParseList(text, items);
        if (problem != null) return problem;
        foreach (var item in items)
        {
            if (!Enum.TryParse<ProcessorKind>(item.Name, ignoreCase: true, out var kind) || int.TryParse(item.Name, out _))
            {
                warnings.Add($"unknown processor '{item.Name}' ignored");
                continue;
            }
            problem = TryCreate(kind, item, out var processor, warnings);
            if (problem != null) return problem;
            into.Add(processor);
        }
        return null;
    }

    private static string? TryCreate(ProcessorKind kind, ParameterizedName item, out InputProcessor processor, List<string> warnings)
    {
        string[] keys;
        switch (kind)
        {
            case ProcessorKind.StickDeadzone:
            case ProcessorKind.AxisDeadzone:
                keys = ["min", "max"];
                float min = item.GetFloat("min", InputDefaults.DeadzoneMin), max = item.GetFloat("max", InputDefaults.DeadzoneMax);
                if (min < 0f || max <= min) item.Reject($"{item.Name} needs 0 <= min < max (min {Format(min)}, max {Format(max)})");
                processor = new InputProcessor(kind, min, max);
                break;
            case ProcessorKind.Normalize:
                keys = ["min", "max", "zero"];
                float nMin = item.GetFloat("min", 0f), nMax = item.GetFloat("max", 1f), zero = item.GetFloat("zero", nMin);
                if (nMax <= nMin) item.Reject($"{item.Name} needs min < max (min {Format(nMin)}, max {Format(nMax)})");
                processor = new InputProcessor(kind, nMin, nMax, MathF.Max(zero, nMin));
                break;
            case ProcessorKind.InvertVector2:
                keys = ["invertX", "invertY"];
                processor = new InputProcessor(kind, item.GetBool("invertX", true) ? 1f : 0f, item.GetBool("invertY", true) ? 1f : 0f);
                break;
            case ProcessorKind.ScaleVector2:
                keys = ["x", "y"];
                processor = new InputProcessor(kind, item.GetFloat("x", 1f), item.GetFloat("y", 1f));
                break;
            case ProcessorKind.Scale:
                keys = ["factor"];
                processor = new InputProcessor(kind, item.GetFloat("factor", 1f));
                break;
            case ProcessorKind.Clamp:
                keys = ["min", "max"];
                float cMin = item.GetFloat("min", 0f), cMax = item.GetFloat("max", 1f);
                if (cMax < cMin) item.Reject($"{item.Name} needs min <= max (min {Format(cMin)}, max {Format(cMax)})");
                processor = new InputProcessor(kind, cMin, cMax);
                break;
            default:
                keys = [];
                processor = new InputProcessor(kind);
                break;
        }
        if (item.Problem == null && item.FirstUnknownKey(keys) is { } unknown) warnings.Add($"{item.Name} parameter '{unknown}' ignored");
        return item.Problem;
    }

    private static string Format(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private Vector2 StickDeadzone(Vector2 v)
    {
        float length = v.Length();
        if (length < _a || length == 0f) return Vector2.Zero;
        float scaled = MathF.Min(1f, (length - _a) / (_b - _a));
        return v * (scaled / length);
    }

    private float AxisDeadzone(float x)
    {
        float magnitude = MathF.Abs(x);
        if (magnitude < _a) return 0f;
        return MathF.Sign(x) * MathF.Min(1f, (magnitude - _a) / (_b - _a));
    }

    private float Normalize(float x)
    {
        float percentage = (x - _a) / (_b - _a);
        return _c > _a ? 2f * percentage - 1f : percentage;
    }
}
