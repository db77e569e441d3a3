/// <summary>The privacy-policy button: shown only when the host has a policy to show.</summary>
public sealed class PolicyManager : HostOfferedButton
{
    protected override string RegistrationMethod => HostMethods.SET_POLICY;
    protected override string CallbackMethod => HostCallbackRouter.POLICY_CALLBACK;

    protected override void OnClick() => Policy();

    /// <summary>Asks the host to show its privacy policy; false when it did not.</summary>
    public bool Policy() => HostBridge.TryCall(HostMethods.POLICY);

    public void setPolicy(string a_value) => Answer(a_value);
}
