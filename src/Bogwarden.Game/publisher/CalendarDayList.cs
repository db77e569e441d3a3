using System.Globalization;

/// <summary>The parsed calendar table.</summary>
public sealed class CalendarDayList
{
    public List<CalendarDay> specialDays = new();

    /// <summary>The entry for the day of <paramref name="a_dateTime"/>, or null when the table has none.</summary>
    public CalendarDay? FindInfo(DateTime a_dateTime)
    {
        string date = a_dateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        return specialDays.Find(d => d.date == date);
    }

    /// <summary>The entry for the day of time stamp <paramref name="a_timeStamp"/> (see <see cref="AreaAdMgr.GetDateTime(long)"/>).</summary>
    public CalendarDay? FindInfo(long a_timeStamp) => FindInfo(AreaAdMgr.GetDateTime(a_timeStamp));
}
