/*
 * Draws the row from one flag, the consent, and gives the button the opposite action.
 * OnConsentChange runs on enabling and is the callback of both prompts.
 */
namespace Tamblor.UI.SettingInterfaces;

/// <summary>Shows whether the player lets the game collect analytics, and asks whether to change that.</summary>
public sealed class AnalyticsOptOutSettingInterface : CanvasBehaviour
{
    public const string OPT_IN_ANALYTICS = "<ls>setting-analytics-opt-in</ls>";
    public const string OPT_OUT_ANALYTICS = "<ls>setting-analytics</ls>";

    public required SmartButton button;
    public required Sprite onSprite;
    public required Sprite offSprite;
    public required Image foreground;
    public required SmartText text;

    /// <summary>
    /// The config stores the refusal, hence the negation: opted out gives false, the off sprite and
    /// OptIn.
    /// </summary>
    protected override void WhenEnabled() => OnConsentChange(!Config.HasOptedOutOfAnalytics);

    protected override void WhenDisabled() => button.onClick = null;

    private void OptOut() => Config.PromptOptOutOfAnalytics(OnConsentChange);

    private void OptIn() => Config.PromptOptIntoAnalytics(OnConsentChange);

    private void OnConsentChange(bool hasConsent)
    {
        foreground.Sprite = hasConsent ? onSprite : offSprite;
        text.LocalizedText = hasConsent ? OPT_OUT_ANALYTICS : OPT_IN_ANALYTICS;
        // Assigned, not added, so the earlier action is dropped and one click opens one prompt.
        button.onClick = hasConsent ? OptOut : OptIn;
    }
}
