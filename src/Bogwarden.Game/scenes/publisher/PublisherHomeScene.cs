using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using Tadwick.Bogwarden;

/// <summary>
/// "Home", the publisher's home screen: the game's name over the bog, a start button that leads to the title, the
/// privacy policy and the data choice; and the buttons only a phone host fills in (its own policy, more games,
/// account deletion, the service mailbox), which hide themselves when the host has none, as on the desktop.
/// </summary>
public static class PublisherHomeScene
{
    public const string SCENE_NAME = PublisherScenes.HOME_SCENE_NAME;
    public const string SUBTITLE = "发行版主页";
    public const string START_CAPTION = "开始游戏";
    public const string POLICY_CAPTION = "隐私政策";
    public const string DATA_CAPTION = "数据与隐私";
    public const string HOST_POLICY_CAPTION = "用户协议";
    public const string MORE_GAMES_CAPTION = "更多游戏";
    public const string DELETE_ACCOUNT_CAPTION = "注销账号";

    public static void Build(GameApp a_app)
    {
        var ui = new UiBuilder(a_app.Art);
        var canvas = PublisherScreen.Begin(a_app, ui, "Home Canvas", 23, out var transition);
        var top = new Vector2(0.5f, 0f);
        var bottom = new Vector2(0.5f, 1f);
        string title = a_app.Localization.GetString("Menus", "title");
        ui.Label(canvas.RectTransform, "Title Shadow", title, 130f, top, new Vector2(8, 108), new Vector2(1600, 200), a_color: new Color(0.08f, 0.1f, 0.06f, 0.8f));
        ui.Label(canvas.RectTransform, "Title", title, 130f, top, new Vector2(0, 100), new Vector2(1600, 200));
        ui.Label(canvas.RectTransform, "Subtitle", SUBTITLE, 40f, top, new Vector2(0, 300), new Vector2(1200, 60));

        var start = ui.Button(canvas.RectTransform, "Start Button", START_CAPTION, top, new Vector2(0, 420), new Vector2(440, 100));
        start.onClick.AddListener(() => transition.StartTransition(Constants.MAIN_MENU_SCENE_NAME));
        var policy = ui.Button(canvas.RectTransform, "Policy Button", POLICY_CAPTION, top, new Vector2(0, 550), new Vector2(440, 100));
        policy.onClick.AddListener(() => PublisherScenes.LoadByName(PublisherScenes.POLICY_SCENE_NAME));
        var data = ui.Button(canvas.RectTransform, "Data Button", DATA_CAPTION, top, new Vector2(0, 680), new Vector2(440, 100));

        HostButton<PolicyManager>(ui, canvas.RectTransform, "Host Policy Button", HOST_POLICY_CAPTION, new Vector2(-480, -60));
        HostButton<MoreGameManager>(ui, canvas.RectTransform, "More Games Button", MORE_GAMES_CAPTION, new Vector2(0, -60));
        HostButton<HWZhuXiao>(ui, canvas.RectTransform, "Delete Account Button", DELETE_ACCOUNT_CAPTION, new Vector2(480, -60));
        var mailbox = ui.Label(canvas.RectTransform, "Service Mailbox", "", 32f, bottom, new Vector2(0, -180), new Vector2(1200, 50));
        mailbox.GameObject.AddComponent<EmailManager>().EmailNum = mailbox;

        var consent = AnalyticsConsentPopupBuilder.Build(ui, SceneSpine.MENU_SORT_ORDER);
        data.onClick.AddListener(consent.ShowPopup);
        // The pop-up goes for good once closed; so does the way to it.
        consent.onClose.AddListener(() => data.GameObject.SetActive(false));

        PublisherScreen.End(ui, start);
    }

    private static void HostButton<T>(UiBuilder a_ui, RectTransform a_parent, string a_name, string a_caption, Vector2 a_position) where T : HostOfferedButton, new()
    {
        var button = a_ui.Button(a_parent, a_name, a_caption, new Vector2(0.5f, 1f), a_position, new Vector2(400, 90), 34f);
        button.GameObject.AddComponent<T>().button = button;
    }
}
