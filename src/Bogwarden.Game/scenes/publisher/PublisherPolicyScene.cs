/*
 * Builds the policy screen as a text panel with two ways out. PublisherScreen.Begin supplies the
 * camera, backdrop and canvas, Build fills the canvas, and PublisherScreen.End finishes the scene.
 * Back loads the home scene by name, while agreeing is handed to the VivoStart component on the
 * canvas.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Text;
using Tadwick.Bogwarden;

/// <summary>
/// "Policy", the privacy policy of this edition, in plain words: what is kept, where, and what never leaves the
/// machine. Back leads to the publisher's home; agreeing goes on to the game's title.
/// </summary>
public static class PublisherPolicyScene
{
    public const string SCENE_NAME = PublisherScenes.POLICY_SCENE_NAME;
    public const string TITLE = "隐私政策";
    /// <summary>
    /// The last line quotes the home screen's data button by its caption, so it must change
    /// together with PublisherHomeScene.DATA_CAPTION.
    /// </summary>
    public const string BODY =
        "本游戏的桌面版不需要账号，也不显示广告。\n" +
        "你的进度和设置只保存在这台电脑的数据文件夹里。\n" +
        "游戏不会联网上传任何信息，也不会查询你所在的城市。\n" +
        "只有在你允许记录数据之后，每局结束时的简要统计（地图、天数、角色、等级和武器）才会写进数据文件夹里的 analytics.jsonl 文件。它只留在你的电脑上，你可以随时删除它。\n" +
        "这个选择可以在主页的“数据与隐私”里更改。";
    public const string BACK_CAPTION = "返回主页";
    public const string AGREE_CAPTION = "同意并进入游戏";

    public static void Build(GameApp a_app)
    {
        var ui = new UiBuilder(a_app.Art);
        // The cover is discarded because neither button here starts a transition through it.
        var canvas = PublisherScreen.Begin(a_app, ui, "Policy Canvas", 29, out _);
        var top = new Vector2(0.5f, 0f);
        var centre = new Vector2(0.5f, 0.5f);
        var panel = ui.Panel(canvas.RectTransform, "Policy Panel", centre, Vector2.Zero, new Vector2(1400, 900));
        ui.Label(panel.RectTransform, "Title", TITLE, 72f, top, new Vector2(0, 40), new Vector2(1200, 110));
        ui.Label(panel.RectTransform, "Body", BODY, 36f, top, new Vector2(0, 170), new Vector2(1220, 520), TextAlignment.Left);

        var start = canvas.GameObject.AddComponent<VivoStart>();
        start.Index = 1;
        // Both buttons are 460 wide and sit 600 apart, which leaves a gap of 140.
        var back = ui.Button(panel.RectTransform, "Back Button", BACK_CAPTION, new Vector2(0.5f, 1f), new Vector2(-300, -60), new Vector2(460, 100));
        back.onClick.AddListener(() => PublisherScenes.LoadByName(PublisherScenes.HOME_SCENE_NAME));
        var agree = ui.Button(panel.RectTransform, "Agree Button", AGREE_CAPTION, new Vector2(0.5f, 1f), new Vector2(300, -60), new Vector2(460, 100));
        agree.onClick.AddListener(start.Agree);

        // Comes last because it selects the agree button, which must exist by then, and starts
        // play.
        PublisherScreen.End(ui, agree);
    }
}
