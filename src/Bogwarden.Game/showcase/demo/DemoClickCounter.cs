/*
 * Subscribes to the button's click event on enable; each click then raises the total and formats
 * it into the localized "clicked" string.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Localization;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>Counts the demo button's clicks and writes the count under it.</summary>
public sealed class DemoClickCounter : Behaviour
{
    public Button? button;
    public Text? display;
    public LocalizationSystem? localization;

    private int m_clicks;

    public int Clicks => m_clicks;

    protected override void OnEnable()
    {
        // A button assigned after this runs goes unheard until the next enable.
        if (button != null) Subscribe(button.onClick, OnClicked);
    }

    private void OnClicked()
    {
        m_clicks++;
        // Without a display or localization the click still counts; only the text stays unchanged.
        if (display != null && localization != null)
            display.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, localization.GetString("Demo", "clicked"), m_clicks);
    }
}
