using Bogwarden.Engine;
using Bogwarden.Engine.UI;

/// <summary>
/// A button that only shows what the host offers: each time it is shown it asks the host whether it is wanted, and
/// the host's answer "-1" hides it. The first time, it also binds its click.
/// </summary>
public abstract class HostOfferedButton : Behaviour
{
    public const string HIDDEN_LOG_PREFIX = "隐藏";

    public string TestValue = DesktopHost.NOT_OFFERED;
    public bool FirstEnable;

    /// <summary>The button it listens to; its own object's when unset.</summary>
    public Button? button;

    /// <summary>The host's registration method.</summary>
    protected abstract string RegistrationMethod { get; }

    /// <summary>The answer the host is asked to send back.</summary>
    protected abstract string CallbackMethod { get; }

    /// <summary>What a click does.</summary>
    protected abstract void OnClick();

    protected override void OnEnable()
    {
        HostBridge.Register(RegistrationMethod, this, CallbackMethod, TestValue);
        if (FirstEnable) return;
        FirstEnable = true;
        button ??= GetComponent<Button>();
        button?.onClick.AddListener(OnClick);
    }

    /// <summary>The host's answer: "-1" hides the button, anything else leaves it be.</summary>
    protected void Answer(string a_value)
    {
        if (a_value != DesktopHost.NOT_OFFERED) return;
        Log.Info(HIDDEN_LOG_PREFIX + Name, this);
        GameObject.SetActive(false);
    }
}
