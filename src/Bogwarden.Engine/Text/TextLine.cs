namespace Bogwarden.Engine.Text;

/// <summary>One laid-out line: a slice of <see cref="TextLayoutResult.Runs"/> and its placement.</summary>
/// <param name="FirstRun">Index of the line's first run.</param>
/// <param name="RunCount">Number of runs; 0 for an empty line.</param>
/// <param name="X">Left edge after alignment.</param>
/// <param name="Width">Width of the content, trailing spaces excluded.</param>
/// <param name="Top">Top of the line box (baseline minus the largest ascent on the line).</param>
/// <param name="Baseline">Baseline, downwards from the layout box's top.</param>
/// <param name="Height">Natural height: largest ascent plus largest descent-and-gap on the line.</param>
/// <param name="Alignment">The alignment the line was placed with.</param>
public readonly record struct TextLine(
    int FirstRun,
    int RunCount,
    float X,
    float Width,
    float Top,
    float Baseline,
    float Height,
    TextAlignment Alignment);
