namespace Wayfarer.Platform;

// Dates and spans of time, to and from text.
public static partial class UtilityHelp
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;
    private const int SecondsPerDay = 86400;

    public static readonly DateTime dt_origin = DateTime.UnixEpoch;

    public static DateTime GetLocalDTBySec(long sec) => dt_origin.AddSeconds(sec).ToLocalTime();

    /// <summary>Such as "1d2h0m5s", from the largest unit that is not 0.</summary>
    public static string GetDetailTimeSringWithDHMS(long sec) => WithUnits(FieldsOf(sec, withDays: true));

    /// <inheritdoc cref="GetDetailTimeSringWithDHMS"/>
    public static string GetDetailTimeSringWithChineseDHMS(long sec) => GetDetailTimeSringWithDHMS(sec);

    /// <summary>Without the unit words, such as "01:02:00:05"; the days only if there are any.</summary>
    public static string GetDetailTimeSringWithDHMS_colon(long sec, bool needTimeWord) =>
        needTimeWord ? GetDetailTimeSringWithDHMS(sec) : WithColons(FieldsOf(sec, withDays: sec >= SecondsPerDay));

    /// <summary>Such as "26h0m5s" or "26:00:05".</summary>
    public static string GetDetailTimeSringWithHMS(long sec, bool needTimeWord) =>
        needTimeWord ? WithUnits(FieldsOf(sec, withDays: false)) : WithColons(FieldsOf(sec, withDays: false));

    /// <summary>Reads "year-month-day" and "hour:minute:second"; else logs and gives the UTC time.</summary>
    public static DateTime ConvertDateTime(string DateStr, string TimeStr)
    {
        if (DateOnly.TryParseExact(DateStr, "yyyy-M-d", out var day) && TryReadTime(TimeStr, out var time))
            return day.ToDateTime(time);
        Log.Error($"ConvertDateTime : {DateStr} {TimeStr}");
        return Clock.UtcNow;
    }

    /// <summary>That day at "hour:minute:second"; anything else is logged and gives <paramref name="now"/>.</summary>
    public static DateTime ConvertDateTime(DateTime now, string TimeStr)
    {
        if (TryReadTime(TimeStr, out var time))
            return now.Date + time.ToTimeSpan();
        Log.Error("ConvertDateTime : " + TimeStr);
        return now;
    }

    /// <summary>Reads "3d", "2h", "10m" or plain seconds; "--" is no time at all.</summary>
    public static int GetPeriodSeconds(string timeStr)
    {
        try
        {
            return timeStr switch
            {
                "--" => 0,
                [.. var days, 'd' or 'D'] => checked(int.Parse(days) * SecondsPerDay),
                [.. var hours, 'h' or 'H'] => checked(int.Parse(hours) * SecondsPerHour),
                [.. var minutes, 'm' or 'M'] => checked(int.Parse(minutes) * SecondsPerMinute),
                _ => int.Parse(timeStr),
            };
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentNullException)
        {
            Log.Error("GetPeriodSeconds:" + error.Message);
            return 0;
        }
    }

    private static bool TryReadTime(string text, out TimeOnly time) => TimeOnly.TryParseExact(text, "H:m:s", out time);

    private static (long Count, char Unit)[] FieldsOf(long seconds, bool withDays)
    {
        var span = TimeSpan.FromSeconds(Math.Max(seconds, 0));
        (long, char)[] rest = [(span.Minutes, 'm'), (span.Seconds, 's')];
        return withDays ? [(span.Days, 'd'), (span.Hours, 'h'), .. rest] : [((long)span.TotalHours, 'h'), .. rest];
    }

    private static string WithUnits((long Count, char Unit)[] fields) => string.Concat(
        fields.SkipWhile(each => each.Count == 0 && each.Unit != 's').Select(each => $"{each.Count}{each.Unit}"));

    private static string WithColons((long Count, char Unit)[] fields) =>
        string.Join(':', fields.Select(each => $"{each.Count:00}"));
}
