using Bogwarden.Engine;

/// <summary>
/// The account-deletion button: shown only when the host can delete the account. A deletion the host does not
/// carry out is reported, never passed off as done.
/// </summary>
public sealed class HWZhuXiao : HostOfferedButton
{
    protected override string RegistrationMethod => HostMethods.SET_ZHU_XIAO;
    protected override string CallbackMethod => HostCallbackRouter.ACCOUNT_DELETION_CALLBACK;

    /// <summary>Raised when the host has taken the deletion.</summary>
    public GameEvent onDeleted { get; } = new();

    /// <summary>Raised when the host failed it; the account and its data are as they were.</summary>
    public GameEvent onDeletionFailed { get; } = new();

    protected override void OnClick() => DeleteAccount();

    /// <summary>Asks the host to delete the account and its data; true when it did.</summary>
    public bool DeleteAccount()
    {
        if (ADSS.Ins.CleanPackageData())
        {
            onDeleted.Invoke();
            return true;
        }
        Log.Error("The account was not deleted: the host could not clear the app's data", this);
        onDeletionFailed.Invoke();
        return false;
    }

    public void setZhuXiao(string a_value) => Answer(a_value);
}
