/*
 * Tests AreaAdMgr, which decides whether it is working time from a holiday table and the clock,
 * converts time stamps, and looks up the player's city over HTTP. The clock, HTTP client and
 * endpoint are static, so each test makes a PublisherWorld first and then sets those it needs. The
 * gate itself is reached through AreaAdMgr.Ins, and location replies are handled while the world
 * is stepped.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

[Collection(PublisherCollection.NAME)]
public class AreaAdMgrTests
{
    [Theory]
    [InlineData("2024-02-04 10:00", true)]   // a Sunday, but a make-up working day
    [InlineData("2024-02-04 21:00", false)]
    [InlineData("2024-02-04 06:59", false)]
    [InlineData("2024-10-01 10:00", false)]  // a Tuesday off: National Day
    [InlineData("2024-10-12 10:00", true)]   // the Saturday after it, made up
    [InlineData("2025-03-05 19:59", true)]   // a plain Wednesday past the table
    [InlineData("2025-03-05 20:00", false)]
    [InlineData("2025-03-08 10:00", false)]  // a plain Saturday
    public void Working_hours_follow_the_holiday_table_then_the_weekday_and_hour(string a_localTime, bool a_isWorkDay)
    {
        using var world = new PublisherWorld();
        AreaAdMgr.Clock = new FixedGateClock(DateTime.Parse(a_localTime, System.Globalization.CultureInfo.InvariantCulture));
        var gate = AreaAdMgr.Ins;
        // The holiday table has to be loaded before IsWorkDay is read, because its entries
        // override the weekday. IsWorkDay also depends on the hour, so a working Wednesday is true
        // at 19:59 and false at 20:00.
        gate.RequestSpecialDay();

        Assert.Equal(a_isWorkDay, gate.IsWorkDay);
    }

    [Fact]
    public void The_holiday_table_parses_into_all_of_its_days()
    {
        using var world = new PublisherWorld();
        AreaAdMgr.Ins.RequestSpecialDay();

        var days = AreaAdMgr.specialDayList!.specialDays;
        // Of the 38 entries 30 are days off, which leaves 8 make-up working days.
        Assert.Equal((38, 30), (days.Count, days.Count(d => d.holiday)));
        Assert.Equal("2024-10-12", days[^1].date);
        Assert.True(AreaAdMgr.Ins.gotSpecialDayInfo);
    }

    [Fact]
    public void Time_stamps_count_from_eight_in_the_morning_of_1970_and_reach_past_2038()
    {
        using var world = new PublisherWorld();
        AreaAdMgr.Clock = new FixedGateClock(new DateTime(2040, 6, 1, 12, 0, 0));

        long now = AreaAdMgr.bjNow;

        // Eight in the morning at UTC+8 is midnight UTC, so this moment is zero.
        Assert.Equal(0, AreaAdMgr.GetTimeStamp(new DateTime(1970, 1, 1, 8, 0, 0)));
        // A date in 2040 does not fit in 32 bits, so the stamp has to stay a long all the way
        // through.
        Assert.True(now > int.MaxValue);
        Assert.Equal(new DateTime(2040, 6, 1, 12, 0, 0), AreaAdMgr.GetDateTime(now));
        Assert.Equal(AreaAdMgr.GetDateTime(now), AreaAdMgr.GetDateTime(now.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.False(AreaAdMgr.InFreeTime);
    }

    [Theory]
    [InlineData("{\"code\":0,\"data\":{\"city\":\"成都市\",\"ip\":\"1.2.3.4\"}}", true)]
    [InlineData("{\"code\":0,\"data\":{\"city\":\"成都\"}}", false)]
    [InlineData("{\"code\":0,\"data\":{\"city\":\"深圳市\",\"server_time\":4102444800}}", true)]
    [InlineData("{\"code\":0}", false)]
    [InlineData("not json", false)]
    [InlineData(null, false)]
    public void A_located_city_restricts_only_when_it_is_on_the_list(string? a_reply, bool a_restricted)
    {
        // The city must match a listed name in full: "成都市" restricts and "成都" does not. A reply
        // without data, or one that is not JSON, leaves the player unrestricted.
        using var world = new PublisherWorld();
        var http = OptedInWithEndpoint(a_reply);
        using var log = Log.Capture();

        var gate = AreaAdMgr.Ins;
        gate.RequestAdress();
        world.Step(2);

        // The endpoint is set with a trailing slash, and the request must still have just one
        // before getIp.
        Assert.Equal(["https://location.test/getIp"], http.requested);
        Assert.Equal(a_restricted, gate.是禁区);
        // The player's city must not end up in the log. A null reply stands for a failed request,
        // which is logged at Info level.
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("成都") || l.Message.Contains("深圳"));
        Assert.Equal(a_reply == null, log.Contains(LogLevel.Info, "Failed to get city address: no route to host"));
    }

    [Fact]
    public void The_location_is_asked_for_once_and_only_with_an_endpoint_and_the_players_consent()
    {
        using var world = new PublisherWorld();
        var http = new RecordingHttpClient { reply = "{}" };
        AreaAdMgr.Http = http;

        AreaAdMgr.Ins.CreateInstance();
        Assert.Empty(http.requested);

        // Destroying the gate and stepping the world keeps what one stage did from counting in the
        // next. The stages are no endpoint, an endpoint without consent, and then both.
        world.World.Destroy(AreaAdMgr.Ins.GameObject);
        world.Step();
        AreaAdMgr.locationEndpoint = "https://location.test";
        AreaAdMgr.Ins.RequestAdress();
        Assert.Empty(http.requested);

        world.World.Destroy(AreaAdMgr.Ins.GameObject);
        world.Step();
        OptedInWithEndpoint("{}", http);
        AreaAdMgr.Ins.RequestAdress();
        // The second call must not send another request, so the recorder holds exactly one.
        AreaAdMgr.Ins.RequestAdress();
        world.Step(2);
        Assert.Single(http.requested);
    }

    /// <summary>
    /// Sets up everything a location request needs: client, endpoint and saved consent. Passing a
    /// client in keeps the requests it has already recorded.
    /// </summary>
    private static RecordingHttpClient OptedInWithEndpoint(string? a_reply, RecordingHttpClient? a_http = null)
    {
        var http = a_http ?? new RecordingHttpClient();
        http.reply = a_reply;
        AreaAdMgr.Http = http;
        AreaAdMgr.locationEndpoint = "https://location.test/";
        ESHelper.Save(SaveKeys.DATA_OPT_IN, true, SaveKeys.SETTINGS_FILE);
        return http;
    }
}
