namespace Tamblor.Client.Foundation;

/// <summary>Parses moments and measures them against the game's UTC clock.</summary>
public static class DataTimeExtensions
{
    /// <summary>How long ago a UTC moment was, in its two largest units.</summary>
    public static string SpanText(this DateTime dateTime) => (Time.UtcNow - dateTime) switch
    {
        { Days: >= 1 } span => $"{span.Days}d {span.Hours}h",
        { Hours: >= 1 } span => $"{span.Hours}h {span.Minutes}m",
        { Minutes: >= 1 } span => $"{span.Minutes}m {span.Seconds}s",
        _ => "Just Now",
    };

    public static DateTime ToDateTime(this string? s) => DateTime.TryParse(s, out var moment) ? moment : DateTime.MinValue;

    public static DateTime ToDateTimeUniversal(this string? s) =>
        DateTime.TryParse(s, out var moment) ? moment.ToUniversalTime() : DateTime.MinValue;

    public static bool HasExpiredUtc(this DateTime dt) => Time.UtcNow > dt;

    public static double DateTimeDiffSecondsNow(this DateTime dt) => (Time.UtcNow - dt).TotalSeconds;
}
