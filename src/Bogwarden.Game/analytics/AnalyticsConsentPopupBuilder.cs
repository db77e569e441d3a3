/*
 * Assembles the consent pop-up from UI parts and wires it to an AnalyticsConsentPopup component,
 * which holds the behaviour. The Chinese constants are the built-in words, and each text is also
 * tied to a key in TABLE for other languages. The result comes back inactive, and its ShowPopup
 * brings it up.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Text;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>The consent pop-up: a question, the opt-in checkbox, a link to the privacy policy and the close button. It is built hidden.</summary>
public static class AnalyticsConsentPopupBuilder
{
    /// <summary>The pop-up's words in languages other than Chinese.</summary>
    public const string TABLE = "Consent";
    public const string TITLE = "数据与隐私";
    /// <summary>
    /// Promises the player that a summary of each run goes to a file on this computer and is sent
    /// nowhere, so it has to change whenever what is recorded does.
    /// </summary>
    public const string QUESTION = "每局结束时，可以把这一局的简要统计（地图、天数、角色、等级和武器）写进本机数据文件夹里的一个文件吗？\n这些记录只留在你的电脑上，不会发送到任何地方。";
    public const string OPT_IN_CAPTION = "允许记录本机统计";
    public const string POLICY_LINK_CAPTION = "查看隐私政策";
    public const string CLOSE_CAPTION = "确定";

    public static AnalyticsConsentPopup Build(UiBuilder a_ui, int a_sortOrder)
    {
        var canvas = a_ui.Canvas("Analytics Consent", a_sortOrder);
        var centre = new Vector2(0.5f, 0.5f);
        var top = new Vector2(0.5f, 0f);
        var panel = a_ui.Panel(canvas.RectTransform, "Consent Panel", centre, Vector2.Zero, new Vector2(1000, 640));
        var body = panel.RectTransform;
        UiBuilder.Translated(a_ui.Label(body, "Title", TITLE, 60f, top, new Vector2(0, 40), new Vector2(900, 90)), TABLE, "title");
        UiBuilder.Translated(a_ui.Label(body, "Question", QUESTION, 34f, top, new Vector2(0, 150), new Vector2(860, 220), TextAlignment.Left), TABLE, "question");
        // Starts unticked, but ShowPopup sets it from the saved choice each time.
        var toggle = a_ui.Toggle(body, "Opt In Toggle", OPT_IN_CAPTION, top, new Vector2(0, 390), new Vector2(560, 64), false);
        UiBuilder.Translated(toggle.GetComponentInChildren<Text>(includeInactive: true)!, TABLE, "optIn");
        var link = UiBuilder.Translated(a_ui.Button(body, "Privacy Policy Link", POLICY_LINK_CAPTION, top, new Vector2(-200, 500), new Vector2(340, 90), 34f), TABLE, "policy");
        var close = UiBuilder.Translated(a_ui.Button(body, "Close Button", CLOSE_CAPTION, top, new Vector2(200, 500), new Vector2(340, 90)), TABLE, "close");

        // Sits on the canvas object itself, so that ClosePopup, which destroys its own object,
        // takes the whole pop-up with it.
        var popup = canvas.GameObject.AddComponent<AnalyticsConsentPopup>();
        popup.optInToggle = toggle;
        link.onClick.AddListener(popup.OpenAnalyticsPrivacyPolicy);
        close.onClick.AddListener(popup.ClosePopup);
        // Looks up the event system at show time, not now, and does nothing if there is none.
        popup.onShow.AddListener(() => canvas.World.FindFirstObjectOfType<EventSystem>()?.SetSelectedGameObject(toggle.GameObject));
        canvas.GameObject.SetActive(false);
        return popup;
    }
}
