using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Fades out the <see cref="FadeChildUI"/> on its own object when the last day ends.</summary>
public sealed class UIFadeOutOnLastDayEnd : Behaviour
{
    protected override void Start() => TimeKeeper.Instance.onLastDayEnded.AddListener(FadeOut);

    private void FadeOut() => GetComponent<FadeChildUI>()?.FadeOut();
}
