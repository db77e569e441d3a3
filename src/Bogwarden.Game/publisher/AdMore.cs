using System.Globalization;
using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using Tadwick.Bogwarden;

/// <summary>
/// The host template's own reward panel: a daily sign-in over a seven-day round, a lucky wheel and a stamina
/// counter that refills with time, each doubled or refilled by a rewarded video. It keeps its own publisher values
/// and labels and touches none of the game's currencies or saves.
/// </summary>
public sealed class AdMore : Behaviour
{
    public const string DATE_FORMAT = "yyyy-MM-dd HH:mm:ss";

    public Text? coinText;
    public Text? staminaText;
    public Text? signInText;
    public int[] signInRewards = [50, 100, 150, 200, 250, 300, 500];
    public int[] wheelPrizes = [20, 50, 100, 200, 500];
    public int maxStamina = 5;
    public float staminaRefillMinutes = 10f;

    public int Coins => Store.GetInt(SaveKeys.PUBLISHER_COIN);

    public int Stamina => Store.GetInt(SaveKeys.PUBLISHER_STAMINA);

    /// <summary>True until today's sign-in has been taken.</summary>
    public bool CanSignIn => Store.GetInt(SaveKeys.PUBLISHER_DAY) != Today;

    private static global::Bogwarden.Engine.Storage.IPreferenceStore Store => ESHelper.Store;

    private static int Today => int.Parse(AreaAdMgr.LocalNow.ToString("yyyyMMdd", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    protected override void OnEnable() => Refresh();

    /// <summary>Grants the first full stamina, adds what time has refilled since the last tick and redraws the labels.</summary>
    public void Refresh()
    {
        var now = AreaAdMgr.LocalNow;
        if (Store.GetInt(SaveKeys.PUBLISHER_STAMINA_FIRST) == 0)
        {
            Store.SetInt(SaveKeys.PUBLISHER_STAMINA_FIRST, 1);
            Store.SetInt(SaveKeys.PUBLISHER_STAMINA, maxStamina);
            MarkStaminaTick(now);
        }
        RefillWithTime(now);
        ShowLabels();
    }

    /// <summary>Takes today's sign-in: the round's next reward, <paramref name="a_multiple"/> times; false when taken already.</summary>
    public bool SignIn(int a_multiple = 1)
    {
        if (!CanSignIn || signInRewards.Length == 0) return false;
        int day = Math.Max(0, Store.GetInt(SaveKeys.PUBLISHER_WEEK)) % signInRewards.Length;
        AddCoins(signInRewards[day] * a_multiple);
        Store.SetInt(SaveKeys.PUBLISHER_WEEK, (day + 1) % signInRewards.Length);
        Store.SetInt(SaveKeys.PUBLISHER_DAY, Today);
        ShowLabels();
        return true;
    }

    /// <summary>Asks for a rewarded video that doubles today's sign-in; false when there is nothing to double or the host did not take it.</summary>
    public bool SignInDouble() => CanSignIn && WithVideo(() => SignIn(2));

    /// <summary>Asks for a rewarded video that spins the wheel for one of its prizes.</summary>
    public bool SpinWheel() => wheelPrizes.Length > 0 && WithVideo(() => AddCoins(wheelPrizes[GameRandom.Shared.Range(0, wheelPrizes.Length)]));

    /// <summary>Spends one stamina; false with none left.</summary>
    public bool UseStamina()
    {
        int stamina = Stamina;
        if (stamina <= 0) return false;
        // Refilling counts from the moment the counter first drops below full.
        if (stamina >= maxStamina) MarkStaminaTick(AreaAdMgr.LocalNow);
        Store.SetInt(SaveKeys.PUBLISHER_STAMINA, stamina - 1);
        ShowLabels();
        return true;
    }

    /// <summary>Asks for a rewarded video that fills the stamina.</summary>
    public bool RefillStamina() => WithVideo(() =>
    {
        Store.SetInt(SaveKeys.PUBLISHER_STAMINA, maxStamina);
        ShowLabels();
    });

    private static bool WithVideo(Action a_reward)
    {
        var ads = ADSS.Ins;
        ads.rewardCallback = a_reward;
        return ads.ShowAD_JL();
    }

    private void AddCoins(int a_amount)
    {
        Store.SetInt(SaveKeys.PUBLISHER_COIN, Coins + a_amount);
        ShowLabels();
    }

    private void RefillWithTime(DateTime a_now)
    {
        int stamina = Stamina;
        if (stamina >= maxStamina || !(staminaRefillMinutes > 0f)) return;
        // A tick that can't be read, or lies ahead, starts the count again from now.
        if (!DateTime.TryParseExact(Store.GetString(SaveKeys.PUBLISHER_BEFORE_TIME), DATE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var tick) || tick > a_now)
        {
            MarkStaminaTick(a_now);
            return;
        }
        var step = TimeSpan.FromMinutes(staminaRefillMinutes);
        int gained = (int)Math.Min(maxStamina - stamina, (a_now - tick).Ticks / step.Ticks);
        if (gained <= 0) return;
        Store.SetInt(SaveKeys.PUBLISHER_STAMINA, stamina + gained);
        MarkStaminaTick(tick + step * gained);
    }

    private static void MarkStaminaTick(DateTime a_time) => Store.SetString(SaveKeys.PUBLISHER_BEFORE_TIME, a_time.ToString(DATE_FORMAT, CultureInfo.InvariantCulture));

    private void ShowLabels()
    {
        if (coinText != null) coinText.Content = "金币：" + Invariant.Format(Coins);
        if (staminaText != null) staminaText.Content = $"体力：{Invariant.Format(Stamina)}/{Invariant.Format(maxStamina)}";
        if (signInText != null)
            signInText.Content = CanSignIn ? $"第{Invariant.Format(Store.GetInt(SaveKeys.PUBLISHER_WEEK) % Math.Max(1, signInRewards.Length) + 1)}天签到" : "今日已签到";
    }
}
