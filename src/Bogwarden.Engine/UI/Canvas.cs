using System.Numerics;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.Text;

namespace Bogwarden.Engine.UI;

/// <summary>
/// The root of a piece of UI: a rectangle of canvas pixels laid over the screen, drawing every active
/// <see cref="Graphic"/> below it in hierarchy order. While active and enabled it is a draw source of the world's
/// <see cref="RenderSystem"/> and a target for the <see cref="EventSystem"/>'s pointer.
/// <para>Scaling: <see cref="ScaleFactor"/> screen pixels per canvas pixel, from <see cref="ReferenceResolution"/>,
/// <see cref="ScreenSize"/>, <see cref="ScaleMode"/> and the player's <see cref="UiScale"/>; a canvas pixel p sits at
/// screen pixel <c>p × ScaleFactor + ScreenOffset</c>.</para>
/// <para>Emitted commands are in screen reference pixels (<see cref="DrawSpace.Screen"/>): screen pixels divided by
/// <c>ScreenSize.Y / </c><see cref="HostReferenceHeight"/>. The host therefore draws every screen command scaled by
/// <c>screen height / 1080</c> from the top-left corner; with the default settings a canvas pixel is exactly one
/// reference pixel. Font sizes are scaled the same way.</para>
/// <para>Draw order between canvases: lower <see cref="SortOrder"/> under higher; equal orders in the order the
/// canvases were enabled. The pointer tests canvases top first. A canvas nested under another is a separate root
/// covering the whole screen; the outer canvas neither draws nor lays out below it.</para>
/// </summary>
public sealed class Canvas : Behaviour, IDrawSource
{
    /// <summary>The height screen reference pixels are measured against.</summary>
    public const float HostReferenceHeight = 1080f;

    private static readonly Vector2 s_defaultReference = new(1920f, 1080f);

    private readonly List<Graphic> _graphics = new();
    private readonly List<LayoutGroup> _layoutGroups = new();
    private readonly List<ContentSizeFitter> _fitters = new();
    private readonly UiDrawContext _context = new();
    private Vector2 _reference = s_defaultReference;
    private Vector2? _screenSize;
    private float _uiScale = 1f;
    private CanvasScaleMode _scaleMode;
    private IFontMetrics? _fontMetrics;

    /// <summary>
    /// Font metrics of canvases that set none; the host replaces it with its real font's at start-up, before any
    /// scene is built. Defaults to <see cref="FixedWidthFontMetrics"/>.
    /// </summary>
    public static IFontMetrics DefaultFontMetrics { get; set; } = FixedWidthFontMetrics.Instance;

    /// <summary>The design size of the UI in canvas pixels; default 1920 × 1080. Non-positive sizes are refused.</summary>
    public Vector2 ReferenceResolution
    {
        get => _reference;
        set
        {
            if (!(value.X > 0f && value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                Log.Warning($"Refused reference resolution {value} on {Name}", this);
                return;
            }
            _reference = value;
            RectTransform.Invalidate();
        }
    }

    public CanvasScaleMode ScaleMode
    {
        get => _scaleMode;
        set { _scaleMode = value; RectTransform.Invalidate(); }
    }

    /// <summary>The player's UI size setting: a multiplier on <see cref="ScaleFactor"/> (default 1; 1.25 makes everything a quarter larger).</summary>
    public float UiScale
    {
        get => _uiScale;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) { Log.Warning($"Refused UI scale {value} on {Name}", this); return; }
            _uiScale = value;
            RectTransform.Invalidate();
        }
    }

    /// <summary>
    /// The screen (back buffer) size in pixels. Until set, it follows the world's <see cref="RenderSystem.ScreenSize"/>,
    /// which the host keeps current; sizes below one pixel count as one.
    /// </summary>
    public Vector2 ScreenSize
    {
        get => Vector2.Max(_screenSize ?? World.Rendering.ScreenSize, Vector2.One);
        set { _screenSize = value; RectTransform.Invalidate(); }
    }

    /// <summary>Draw order against other canvases (and the pointer's test order): higher is on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>Measures text for the texts below; <see cref="DefaultFontMetrics"/> until set.</summary>
    public IFontMetrics FontMetrics
    {
        get => _fontMetrics ?? DefaultFontMetrics;
        set => _fontMetrics = value;
    }

    /// <summary>Finds the sprite of an inline <c>&lt;sprite=N&gt;</c> (index, null name) or <c>&lt;sprite name="x"&gt;</c> (-1, name) for texts that set none.</summary>
    public Func<int, string?, Sprite?>? SpriteLookup { get; set; }

    /// <summary>Screen pixels per canvas pixel.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = ScreenSize;
            float fit = _scaleMode == CanvasScaleMode.MatchHeight
                ? screen.Y / _reference.Y
                : Math.Min(screen.X / _reference.X, screen.Y / _reference.Y);
            return fit * _uiScale;
        }
    }

    /// <summary>The canvas size in canvas pixels (see <see cref="CanvasScaleMode"/>).</summary>
    public Vector2 Size => _scaleMode == CanvasScaleMode.Letterbox ? _reference / _uiScale : ScreenSize / ScaleFactor;

    /// <summary>Where canvas pixel (0, 0) is on screen: the letterbox bar, zero in the other modes.</summary>
    public Vector2 ScreenOffset => _scaleMode == CanvasScaleMode.Letterbox ? (ScreenSize - Size * ScaleFactor) * 0.5f : Vector2.Zero;

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    internal int Serial { get; private set; }

    /// <summary>Graphics in draw order as of the latest pass.</summary>
    internal List<Graphic> Graphics => _graphics;

    public Vector2 ScreenToCanvas(Vector2 screen) => (screen - ScreenOffset) / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * ScaleFactor + ScreenOffset;

    /// <summary>
    /// Runs layout now: content size fitters (deepest first), then layout groups (outermost first). Drawing and the
    /// event system do this every frame; call it after building or changing UI when code needs the new rects at once.
    /// </summary>
    public void UpdateLayout()
    {
        RectTransform.Invalidate();
        _layoutGroups.Clear();
        _fitters.Clear();
        CollectLayout(GameObject);
        for (int i = _fitters.Count - 1; i >= 0; i--) _fitters[i].Fit();
        for (int i = 0; i < _layoutGroups.Count; i++) _layoutGroups[i].Arrange();
    }

    /// <summary>Lays out, then appends one or more commands per visible graphic, in hierarchy order.</summary>
    public void Emit(DrawList list)
    {
        Rebuild();
        var screen = ScreenSize;
        float host = screen.Y / HostReferenceHeight;
        _context.Begin(list, ScaleFactor / host, ScreenOffset / host, SortOrder);
        for (int i = 0; i < _graphics.Count; i++)
        {
            var graphic = _graphics[i];
            _context.SetGraphic(graphic);
            graphic.Populate(_context);
        }
    }

    /// <summary>The topmost graphic the canvas point hits, or null.</summary>
    internal Graphic? Raycast(Vector2 canvasPoint)
    {
        for (int i = _graphics.Count - 1; i >= 0; i--)
        {
            var graphic = _graphics[i];
            if (!graphic.IsDestroyed && graphic.Hits(canvasPoint)) return graphic;
        }
        return null;
    }

    /// <summary>Layout, selectable tints, and the list of graphics with their inherited alpha, clip and raycast state.</summary>
    internal void Rebuild()
    {
        UpdateLayout();
        _graphics.Clear();
        Collect(GameObject, 1f, true, null);
    }

    internal override void OnEnableInternal()
    {
        Serial = UiRegistry.For(World).NextSerial();
        UiRegistry.For(World).Canvases.Add(this);
        World.Rendering.Register(this);
        RectTransform.Invalidate();
    }

    internal override void OnDisableInternal()
    {
        UiRegistry.For(World).Canvases.Remove(this);
        World.Rendering.Unregister(this);
    }

    private bool IsNestedCanvas(GameObject go) => go != GameObject && go.GetComponent<Canvas>() is { IsActiveAndEnabled: true };

    private void CollectLayout(GameObject go)
    {
        if (!go.ActiveInHierarchy || IsNestedCanvas(go)) return;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            switch (go.GetComponentAt(i))
            {
                case LayoutGroup { IsActiveAndEnabled: true } group: _layoutGroups.Add(group); break;
                case ContentSizeFitter { IsActiveAndEnabled: true } fitter: _fitters.Add(fitter); break;
            }
        }
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) CollectLayout(t.GetChild(i).GameObject);
    }

    private void Collect(GameObject go, float alpha, bool blocks, RectF? clip)
    {
        if (!go.ActiveInHierarchy || IsNestedCanvas(go)) return;
        int count = go.ComponentCount;
        for (int i = 0; i < count; i++)
        {
            switch (go.GetComponentAt(i))
            {
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    alpha = (group.IgnoreParentGroups ? 1f : alpha) * group.Alpha;
                    blocks = (group.IgnoreParentGroups || blocks) && group.BlocksRaycasts;
                    break;
                case RectMask { IsActiveAndEnabled: true } mask:
                    clip = Intersect(clip, mask.RectTransform.CanvasRect);
                    break;
            }
        }
        for (int i = 0; i < count; i++)
        {
            switch (go.GetComponentAt(i))
            {
                case Selectable { IsActiveAndEnabled: true } selectable:
                    selectable.ApplyTransition();
                    break;
                case Graphic { IsActiveAndEnabled: true } graphic:
                    graphic.SetDrawState(this, alpha, blocks, clip);
                    _graphics.Add(graphic);
                    break;
            }
        }
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).GameObject, alpha, blocks, clip);
    }

    private static RectF Intersect(RectF? a, RectF b)
    {
        if (a is not { } r) return b;
        float x = Math.Max(r.X, b.X), y = Math.Max(r.Y, b.Y);
        float right = Math.Min(r.Right, b.Right), bottom = Math.Min(r.Bottom, b.Bottom);
        return new RectF(x, y, Math.Max(0f, right - x), Math.Max(0f, bottom - y));
    }
}
