using Bogwarden.Engine;
using Bogwarden.Engine.UI;

/// <summary>
/// The customer-service mailbox label: hidden until the host names the mailbox, gone when the host has none. The
/// host's text is shown as plain text, whatever it holds.
/// </summary>
public sealed class EmailManager : Behaviour
{
    public const string LABEL_PREFIX = "客服邮箱：";
    public const string MAIL_DOMAIN_SUFFIX = "@tadwick.games";

    public Text? EmailNum;
    public string TestValue = DesktopHost.NOT_OFFERED;

    protected override void OnEnable()
    {
        EmailNum ??= GetComponent<Text>();
        if (EmailNum != null) EmailNum.Enabled = false;
        HostBridge.Register(HostMethods.SET_EMAIL, this, HostCallbackRouter.EMAIL_CALLBACK, TestValue);
    }

    /// <summary>The host's answer: "-1" hides the label, anything else is the mailbox's name.</summary>
    public void setEmail(string a_value)
    {
        if (a_value == DesktopHost.NOT_OFFERED)
        {
            Log.Info(HostOfferedButton.HIDDEN_LOG_PREFIX + Name, this);
            GameObject.SetActive(false);
            return;
        }
        if (EmailNum == null) return;
        EmailNum.Content = LABEL_PREFIX + MarkupText.Escape(a_value) + MAIL_DOMAIN_SUFFIX;
        EmailNum.Enabled = true;
    }
}
