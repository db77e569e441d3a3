using System.Numerics;

namespace Bogwarden.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>. Every value set is clamped into the range
/// (the bounds may be given in either order) and, with <see cref="WholeNumbers"/>, rounded to the nearest whole
/// number, halves to even. Setting <see cref="Value"/> raises <see cref="onValueChanged"/> with the stored value when
/// it changes; <see cref="SetValueWithoutNotify"/> does not. Changing the bounds or whole-number mode re-applies the
/// rule to the present value (raising the event if it moves).
/// <para>Player input, when usable: navigation along the slider's axis steps the value by <see cref="StepSize"/>
/// (the other axis navigates away as usual); a pointer press, and dragging while held, puts the value where the
/// pointer is along the track (the fill rect's parent, else the slider's own rect).</para>
/// <para>Visuals: <see cref="FillRect"/>'s anchors cover the track from the start to the value, and
/// <see cref="HandleRect"/>'s anchors sit at the value.</para>
/// </summary>
public class Slider : Selectable
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    public GameEvent<float> onValueChanged { get; } = new();

    public float MinValue
    {
        get => _min;
        set { if (Finite(value, nameof(MinValue))) { _min = value; Set(_value, notify: true); } }
    }

    public float MaxValue
    {
        get => _max;
        set { if (Finite(value, nameof(MaxValue))) { _max = value; Set(_value, notify: true); } }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; Set(_value, notify: true); }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 at the start; 0 when the range is empty.</summary>
    public float NormalizedValue
    {
        get => Low == High ? 0f : (_value - Low) / (High - Low);
        set => Value = Low + (High - Low) * Math.Clamp(value, 0f, 1f);
    }

    public SliderDirection Direction { get; set; }

    /// <summary>One keyboard or gamepad step: 1 with whole numbers, else a tenth of the range.</summary>
    public float StepSize => _wholeNumbers ? 1f : (High - Low) * 0.1f;

    public RectTransform? FillRect
    {
        get => _fillRect;
        set { _fillRect = value; UpdateVisuals(); }
    }

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set { _handleRect = value; UpdateVisuals(); }
    }

    /// <summary>Sets the value under the same rules as <see cref="Value"/> without raising <see cref="onValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected internal override bool HandlesDrag => true;

    protected override void OnPointerDown(Vector2 canvasPosition) => SetFromPointer(canvasPosition);

    protected override void OnPointerDrag(Vector2 canvasPosition) => SetFromPointer(canvasPosition);

    protected override void OnMove(MoveDirection direction)
    {
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        int sign = (horizontal, direction, Direction) switch
        {
            (true, MoveDirection.Right, SliderDirection.LeftToRight) or (true, MoveDirection.Left, SliderDirection.RightToLeft) => 1,
            (true, MoveDirection.Left, SliderDirection.LeftToRight) or (true, MoveDirection.Right, SliderDirection.RightToLeft) => -1,
            (false, MoveDirection.Up, SliderDirection.BottomToTop) or (false, MoveDirection.Down, SliderDirection.TopToBottom) => 1,
            (false, MoveDirection.Down, SliderDirection.BottomToTop) or (false, MoveDirection.Up, SliderDirection.TopToBottom) => -1,
            _ => 0,
        };
        if (sign == 0) base.OnMove(direction);
        else if (IsUsable()) Value = _value + sign * StepSize;
    }

    private float Low => Math.Min(_min, _max);

    private float High => Math.Max(_min, _max);

    private void Set(float value, bool notify)
    {
        if (!Finite(value, nameof(Value))) return;
        value = Math.Clamp(value, Low, High);
        if (_wholeNumbers) value = MathF.Round(value);
        if (value == _value) { UpdateVisuals(); return; }
        _value = value;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(value);
    }

    private void SetFromPointer(Vector2 canvasPosition)
    {
        if (!IsUsable()) return;
        var track = _fillRect?.Parent?.CanvasRect ?? RectTransform.CanvasRect;
        float t = Direction switch
        {
            SliderDirection.LeftToRight => (canvasPosition.X - track.X) / track.Width,
            SliderDirection.RightToLeft => (track.Right - canvasPosition.X) / track.Width,
            SliderDirection.TopToBottom => (canvasPosition.Y - track.Y) / track.Height,
            _ => (track.Bottom - canvasPosition.Y) / track.Height,
        };
        if (float.IsFinite(t)) NormalizedValue = t;
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        // Canvas anchors run top-left (0, 0) to bottom-right (1, 1).
        var (fillMin, fillMax, at) = Direction switch
        {
            SliderDirection.LeftToRight => (Vector2.Zero, new Vector2(n, 1f), new Vector2(n, 0f)),
            SliderDirection.RightToLeft => (new Vector2(1f - n, 0f), Vector2.One, new Vector2(1f - n, 0f)),
            SliderDirection.TopToBottom => (Vector2.Zero, new Vector2(1f, n), new Vector2(0f, n)),
            _ => (new Vector2(0f, 1f - n), Vector2.One, new Vector2(0f, 1f - n)),
        };
        if (_fillRect.IsAlive())
        {
            _fillRect!.AnchorMin = fillMin;
            _fillRect.AnchorMax = fillMax;
        }
        if (_handleRect.IsAlive())
        {
            bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
            _handleRect!.AnchorMin = horizontal ? at : new Vector2(0f, at.Y);
            _handleRect.AnchorMax = horizontal ? new Vector2(at.X, 1f) : new Vector2(1f, at.Y);
        }
    }

    private bool Finite(float value, string what)
    {
        if (float.IsFinite(value)) return true;
        Log.Warning($"Refused slider {what} {value} on {Name}", this);
        return false;
    }
}
