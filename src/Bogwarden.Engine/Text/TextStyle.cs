namespace Bogwarden.Engine.Text;

/// <summary>
/// The markup state in force at one element. A null member means "not set by markup": the layout's own default
/// colour, base size and alignment apply, and the line keeps its natural height.
/// </summary>
/// <param name="Color">Colour from the innermost open <c>&lt;color&gt;</c>.</param>
/// <param name="Bold">True inside at least one <c>&lt;b&gt;</c>.</param>
/// <param name="Italic">True inside at least one <c>&lt;i&gt;</c>.</param>
/// <param name="Size">Font size from the innermost open <c>&lt;size&gt;</c>; percent and em are of the base size.</param>
/// <param name="Alignment">Alignment from the innermost open <c>&lt;align&gt;</c>.</param>
/// <param name="LineHeight">
/// Baseline-to-baseline distance from the innermost open <c>&lt;line-height&gt;</c>; percent is of the natural
/// line height at the base size, em is of the base size.
/// </param>
public readonly record struct TextStyle(
    Color? Color,
    bool Bold,
    bool Italic,
    TextLength? Size,
    TextAlignment? Alignment,
    TextLength? LineHeight);
