using System.Globalization;

namespace Tamblor.Common.Utility;

/// <summary>The text form in which date-times travel.</summary>
public static class DateTimeExtensions
{
    /// <summary>The instant in UTC, such as 2024-05-01T13:45:07.123Z.</summary>
    public static string ToIsoString(this DateTime dateTime) =>
        dateTime.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fffK", CultureInfo.InvariantCulture);
}
