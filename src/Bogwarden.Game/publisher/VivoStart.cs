using System.Collections;
using Bogwarden.Engine;

/// <summary>
/// A store edition's start-up: the first screen (index 0) opens the privacy policy after a moment; agreeing there
/// goes on to the scene at build index 2.
/// </summary>
public sealed class VivoStart : Behaviour
{
    public const float POLICY_DELAY_SECONDS = 2f;
    public const int AGREED_SCENE_INDEX = 2;

    private int m_index;

    /// <summary>0 on the start-up screen, which opens the policy; any other value on the policy screen itself.</summary>
    public int Index { get => m_index; set => m_index = value; }

    protected override void Start()
    {
        if (m_index == 0) StartRoutine(OpenPolicyLater());
    }

    public void OpenPolicy() => PublisherScenes.LoadByName(PublisherScenes.POLICY_SCENE_NAME);

    public void Agree()
    {
        Log.Debug("Policy agreed", this);
        PublisherScenes.LoadByIndex(AGREED_SCENE_INDEX);
    }

    private IEnumerator OpenPolicyLater()
    {
        yield return new WaitForSecondsRealtime(POLICY_DELAY_SECONDS);
        OpenPolicy();
    }
}
