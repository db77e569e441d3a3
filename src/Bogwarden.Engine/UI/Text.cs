using System.Numerics;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Text;

namespace Bogwarden.Engine.UI;

/// <summary>
/// Draws rich text (see <see cref="RichTextParser"/> for the markup) inside its rect with the font metrics of its
/// canvas. Layout is in the rect's local pixels: wrapped at the rect's width when <see cref="Wrap"/> is set, lines
/// aligned by <see cref="Alignment"/> (markup <c>&lt;align&gt;</c> wins per line) and the block placed by
/// <see cref="VerticalAlignment"/>. Each styled run becomes one text command (top-left of the run's line box at the
/// run's size); each inline sprite becomes a sprite command, one em square standing on the baseline, found through
/// <see cref="SpriteLookup"/> (else the canvas's); sprites nobody can find are left out.
/// <para>Colour: runs without markup colour take <see cref="Graphic.Color"/>; every run's alpha is multiplied by the
/// colour's alpha, the tint and the canvas groups, so fading a text fades its coloured parts too. The layout and the
/// run strings are cached and rebuilt only when the content, size, width, wrapping, alignment, metrics or the
/// colour's RGB change, so an unchanged or fading text allocates nothing per frame.</para>
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private readonly TextLayout _layout = new();
    private readonly TextLayoutResult _result = new();
    private readonly List<string> _runStrings = new();
    private string _content = "";
    private float _fontSize = 32f;
    private bool _laidOut;
    private LayoutKey _laidKey;

    /// <summary>The markup to show; null is taken as empty.</summary>
    public string Content
    {
        get => _content;
        set => _content = value ?? "";
    }

    /// <summary>Base font size in local pixels (markup sizes in percent and em are of it); non-positive sizes are refused.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) { Log.Warning($"Refused font size {value} on {Name}", this); return; }
            _fontSize = value;
        }
    }

    public TextAlignment Alignment { get; set; }

    public TextVerticalAlignment VerticalAlignment { get; set; }

    /// <summary>Wrap lines at the rect's width (default true); otherwise only explicit breaks end lines.</summary>
    public bool Wrap { get; set; } = true;

    public TextOverflow Overflow { get; set; }

    /// <summary>Finds inline sprites for this text; null uses the canvas's <see cref="Canvas.SpriteLookup"/>.</summary>
    public Func<int, string?, Sprite?>? SpriteLookup { get; set; }

    /// <summary>Width of the text laid out without wrapping.</summary>
    public float PreferredWidth => _layout.Measure(_content, Options(float.PositiveInfinity)).X;

    /// <summary>Height of the text: at the rect's width when wrapping, else unwrapped.</summary>
    public float PreferredHeight => _layout.Measure(_content, Options(Wrap ? RectTransform.LocalRect.Width : float.PositiveInfinity)).Y;

    /// <summary>The current layout (lines and runs in local pixels relative to the text block's top-left), laid out now if stale.</summary>
    public TextLayoutResult GetLayout()
    {
        EnsureLayout(RectTransform.LocalRect.Width);
        return _result;
    }

    protected internal override void Populate(UiDrawContext context)
    {
        var rect = RectTransform.LocalRect;
        EnsureLayout(rect.Width);
        if (_result.Lines.Count == 0) return;

        float blockX = rect.X + (Wrap ? 0f : (rect.Width - _result.Width) * Factor(Alignment));
        float blockY = rect.Y + (rect.Height - _result.Height) * VerticalAlignment switch
        {
            TextVerticalAlignment.Middle => 0.5f,
            TextVerticalAlignment.Bottom => 1f,
            _ => 0f,
        };
        float fontScale = MathF.Abs(RectTransform.CanvasScale.Y);
        var metrics = Metrics;
        var tint = Tint;
        float alpha = Color.A;
        var lookup = SpriteLookup ?? Canvas?.SpriteLookup;

        for (int l = 0; l < _result.Lines.Count; l++)
        {
            var line = _result.Lines[l];
            if (Overflow == TextOverflow.Truncate && l > 0 && blockY + line.Top + line.Height > rect.Bottom + 0.01f) break;
            for (int r = line.FirstRun; r < line.FirstRun + line.RunCount; r++)
            {
                var run = _result.Runs[r];
                var color = run.Color.WithAlpha(run.Color.A * alpha) * tint;
                if (run.Kind == GlyphRunKind.Text)
                {
                    var topLeft = new Vector2(blockX + run.X, blockY + run.Baseline - metrics.GetAscent(run.Size));
                    context.AddText(_runStrings[r], RectTransform.LocalToCanvas(topLeft), run.Size * fontScale, color, run.Bold);
                    continue;
                }
                var sprite = lookup?.Invoke(run.SpriteIndex, run.SpriteName);
                if (sprite == null) continue;
                var box = new RectF(blockX + run.X, blockY + run.Baseline - run.Size, run.Width, run.Size);
                context.AddSprite(sprite, RectTransform.LocalToCanvas(box), null, Color.White.WithAlpha(alpha) * tint);
            }
        }
    }

    private IFontMetrics Metrics => (Canvas ?? FindCanvas())?.FontMetrics ?? Canvas.DefaultFontMetrics;

    private TextLayoutOptions Options(float maxWidth) => new(Metrics, _fontSize)
    {
        MaxWidth = maxWidth,
        Alignment = Alignment,
        Color = Color.WithAlpha(1f),
    };

    private void EnsureLayout(float width)
    {
        float maxWidth = Wrap ? width : float.PositiveInfinity;
        var key = new LayoutKey(_content, _fontSize, maxWidth, Alignment, Metrics, Color.WithAlpha(1f));
        if (_laidOut && key == _laidKey) return;
        _layout.Layout(_content, Options(maxWidth), _result);
        _runStrings.Clear();
        for (int i = 0; i < _result.Runs.Count; i++)
        {
            var run = _result.Runs[i];
            _runStrings.Add(run.Kind == GlyphRunKind.Text ? new string(_result.GetChars(run)) : "");
        }
        _laidKey = key;
        _laidOut = true;
    }

    private static float Factor(TextAlignment alignment) => alignment switch
    {
        TextAlignment.Center => 0.5f,
        TextAlignment.Right => 1f,
        _ => 0f,
    };

    private readonly record struct LayoutKey(string Content, float FontSize, float MaxWidth, TextAlignment Alignment, IFontMetrics Metrics, Color Color);
}
