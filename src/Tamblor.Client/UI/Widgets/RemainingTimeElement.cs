namespace Tamblor.Client.UI;

/// <summary>Counts down to a moment, in the two largest units that matter.</summary>
public sealed class RemainingTimeElement : CanvasBehaviour
{
    private const float RefreshSeconds = 1;

    public required SmartText timerText;
    public Color originalColor = Color.White;
    public bool shouldUpdate = true;
    public Action? OnUpdate;
    public Action? OnExpired;

    private DateTime target = Time.UtcNow;
    private string prefixText = "";
    private string sufixText = "";
    private string endText = "";
    private bool highlight;

    public bool Expired => target < Time.UtcNow;

    /// <param name="targetDate">In universal time.</param>
    /// <param name="becomesRedAtSeconds">Whether the last minute is shown in red.</param>
    public void SetTime(
        DateTime targetDate, string? expired, bool becomesRedAtSeconds = false, string? preFix = null, bool showPrefixOnExpire = false,
        string? suFix = null)
    {
        (target, highlight) = (targetDate, becomesRedAtSeconds);
        prefixText = string.IsNullOrWhiteSpace(preFix) ? "" : preFix;
        sufixText = string.IsNullOrWhiteSpace(suFix) ? "" : suFix;
        endText = showPrefixOnExpire ? $"{prefixText} {expired}" : expired ?? "";
        shouldUpdate = targetDate > Time.UtcNow;
        if (shouldUpdate)
        {
            UpdateTime(forceUpdate: true);
        }
        else
        {
            Expire();
        }
    }

    public void UpdateTime(bool forceUpdate)
    {
        if (!Expired)
        {
            var span = target - Time.UtcNow;
            var text = Describe(span);
            if (forceUpdate || text != timerText.LocalizedText)
            {
                timerText.LocalizedText = text;
            }

            timerText.Color = highlight && span.TotalMinutes < 1 ? ColorDatabase.RedText : originalColor;
            OnUpdate?.Invoke();
        }
        else if (shouldUpdate)
        {
            Expire();
            OnUpdate?.Invoke();
        }
    }

    protected override void WhenEnabled() => StartRoutine(Refresh());

    private void Expire()
    {
        shouldUpdate = false;
        timerText.LocalizedText = endText;
        OnExpired?.Invoke();
    }

    private string Describe(TimeSpan span) => span switch
    {
        { Days: >= 1 } => $"{prefixText} {span.Days}d {span.Hours}h {sufixText}",
        { Hours: >= 1 } => $"{prefixText} {span.Hours}h {span.Minutes}m {sufixText}",
        { Minutes: >= 1 } => $"{prefixText} {span.Minutes}m {span.Seconds}s {sufixText}",
        { Seconds: >= 1 } => $"{prefixText} {span.Seconds}s {sufixText}",
        _ => endText,
    };

    private IEnumerator<Wait> Refresh()
    {
        while (true)
        {
            if (shouldUpdate)
            {
                UpdateTime(forceUpdate: false);
            }

            yield return Wait.Seconds(RefreshSeconds);
        }
    }
}
