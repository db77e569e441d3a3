using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>Keeps its canvas at the player's UI size setting, so a change shows on every screen at once.</summary>
public sealed class CanvasUiScale : Behaviour
{
    private Canvas? m_canvas;

    protected override void Awake() => m_canvas = GetComponent<Canvas>();

    protected override void LateUpdate()
    {
        if (m_canvas == null) return;
        float scale = GlobalSettingsData.InstanceIfPresent?.SettingsData.uiScale ?? SettingsData.DEFAULT_UI_SCALE;
        if (scale != m_canvas.UiScale && scale > 0f) m_canvas.UiScale = scale;
    }
}
