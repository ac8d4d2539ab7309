namespace Tamblor.Common.Utility;

/// <summary>The calendar clock of the shared records.</summary>
public static class DateTimeUtility
{
    /// <summary>Where the date comes from. A host with a clock of its own sets it at start-up.</summary>
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>The start of the next day in UTC.</summary>
    public static DateTime Midnight => UtcNow.Date.AddDays(1);

    public static TimeSpan UntilMidnight => TimeSpan.FromDays(1) - UtcNow.TimeOfDay;
}
