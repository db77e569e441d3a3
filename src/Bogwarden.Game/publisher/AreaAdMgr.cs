using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Bogwarden.Engine;
using Tadwick.Bogwarden;

/// <summary>
/// The publisher's gate: whether the device sits in a restricted city, and whether now is free time or a working
/// day by the mainland-China calendar. It is made on first use and keeps its answers for the process; nothing in
/// the game acts on them. The city is only looked up when a location endpoint is configured and the player has
/// opted in to sharing data; the city itself is never written to the log.
/// </summary>
public sealed partial class AreaAdMgr : Behaviour
{
    public const string LOCATION_PATH = "/getIp";
    public const string FAILED_LOG_PREFIX = "Failed to get city address: ";
    public static readonly string[] RESTRICTED_CITIES = ["深圳市", "成都市", "南京市"];

    /// <summary>Time stamps count from this local clock time.</summary>
    public static readonly DateTime EPOCH = new(1970, 1, 1, 8, 0, 0);

    /// <summary>Base address of the publisher's location service; none is configured, so no request is ever sent.</summary>
    public static string? locationEndpoint;

    /// <summary>The built-in calendar table.</summary>
    public static string holidayMsg = HolidayTable.JSON_2024;

    /// <summary>The parsed table, shared by every gate.</summary>
    public static CalendarDayList? specialDayList;

    [ThreadStatic] private static IGateClock? s_clock;
    [ThreadStatic] private static IHttpGetClient? s_http;

    /// <summary>The located city is on the restricted list.</summary>
    public bool 是禁区 { get; private set; }

    /// <summary>The location request has been started (at most once).</summary>
    public bool 禁区判断 { get; private set; }

    /// <summary>The calendar table has been parsed.</summary>
    public bool gotSpecialDayInfo { get; private set; }

    public static AreaAdMgr Ins => MyHelper.Create<AreaAdMgr>();

    /// <summary>The clock the gate reads; the machine's unless a test sets another.</summary>
    public static IGateClock Clock
    {
        get => s_clock ??= new SystemGateClock();
        set => s_clock = value;
    }

    /// <summary>How the gate reaches the location endpoint.</summary>
    public static IHttpGetClient Http
    {
        get => s_http ??= new SystemHttpGetClient();
        set => s_http = value;
    }

    /// <summary>The device's local clock time now.</summary>
    public static DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(Clock.UtcNow, Clock.TimeZone);

    /// <summary>Now as a time stamp.</summary>
    public static long bjNow => GetTimeStamp(LocalNow);

    /// <summary>Free time or a weekend now; false when the clock reads the epoch.</summary>
    public static bool InFreeTime
    {
        get
        {
            long now = bjNow;
            return now != 0 && (IsFreeTime(now) || IsWeekendIn(now));
        }
    }

    /// <summary>A Saturday or a Sunday now; false when the clock reads the epoch.</summary>
    public static bool IsWeekend
    {
        get
        {
            long now = bjNow;
            return now != 0 && IsWeekendIn(now);
        }
    }

    /// <summary>
    /// Working hours of a working day: a day the table lists counts when it is not a day off and the hour is not
    /// free (so a make-up day works even on a weekend); any other day when it is neither free time nor a weekend.
    /// </summary>
    public bool IsWorkDay
    {
        get
        {
            long now = bjNow;
            if (now == 0) return true;
            var at = GetDateTime(now);
            var info = specialDayList?.FindInfo(at);
            if (info != null) return !IsFreeTime(at) && !info.holiday;
            return !InFreeTime;
        }
    }

    public void CreateInstance()
    {
        RequestAdress();
        RequestSpecialDay();
    }

    /// <summary>Starts the location request, once; without an endpoint or the player's consent nothing is sent.</summary>
    public void RequestAdress()
    {
        if (禁区判断) return;
        禁区判断 = true;
        if (string.IsNullOrEmpty(locationEndpoint) || !ESHelper.Load(SaveKeys.DATA_OPT_IN, SaveKeys.SETTINGS_FILE, false)) return;
        StartRoutine(RequestLocation(locationEndpoint.TrimEnd('/') + LOCATION_PATH));
    }

    /// <summary>Parses the calendar table, once.</summary>
    public void RequestSpecialDay()
    {
        if (gotSpecialDayInfo) return;
        var entries = EntryPattern().Matches(holidayMsg);
        var joined = new System.Text.StringBuilder("{\"specialDays\":[");
        foreach (Match entry in entries) joined.Append(entry.Value);
        joined.Append("]}");
        try
        {
            specialDayList = JsonSerializer.Deserialize(joined.ToString(), PublisherJsonContext.Default.CalendarDayList);
        }
        catch (JsonException e)
        {
            Log.Warning($"The holiday table could not be read ({e.Message}); every day follows the weekday rules", this);
        }
        gotSpecialDayInfo = true;
    }

    /// <summary>Whole seconds from <see cref="EPOCH"/> to <paramref name="a_dateTime"/>, both as local clock times.</summary>
    public static long GetTimeStamp(DateTime a_dateTime) => (long)Math.Floor((a_dateTime - EPOCH).TotalSeconds);

    /// <summary>The local clock time of the Unix epoch, plus <paramref name="a_timeStamp"/> seconds.</summary>
    public static DateTime GetDateTime(long a_timeStamp) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, Clock.TimeZone).AddSeconds(a_timeStamp);

    /// <summary>As <see cref="GetDateTime(long)"/> from decimal digits; text that is no number reads as 0.</summary>
    public static DateTime GetDateTime(string a_timeStamp) =>
        GetDateTime(long.TryParse(a_timeStamp, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long seconds) ? seconds : 0);

    /// <summary>Before 7:00 or from 20:00.</summary>
    public static bool IsFreeTime(DateTime a_dateTime) => a_dateTime.Hour < 7 || a_dateTime.Hour >= 20;

    public static bool IsFreeTime(long a_timeStamp) => IsFreeTime(GetDateTime(a_timeStamp));

    public static bool IsWeekendIn(DateTime a_dateTime) => a_dateTime.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;

    public static bool IsWeekendIn(long a_timeStamp) => IsWeekendIn(GetDateTime(a_timeStamp));

    /// <summary>True when <paramref name="a_city"/> is exactly one of the restricted cities.</summary>
    public static bool IsRestrictedCity(string? a_city) => a_city != null && Array.IndexOf(RESTRICTED_CITIES, a_city) >= 0;

    private IEnumerator RequestLocation(string a_url)
    {
        Task<string> request;
        try { request = Http.GetStringAsync(a_url); }
        catch (Exception e)
        {
            Log.Info(FAILED_LOG_PREFIX + e.Message, this);
            yield break;
        }
        yield return new WaitUntil(() => request.IsCompleted);
        if (!request.IsCompletedSuccessfully)
        {
            Log.Info(FAILED_LOG_PREFIX + (request.Exception?.GetBaseException().Message ?? "the request was cancelled"), this);
            yield break;
        }
        是禁区 = IsRestrictedCity(ReadCity(request.Result));
    }

    // A reply that is not the endpoint's JSON, or holds no place, leaves the region unrestricted.
    private static string? ReadCity(string a_body)
    {
        try { return JsonSerializer.Deserialize(a_body, PublisherJsonContext.Default.AddressResponseBody)?.data?.city; }
        catch (JsonException) { return null; }
    }

    [GeneratedRegex("{\"holiday\"[^}]*},?")]
    private static partial Regex EntryPattern();
}
