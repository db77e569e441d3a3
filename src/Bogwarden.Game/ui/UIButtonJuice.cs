using System.Collections;
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// Makes a button feel alive: it swells while hovered or selected, dips when pressed and springs back on release,
/// all on real time so menus keep their bounce while the game is paused. It also carries the button's
/// "clickable" state, which menus flip when an offer cannot be afforded: an unclickable button stays selectable
/// but shows its disabled colour and ignores presses.
/// <para>Each animation runs from the scale the button had when it began to the animation's target, shaped by its
/// curve over normalised time: scale = start + curve(t) × (target − start).</para>
/// </summary>
public sealed class UIButtonJuice : Behaviour
{
    public AnimationCurve hoverScaleCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float hoverScaleCurveOne = 1.2f;
    public float hoverScaleDuration = 0.5f;

    public AnimationCurve hoverResetScaleCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float hoverResetScaleCurveOne = 1f;
    public float hoverResetScaleDuration = 0.3f;

    public AnimationCurve clickDownScaleCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float clickDownScaleCurveOne = 0.9f;
    public float clickDownScaleDuration = 0.1f;

    public AnimationCurve clickReleaseScaleCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float clickReleaseScaleCurveOne = 0.0001f;
    public float clickReleaseScaleDuration = 0.6f;

    /// <summary>When set, deactivating the button puts its scale back to <see cref="resetScale"/>.</summary>
    public bool resetScaleOnDisable;
    public Vector2 resetScale = Vector2.One;

    private Button? m_button;
    private Color m_normalColor = Color.White;
    private Color m_disabledColor = Color.White;
    private ButtonState m_state;
    private float m_startScale = 1f;
    private float m_hoverElapsed;
    private float m_hoverResetElapsed;
    private float m_clickDownElapsed;
    private float m_clickReleaseElapsed;
    private Routine? m_pendingRelease;
    private bool m_clickable = true;
    private bool m_clickableLastFrame = true;

    public GameEvent onHoverStart { get; } = new();
    public GameEvent onActive { get; } = new();
    public GameEvent onHoverEnd { get; } = new();
    public GameEvent onClickDown { get; } = new();
    public GameEvent onClickRelease { get; } = new();
    public GameEvent onDisabled { get; } = new();
    public GameEvent<bool> onClickableChanged { get; } = new();

    /// <summary>False while the button shows its disabled colour and ignores presses; see <see cref="SetButtonClickable"/>.</summary>
    public bool Clickable => m_clickable;

    /// <summary>The colour of the button's image (its target graphic); white when it has none.</summary>
    public Color ButtonColor
    {
        get => Image?.Color ?? Color.White;
        set
        {
            var image = Image;
            if (image != null) image.Color = value;
        }
    }

    public ButtonState State => m_state;

    /// <summary>The button this effect drives, or null when the object has none.</summary>
    public Button? Button => m_button;

    private Graphic? Image => m_button != null && m_button.TargetGraphic.IsAlive() ? m_button.TargetGraphic : null;

    protected override void Awake()
    {
        m_button = GetComponent<Button>();
        if (m_button == null)
        {
            Log.Warning($"Button effect on \"{Name}\" has no button to follow", this);
            return;
        }
        m_normalColor = m_button.Colors.Normal;
        m_disabledColor = m_button.Colors.Disabled;
    }

    protected override void OnEnable()
    {
        if (m_button == null) return;
        Subscribe(m_button.onPointerEnter, HoverStart);
        Subscribe(m_button.onSelect, HoverStart);
        Subscribe(m_button.onPointerExit, HoverEnd);
        Subscribe(m_button.onDeselect, HoverEnd);
        Subscribe(m_button.onPointerDown, ClickDown);
        Subscribe<Action>(m_button.onPointerUp, () => ClickRelease(false));
        Subscribe(m_button.onClick, OnButtonClicked);
    }

    protected override void Update()
    {
        float dt = World.Time.UnscaledDeltaTime;
        switch (m_state)
        {
            case ButtonState.Hovering:
                Animate(hoverScaleCurve, hoverScaleCurveOne, hoverScaleDuration, ref m_hoverElapsed, dt);
                break;
            case ButtonState.ResettingHover:
                Animate(hoverResetScaleCurve, hoverResetScaleCurveOne, hoverResetScaleDuration, ref m_hoverResetElapsed, dt);
                break;
            case ButtonState.ClickDown:
                Animate(clickDownScaleCurve, clickDownScaleCurveOne, clickDownScaleDuration, ref m_clickDownElapsed, dt);
                break;
            case ButtonState.ClickRelease:
                if (!Animate(clickReleaseScaleCurve, clickReleaseScaleCurveOne, clickReleaseScaleDuration, ref m_clickReleaseElapsed, dt)) break;
                SetScale(clickReleaseScaleCurveOne);
                Enter(IsCurrentSelection ? ButtonState.Hovering : ButtonState.None);
                break;
        }
    }

    protected override void LateUpdate() => m_clickableLastFrame = m_clickable;

    protected override void OnDisable()
    {
        StopRoutine(m_pendingRelease);
        m_pendingRelease = null;
        onDisabled.Invoke();
        m_state = ButtonState.None;
        if (resetScaleOnDisable) Transform.LocalScale = resetScale;
    }

    public void HoverStart()
    {
        if (m_state is ButtonState.Hovering or ButtonState.ClickRelease) return;
        onHoverStart.Invoke();
        onActive.Invoke();
        Enter(ButtonState.Hovering);
    }

    public void HoverEnd()
    {
        if (m_state is not (ButtonState.Hovering or ButtonState.ClickDown)) return;
        onHoverEnd.Invoke();
        Enter(ButtonState.ResettingHover);
    }

    public void ClickDown()
    {
        if (!m_clickable) return;
        PressDown();
    }

    /// <summary>Plays the release; an unclickable button only releases when <paramref name="a_overwriteClickable"/> is set.</summary>
    public void ClickRelease(bool a_overwriteClickable)
    {
        if (m_state == ButtonState.ClickRelease) return;
        if (!m_clickable && !a_overwriteClickable) return;
        onClickRelease.Invoke();
        Enter(ButtonState.ClickRelease);
    }

    /// <summary>
    /// A whole click from a key or a gamepad: the press now, the release once the press animation has had its
    /// time. A button that turned unclickable this very frame still answers, since the player pressed it while it
    /// looked clickable.
    /// </summary>
    public void ClickDownThenRelease()
    {
        if (m_clickable || m_clickableLastFrame) PressDown();
        if (!IsActiveAndEnabled) return;
        StopRoutine(m_pendingRelease);
        m_pendingRelease = StartRoutine(ReleaseAfterPress());
    }

    public void SetButtonClickable(bool a_clickable)
    {
        if (a_clickable == m_clickable) return;
        ButtonColor = a_clickable ? m_normalColor : m_disabledColor;
        m_clickable = a_clickable;
        onClickableChanged.Invoke(a_clickable);
    }

    /// <summary>Maps <paramref name="a_value"/> linearly from [start, end] initial to [start, end] target; the target start when the initial range is empty.</summary>
    public static float RemapRange(float a_value, float a_startInitial, float a_endInitial, float a_startTarget, float a_endTarget)
    {
        float span = a_endInitial - a_startInitial;
        if (span == 0f) return a_startTarget;
        return (a_value - a_startInitial) / span * (a_endTarget - a_startTarget) + a_startTarget;
    }

    private bool IsCurrentSelection => m_button != null && m_button.IsSelected;

    private void OnButtonClicked()
    {
        // Pointer clicks already pressed and released through the pointer events.
        var eventSystem = World.FindFirstObjectOfType<EventSystem>();
        if (eventSystem != null && eventSystem.LastDevice == UiInputDevice.Pointer) return;
        ClickDownThenRelease();
    }

    private void PressDown()
    {
        if (m_state is ButtonState.ClickDown or ButtonState.ClickRelease) return;
        onClickDown.Invoke();
        Enter(ButtonState.ClickDown);
    }

    private IEnumerator ReleaseAfterPress()
    {
        yield return null;
        yield return new WaitForSecondsRealtime(clickDownScaleDuration);
        m_pendingRelease = null;
        if (IsActiveAndEnabled) ClickRelease(true);
    }

    private void Enter(ButtonState a_state)
    {
        m_startScale = Transform.LocalScale.X;
        switch (a_state)
        {
            case ButtonState.Hovering: m_hoverElapsed = 0f; break;
            case ButtonState.ResettingHover: m_hoverResetElapsed = 0f; break;
            case ButtonState.ClickDown: m_clickDownElapsed = 0f; break;
            case ButtonState.ClickRelease: m_clickReleaseElapsed = 0f; break;
        }
        m_state = a_state;
    }

    /// <summary>Poses one frame of an animation; true once it has shown its end.</summary>
    private bool Animate(AnimationCurve a_curve, float a_target, float a_duration, ref float a_elapsed, float a_dt)
    {
        float t = a_duration > 0f ? Math.Clamp(a_elapsed / a_duration, 0f, 1f) : 1f;
        SetScale(m_startScale + a_curve.Evaluate(t) * (a_target - m_startScale));
        a_elapsed += a_dt;
        return t >= 1f;
    }

    private void SetScale(float a_scale) => Transform.LocalScale = new Vector2(a_scale, a_scale);
}
