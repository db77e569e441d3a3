using Bogwarden.Engine;

/// <summary>An event in a scene that the host can fire; being shown renews the game's registration with the host.</summary>
public sealed class GameEventByAnd : Behaviour
{
    /// <summary>Adverts may show after this moment, by the device's own clock.</summary>
    public static readonly DateTime ADS_ALLOWED_AFTER = new(2025, 2, 15, 19, 0, 0);

    public GameEvent ue { get; } = new();

    protected override void OnEnable() => GameEventByAndMgr.Ins.Register();

    public void UEInveke() => ue.Invoke();

    /// <summary>True once the device's local time is past <see cref="ADS_ALLOWED_AFTER"/>.</summary>
    public bool canShowAd() => AreaAdMgr.LocalNow > ADS_ALLOWED_AFTER;
}
