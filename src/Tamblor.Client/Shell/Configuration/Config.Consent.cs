/*
 * Keeps the player's answer about analytics in two preferences, an opt-out flag and a consent
 * state, and starts or stops collection to match. The boot check reads both, while the prompts
 * change them through dialogs whose buttons run local functions. Callbacks receive true after
 * agreement and false after an opt-out.
 */
using static Tamblor.Client.UI.ChoiceOption;

namespace Tamblor.Client.Shell;

// The player's consent to analytics.
public static partial class Config
{
    public const string CONSENT_CHECKED = "consent-checked";
    public const string OPTED_OUT_OF_ANALYTICS = "opted-out-of-analytics";

    /// <summary>
    /// Stored in the preferences as the numbers 0, 1 and 2, so reordering the members would change
    /// the meaning of answers already saved.
    /// </summary>
    private enum Consent
    {
        NeverAsked,
        Declined,
        Given,
    }

    public static bool HasOptedOutOfAnalytics => Preferences.GetInt(OPTED_OUT_OF_ANALYTICS) == 1;

    private static Consent StoredConsent
    {
        get => (Consent)Preferences.GetInt(CONSENT_CHECKED);
        set => Preferences.SetInt(CONSENT_CHECKED, (int)value);
    }

    /// <summary>Starts collecting, unless the player has said no. An error of the analytics service ends the task.</summary>
    public static Task CheckForRequiredConsents()
    {
        try
        {
            // The "or" belongs to the pattern, so the opt-out flag blocks both values. A player
            // who was never asked is collected from; one who declined is not.
            if (!HasOptedOutOfAnalytics && StoredConsent is Consent.NeverAsked or Consent.Given)
            {
                PlatformServices.Current.Analytics.StartDataCollection();
            }

            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            // The error is handed back in the task, so the caller meets it on awaiting and not at
            // the call itself.
            return Task.FromException(error);
        }
    }

    /// <summary>Calls back with false if the player confirms, and not at all otherwise.</summary>
    public static void PromptOptOutOfAnalytics(Action<bool>? callback)
    {
        if (HasOptedOutOfAnalytics)
        {
            // Nothing changes here, so the callback is not invoked.
            Notice.Show("Already opted out of analytics");
            return;
        }

        // The "no" option carries no action, which leaves both preferences as they were.
        ChoiceDialog.Show(new ChoiceDialogData(
            "popup-opt-out-header".ToLsTag(),
            "popup-opt-out-prompt".ToLsTag(),
            [new ChoiceOption(null, "no".ToLsTag(), ButtonColor.Red), new ChoiceOption(Confirm, "yes".ToLsTag())]));

        void Confirm()
        {
            OptOutOfAnalytics();
            callback?.Invoke(false);
        }
    }

    public static void OptOutOfAnalytics()
    {
        // Both preferences are written before the service is stopped, so the refusal stands even
        // if stopping fails; that error is only logged.
        Preferences.SetInt(OPTED_OUT_OF_ANALYTICS, 1);
        StoredConsent = Consent.Declined;
        try
        {
            PlatformServices.Current.Analytics.StopDataCollection();
        }
        catch (Exception error)
        {
            GameLog.Error(error.ToString());
        }
    }

    public static void PromptOptIntoAnalytics(Action<bool>? callback)
    {
        Preferences.SetInt(OPTED_OUT_OF_ANALYTICS, 0);
        // Consent already given needs no second dialog, and then the callback is not invoked
        // either.
        if (StoredConsent != Consent.Given)
        {
            ShowConsentDialogue(callback);
        }
    }

    public static void ShowConsentDialogue(Action<bool>? callback)
    {
        ChoiceDialog.Show(new ChoiceDialogData(
            "Analytics",
            "In order to play you need to agree to collection of analytics",
            [new ChoiceOption(Agree, "OK"), new ChoiceOption(Decline, "Cancel", ButtonColor.Red)]));

        void Agree()
        {
            GameLog.Info("Consent was given, analytics will start data collection");
            // Stored before collection starts, so that the next boot check finds the consent.
            StoredConsent = Consent.Given;
            PlatformServices.Current.Analytics.StartDataCollection();
            Notice.Show("You have opted in to analytics");
            callback?.Invoke(true);
        }

        void Decline()
        {
            GameLog.Info("Consent was not given, analytics will not start data collection");

            // The settings switch reads the opt-out, which the prompt to opt in has just cleared.
            OptOutOfAnalytics();
            Notice.Show("You have opted out of analytics");
            callback?.Invoke(false);
        }
    }
}
