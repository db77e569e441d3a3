namespace Bogwarden.Engine.Input;

/// <summary>
/// "Press(behavior=0|1|2, pressPoint=0.5)": a press is the actuation reaching the press point, a release its
/// falling below press point × <see cref="InputDefaults.ReleasePointFactor"/>. Other interactions are not
/// supported; an asset naming one gets a warning and the action keeps its type's default behaviour.
/// </summary>
internal readonly record struct PressInteraction(PressBehavior Behavior, float PressPoint)
{
    /// <summary>
    /// Reads the first press interaction of <paramref name="text"/> (null when there is none). Returns the
    /// problem that makes the list unusable, or null.
    /// </summary>
    public static string? TryParseList(string text, out PressInteraction? press, List<string> warnings)
    {
        press = null;
        var items = new List<ParameterizedName>();
        string? problem = ParameterizedName.TryParseList(text, items);
        if (problem != null) return problem;
        foreach (var item in items)
        {
            if (!item.Is("Press"))
            {
                warnings.Add($"interaction '{item.Name}' is not supported and is ignored");
                continue;
            }
            if (press != null)
            {
                warnings.Add("only the first press interaction is used");
                continue;
            }
            int behavior = item.GetInt("behavior", 0, 0, 2);
            float pressPoint = item.GetFloat("pressPoint", InputDefaults.PressPoint);
            if (pressPoint <= 0f) item.Reject("Press parameter 'pressPoint' must be above 0: " + pressPoint.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (item.Problem != null) return item.Problem;
            if (item.FirstUnknownKey("behavior", "pressPoint") is { } unknown) warnings.Add($"Press parameter '{unknown}' ignored");
            press = new PressInteraction((PressBehavior)behavior, pressPoint);
        }
        return null;
    }

    public float ReleasePoint => PressPoint * InputDefaults.ReleasePointFactor;
}
