using System.Numerics;

namespace Bogwarden.Engine.Rendering;

/// <summary>
/// An orthographic camera looking at its transform's world position. The view's height is twice
/// <see cref="OrthographicSize"/> world units; its width follows the screen's aspect ratio. A shake offsets the
/// view (not the transform), so followers and game code never see it. The first enabled camera is
/// <see cref="Main"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Half height used when nothing else says: 180 source pixels tall at 16 pixels per unit (a 6× scale at 1080p).</summary>
    public const float DefaultOrthographicSize = 5.625f;

    private static float s_shakeScale = 1f;
    private readonly GameRandom _shakeRandom = new(0x5EED);
    private float _orthographicSize = DefaultOrthographicSize;
    private float _shakeAmplitude;
    private float _shakeDuration;
    private float _shakeRemaining;

    /// <summary>
    /// The main camera of the current world: the first camera enabled on an active object and still enabled;
    /// null when there is none (or no world runs on this thread).
    /// </summary>
    public static Camera? Main => World.CurrentOrNull?.Rendering.MainCamera;

    /// <summary>
    /// Global strength of every shake, for the settings: 0 turns shaking off, 1 is full strength. Negative or NaN
    /// values are refused with a warning.
    /// </summary>
    public static float ShakeScale
    {
        get => s_shakeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) { Log.Warning($"Refused shake scale {value}"); return; }
            s_shakeScale = value;
        }
    }

    /// <summary>Half the view height in world units. Non-positive values are refused with a warning.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) { Log.Warning($"Refused orthographic size {value} on {Name}", this); return; }
            _orthographicSize = value;
        }
    }

    /// <summary>The colour the host clears the screen with before drawing the world.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>
    /// When positive, the view centre is rounded to multiples of 1 / this many world units (use the art's pixels
    /// per unit, 16), so pixel art never lands between source pixels. 0 (the default) leaves it unsnapped.
    /// </summary>
    public float SnapPixelsPerUnit { get; set; }

    /// <summary>The camera's world position (its transform's), without shake.</summary>
    public Vector2 Position => Transform.Position;

    /// <summary>The current shake offset in world units; zero when not shaking or when <see cref="ShakeScale"/> is 0.</summary>
    public Vector2 ShakeOffset { get; private set; }

    /// <summary>True while a shake has time left.</summary>
    public bool IsShaking => _shakeRemaining > 0f;

    /// <summary>
    /// Shakes the view by up to <paramref name="amplitude"/> world units, decaying linearly to nothing over
    /// <paramref name="duration"/> real seconds (a shake keeps going through a pause or a hit stop). A shake
    /// started while another runs keeps whichever is currently stronger and restarts the decay.
    /// Non-positive amplitudes or durations are ignored.
    /// </summary>
    public void Shake(float amplitude, float duration)
    {
        if (!(amplitude > 0f) || !(duration > 0f)) return;
        _shakeAmplitude = MathF.Max(CurrentShakeStrength, amplitude);
        _shakeDuration = duration;
        _shakeRemaining = duration;
    }

    /// <summary>Ends any shake at once.</summary>
    public void StopShake()
    {
        _shakeRemaining = 0f;
        ShakeOffset = Vector2.Zero;
    }

    /// <summary>The view this camera gives on a screen of <paramref name="screenSize"/> pixels.</summary>
    public CameraView GetView(Vector2 screenSize)
    {
        var center = Position + ShakeOffset;
        if (SnapPixelsPerUnit > 0f)
            center = new Vector2(MathF.Round(center.X * SnapPixelsPerUnit) / SnapPixelsPerUnit, MathF.Round(center.Y * SnapPixelsPerUnit) / SnapPixelsPerUnit);
        return new CameraView(center, _orthographicSize, screenSize);
    }

    /// <summary>The view on the host's current screen (<see cref="RenderSystem.ScreenSize"/>).</summary>
    public CameraView View => GetView(World.Rendering.ScreenSize);

    /// <summary>Screen pixels (top-left origin, y down) of a world point, through the current view.</summary>
    public Vector2 WorldToScreenPoint(Vector2 world) => View.WorldToScreenPoint(world);

    /// <summary>The world point under a screen pixel position (top-left origin, y down), through the current view.</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screen) => View.ScreenToWorldPoint(screen);

    protected internal override void LateUpdate()
    {
        if (_shakeRemaining <= 0f) return;
        _shakeRemaining -= World.Time.UnscaledDeltaTime;
        if (_shakeRemaining <= 0f) { StopShake(); return; }
        ShakeOffset = _shakeRandom.InsideUnitCircle * (CurrentShakeStrength * s_shakeScale);
    }

    internal override void OnEnableInternal() => World.Rendering.AddCamera(this);

    internal override void OnDisableInternal()
    {
        World.Rendering.RemoveCamera(this);
        StopShake();
    }

    private float CurrentShakeStrength => _shakeRemaining > 0f ? _shakeAmplitude * (_shakeRemaining / _shakeDuration) : 0f;
}
