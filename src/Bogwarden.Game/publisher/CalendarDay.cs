/// <summary>One day of the calendar table: a day off, or a make-up working day.</summary>
public sealed class CalendarDay
{
    /// <summary>True for a day off, false for a make-up working day.</summary>
    public bool holiday;
    public string name = "";

    /// <summary>Pay multiple for working that day.</summary>
    public int wage;

    /// <summary>The make-up day falls after its holiday.</summary>
    public bool after;

    /// <summary>"yyyy-MM-dd".</summary>
    public string date = "";
    public int rest;
}
