namespace Fenwick.Game.Core.Helpers;

public static partial class Utility
{
    private const string DayTerm = "FW_General/Day";
    private const string HoursTerm = "FW_General/Hours";
    private const string MinutesTerm = "FW_General/Minutes";
    private const string SecondsTerm = "FW_General/Seconds";
    private const int LongestElapsedInHours = 48;

    /// <summary>"10:05". Hours are dropped.</summary>
    public static string GetMMSSTimeFormat(this int seconds) => $"{seconds / 60 % 60:00}:{seconds % 60:00}";

    public static string GetMMSSTimeFormat(this float seconds) => GetMMSSTimeFormat(Num.RoundToInt(seconds));

    public static string GetHHMMSSTimeFormat(this float seconds) => GetHHMMSSTimeFormat(TimeSpan.FromSeconds(seconds));

    public static string GetHHMMSSTimeFormat(this TimeSpan span) => GetDDHHMMSSTimeFormat(span, showDays: false);

    public static string GetDDHHMMSSTimeFormat(this float seconds) =>
        GetDDHHMMSSTimeFormat(TimeSpan.FromSeconds(seconds));

    /// <summary>"01D 05H 30M", "05H 30M 07S" or "05M 07S", by the length of the span.</summary>
    public static string GetDDHHMMSSTimeFormat(this TimeSpan span, bool showDays = true)
    {
        var separator = GameConfig.IsRTL ? ":" : " ";
        var hours = TimePart(showDays ? span.Hours : (int)span.TotalHours, HoursTerm);
        var minutes = TimePart(span.Minutes, MinutesTerm);
        if (showDays && span.Days > 0)
            return string.Join(separator, TimePart(span.Days, DayTerm), hours, minutes);

        var seconds = TimePart(span.Seconds, SecondsTerm);
        return span.TotalHours < 1
            ? string.Join(separator, minutes, seconds)
            : string.Join(separator, hours, minutes, seconds);
    }

    /// <summary>The chosen units from the first that is not zero: "05m 00s". Empty for a span of zero.</summary>
    public static string GetDDHHMMSSTimeFormat(
        this TimeSpan span,
        bool days,
        bool hours,
        bool minutes,
        bool seconds,
        string separator = " "
    )
    {
        // A plain list rather than a query over the units: a countdown's first showing then runs no code that
        // must first be compiled for it.
        var parts = new List<string>(4);
        Add(days, span.Days, DayTerm);
        Add(hours, span.Hours, HoursTerm);
        Add(minutes, span.Minutes, MinutesTerm);
        Add(seconds, span.Seconds, SecondsTerm);
        return string.Join(separator, parts).ToLowerInvariant();

        void Add(bool shown, int value, string term)
        {
            if (shown && (parts.Count > 0 || value > 0))
                parts.Add(TimePart(value, term));
        }
    }

    /// <summary>"3 hours ago".</summary>
    public static string GetMaxHourOrMinute(this float seconds)
    {
        var minutes = (long)Math.Round(seconds) / 60;
        var hours = minutes / 60;
        var (count, term) = hours switch
        {
            > LongestElapsedInHours => (hours / 24, DayTerm),
            < 1 => (minutes, MinutesTerm),
            _ => (hours, HoursTerm),
        };
        var words = $"{Translate(term)} {Translate("FW_General/Ago")}";
        return GameConfig.IsRTL ? $"{words} {count}" : $"{count} {words}";
    }

    private static string TimePart(int value, string unitTerm) =>
        !GameConfig.IsRTL && Translate(unitTerm) is [var letter, ..] ? $"{value:00}{letter}" : $"{value:00}";
}
