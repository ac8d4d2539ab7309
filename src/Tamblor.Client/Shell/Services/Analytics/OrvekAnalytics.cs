/*
 * Turns game events into names with keyed values and hands them to the platform's analytics
 * service. The methods for tutorials, actions, errors and offers fix the event name and keys, then
 * call the pair overload of Record, which builds a map for the dictionary overload, where the
 * player's opt-out is checked. Send comes last and logs what the service throws, so that a failed
 * report cannot interrupt play.
 */
namespace Tamblor.Client.Shell;

/// <summary>The events that the game reports about its players. No call fails, and none waits.</summary>
public static class OrvekAnalytics
{
    public const string TUTORIAL_STARTED = "tutorialStarted";
    public const string TUTORIAL_COMPLETED = "tutorialCompleted";
    public const string TUTORIAL_SEQUENCE_STARTED = "tutorialSequenceStarted";
    public const string TUTORIAL_SEQUENCE_COMPLETED = "tutorialSequenceCompleted";
    public const string TUTORIAL_STEP_STARTED = "tutorialStepStarted";
    public const string TUTORIAL_STEP_COMPLETED = "tutorialStepCompleted";
    public const string TUTORIAL_SEQUENCE = "tutorialSequence";
    public const string TUTORIAL_STEP = "tutorialStep";
    public const string USER_PERFORMED_ACTION = "userPerformedAction";
    public const string USER_ACTION = "userAction";
    public const string USER_ACTION_CONTEXT = "userActionContext";
    public const string CLIENT_ERROR = "clientError";
    public const string OFFER_AD_IMPRESSION = "offerAdImpression";
    public const string OFFER_AD_ENGAGEMENT = "offerAdEngagement";
    public const string SHOP_PRODUCT_ID = "shopProductId";
    public const string PLACEMENT_ID = "placementId";

    private const int AdProvider = 14;

    /// <summary>
    /// Without pairs the event is still recorded, with an empty map.
    /// </summary>
    public static void LogTutorialStarted() => Record(TUTORIAL_STARTED);

    public static void LogTutorialCompleted() => Record(TUTORIAL_COMPLETED);

    public static void LogTutorialSequenceStarted(string sequence) => Record(TUTORIAL_SEQUENCE_STARTED, (TUTORIAL_SEQUENCE, sequence));

    public static void LogTutorialSequenceCompleted(string sequence) => Record(TUTORIAL_SEQUENCE_COMPLETED, (TUTORIAL_SEQUENCE, sequence));

    public static void LogTutorialStepStarted(string sequence, string step) =>
        Record(TUTORIAL_STEP_STARTED, (TUTORIAL_SEQUENCE, sequence), (TUTORIAL_STEP, step));

    public static void LogTutorialStepCompleted(string sequence, string step) =>
        Record(TUTORIAL_STEP_COMPLETED, (TUTORIAL_SEQUENCE, sequence), (TUTORIAL_STEP, step));

    /// <summary>
    /// The context pair is sent even when it is left out of the call, so the event has both keys
    /// each time.
    /// </summary>
    public static void PerformedAction(string action, string context = "") =>
        Record(USER_PERFORMED_ACTION, (USER_ACTION, action), (USER_ACTION_CONTEXT, context));

    /// <summary>
    /// The same constant names the event and its only key, so the message is found under
    /// clientError within clientError.
    /// </summary>
    public static void RecordClientError(string clientError) => Record(CLIENT_ERROR, (CLIENT_ERROR, clientError));

    public static void RecordOfferAdImpression(string productId, string placementId) =>
        Record(OFFER_AD_IMPRESSION, (SHOP_PRODUCT_ID, productId), (PLACEMENT_ID, placementId));

    public static void RecordOfferAdEngagement(string productId, string placementId) =>
        Record(OFFER_AD_ENGAGEMENT, (SHOP_PRODUCT_ID, productId), (PLACEMENT_ID, placementId));

    /// <summary>
    /// An ad impression is an object of its own rather than a map, so it goes to Send directly. The
    /// placement id fills two of its arguments.
    /// </summary>
    public static void RecordUserWatchedAd(AdCompletionStatus completionStatus, AdPlacementType placementType, string placementId) =>
        Send(service => service.Record(new AdImpression(completionStatus, AdProvider, placementId, placementId, placementType)));

    /// <summary>Of two pairs with the same name, the later holds.</summary>
    public static void Record(string eventName, params ReadOnlySpan<(string Name, object? Value)> pairs)
    {
        // The pairs are copied because a span cannot be captured by the lambda that later does the
        // recording.
        Dictionary<string, object?> map = [];
        foreach (var (name, value) in pairs)
        {
            // Add would throw on a repeated name, where the indexer overwrites.
            map[name] = value;
        }

        // A dictionary is no span of pairs, so this picks the overload below and does not call
        // itself.
        Record(eventName, map);
    }

    public static void Record(string eventName, IReadOnlyDictionary<string, object?> map)
    {
        // Read for each event, so a changed choice applies from the next one.
        if (!Config.HasOptedOutOfAnalytics)
        {
            Send(service => service.Record(eventName, map));
        }
    }

    private static void Send(Action<IAnalyticsService> record)
    {
        try
        {
            // The service is looked up inside the try, so that a failure to get it is logged like
            // a failure to record.
            record(PlatformServices.Current.Analytics);
        }
        catch (Exception error)
        {
            GameLog.Warning($"Failed to record custom data! \n{error}");
        }
    }
}
