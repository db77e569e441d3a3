using Bogwarden.Engine;
using Tadwick.Bogwarden;

/// <summary>
/// Asks the host for adverts when its object is shown, and offers advert buttons. Objects that alternate share one
/// counter across the process, so the first alternating request is a native advert and the next a video.
/// </summary>
public sealed class ShowAD : Behaviour
{
    public const int REWARD_CASH = 500;

    public bool isEnableShow;
    public bool isAddTodesk;
    public bool isJLShow;
    public bool isDiffrentAD;

    /// <summary>Whose turn it is among the alternating objects: odd for a video, even for a native advert.</summary>
    public static int ADtpeyNum;

    protected override void Awake() => AreaAdMgr.Ins.CreateInstance();

    protected override void OnEnable()
    {
        var ads = ADSS.Ins;
        if (isEnableShow) ads.ShowCustomAd();
        if (isAddTodesk) Log.Debug("Add to desktop", this);
        if (isJLShow) ads.ShowJLVideo();
        if (isDiffrentAD)
        {
            if (ADtpeyNum % 2 == 1) ads.ShowJLVideo();
            else ads.ShowCustomAd();
            ADtpeyNum = (ADtpeyNum + 1) % 2;
        }
    }

    public void ShowYS() => ADSS.Ins.ShowCustomAd();

    public void ShowCustomAd() => ADSS.Ins.ShowCustomAd();

    public void ShowStartGameAd() => ADSS.Ins.StartGame();

    public void CleanPackageData() => ADSS.Ins.CleanPackageData();

    /// <summary>Asks for a rewarded video; the host's reward report adds <see cref="REWARD_CASH"/> to the publisher's cash.</summary>
    public void Show_JL()
    {
        var ads = ADSS.Ins;
        ads.rewardCallback = AddRewardCash;
        ads.ShowAD_JL();
    }

    public void 首页() => PublisherScenes.LoadByName(PublisherScenes.HOME_SCENE_NAME);

    private static void AddRewardCash()
    {
        var store = ESHelper.Store;
        store.SetInt(SaveKeys.PUBLISHER_TOTAL_CASH, store.GetInt(SaveKeys.PUBLISHER_TOTAL_CASH) + REWARD_CASH);
    }
}
