using System.Collections;
using Bogwarden.Engine;

/// <summary>
/// The publisher's splash screen, shown once per process: it quiets the chatter of the log (warnings and errors
/// still get through) and brings up its "policy" child after a moment. A second splash hides itself at once.
/// </summary>
public sealed class Splansh2024 : Behaviour
{
    public const string POLICY_CHILD_NAME = "policy";
    public const float POLICY_DELAY_SECONDS = 3f;

    /// <summary>Set once a splash has shown in this process.</summary>
    public static bool isNoFirst;

    protected override void Start()
    {
        Log.MinimumLevel = LogLevel.Warning;
        if (isNoFirst)
        {
            GameObject.SetActive(false);
            return;
        }
        isNoFirst = true;
        StartRoutine(ShowPolicyLater());
    }

    private IEnumerator ShowPolicyLater()
    {
        // Real seconds: the splash may stand over a paused game.
        yield return new WaitForSecondsRealtime(POLICY_DELAY_SECONDS);
        var policy = MyHelper.FindChild(Transform, POLICY_CHILD_NAME);
        if (policy == null) Log.Warning($"The splash screen has no child named \"{POLICY_CHILD_NAME}\" to show", this);
        else policy.GameObject.SetActive(true);
    }
}
