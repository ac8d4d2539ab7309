/*
 * Shows the time left until a target moment, then an end text. SetTime stores the target and texts
 * and draws at once; after that a routine started on enabling calls UpdateTime about once a second
 * while shouldUpdate is true. UpdateTime asks Describe for a text, which is null when nothing
 * relevant changed since lastSpan, and raises OnUpdate. Reaching the target clears shouldUpdate,
 * so OnExpired fires once per SetTime.
 */
using System.Globalization;

namespace Tamblor.Client.UI;

/// <summary>Counts down to a moment, in the two largest units that matter.</summary>
public sealed class RemainingTimeElement : CanvasBehaviour
{
    private const float RefreshSeconds = 1;

    public bool shouldUpdate = true;
    public required SmartText timerText;
    public Color originalColor = Color.White;

    private DateTime target = Time.UtcNow;
    private string? expiredText;
    private string prefixText = "";
    private string sufixText = "";
    private bool highlight;
    private bool showPrefixOnExpired;

    public Action? OnUpdate;
    public Action? OnExpired;

    /// <summary>
    /// Time left at the previous refresh, stored even when the text stayed the same, so that
    /// Describe compares neighbouring refreshes.
    /// </summary>
    private TimeSpan lastSpan;

    public bool Expired => target < Time.UtcNow;

    /// <summary>
    /// The suffix is left out here, and a null expired text counts as empty.
    /// </summary>
    private string EndText => showPrefixOnExpired ? $"{prefixText} {expiredText}" : expiredText ?? "";

    /// <param name="targetDate">In universal time.</param>
    /// <param name="becomesRedAtSeconds">Whether the last minute is shown in red.</param>
    public void SetTime(
        DateTime targetDate, string? expired, bool becomesRedAtSeconds = false, string? preFix = null, bool showPrefixOnExpire = false,
        string? suFix = null)
    {
        highlight = becomesRedAtSeconds;
        target = targetDate;
        showPrefixOnExpired = showPrefixOnExpire;
        // A target already past leaves this false: the end text and OnExpired then come from the
        // else branch below, without OnUpdate.
        shouldUpdate = targetDate > Time.UtcNow;
        expiredText = expired;
        prefixText = string.IsNullOrWhiteSpace(preFix) ? "" : preFix;
        sufixText = string.IsNullOrWhiteSpace(suFix) ? "" : suFix;

        // Forced even for the same moment, so that new texts show at once instead of at the next change of a unit.
        if (shouldUpdate)
        {
            UpdateTime(forceUpdate: true);
        }
        else
        {
            timerText.LocalizedText = EndText;
            OnExpired?.Invoke();
        }
    }

    public void UpdateTime(bool forceUpdate)
    {
        if (Expired)
        {
            // Expiry was already announced, so neither OnExpired nor OnUpdate is raised again.
            if (!shouldUpdate)
            {
                return;
            }

            shouldUpdate = false;
            timerText.LocalizedText = EndText;
            OnExpired?.Invoke();
            lastSpan = TimeSpan.Zero;
        }
        else
        {
            var span = target - Time.UtcNow;
            if (Describe(span, forceUpdate) is { } text)
            {
                timerText.LocalizedText = text;
            }

            lastSpan = span;
            // Only this branch sets the colour, so the end text keeps the one last set. With
            // highlighting, 59.9 seconds left is red and 60 is not.
            timerText.Color = highlight && span.TotalSeconds < 60 ? ColorDatabase.RedText : originalColor;
        }

        OnUpdate?.Invoke();
    }

    protected override void WhenEnabled() => StartRoutine(Refresh());

    /// <summary>The text for the span, or null where the units it shows or watches are those of the last refresh.</summary>
    private string? Describe(TimeSpan span, bool force)
    {
        var (days, hours, minutes, seconds) = (span.Days != lastSpan.Days, span.Hours != lastSpan.Hours,
            span.Minutes != lastSpan.Minutes, span.Seconds != lastSpan.Seconds);
        var culture = CultureInfo.CurrentCulture;
        // Arms run from the largest unit down, and each null arm catches a span whose watched
        // units stand still. After 1h 5m 20s, a refresh at 1h 5m 19s gives null and one at 1h 4m
        // 59s gives 1h 4m. Below one second the end text already shows, before Expired turns true.
        return span switch
        {
            { Days: >= 2 } when force || days || hours => string.Format(culture, "{0} {1:0}d {2:0}h {3}", prefixText, span.Days, span.Hours, sufixText),
            { Days: >= 2 } => null,
            { Days: 1 } when force || days || hours || minutes =>
                string.Format(culture, "{0} {1:0}d {2:0}h {3}", prefixText, span.Days, span.Hours, sufixText),
            { Days: 1 } => null,
            { Hours: >= 1 } when force || hours || minutes =>
                string.Format(culture, "{0} {1:0}h {2:0}m {3}", prefixText, span.Hours, span.Minutes, sufixText),
            { Hours: >= 1 } => null,
            { Minutes: >= 1 } when force || minutes || seconds =>
                string.Format(culture, "{0} {1:0}m {2:0}s {3}", prefixText, span.Minutes, span.Seconds, sufixText),
            { Minutes: >= 1 } => null,
            { Seconds: < 1 } => EndText,
            _ when force || seconds => string.Format(culture, "{0} {1:0}s {2}", prefixText, span.Seconds, sufixText),
            _ => null,
        };
    }

    private IEnumerator<Wait> Refresh()
    {
        while (true)
        {
            // The loop keeps running after expiry, so a later SetTime resumes the countdown
            // without a new routine.
            if (shouldUpdate)
            {
                UpdateTime(forceUpdate: false);
            }

            yield return Wait.Seconds(RefreshSeconds);
        }
    }
}
