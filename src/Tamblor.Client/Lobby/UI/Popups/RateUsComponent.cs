namespace Tamblor.Client.Lobby;

/// <summary>Asks the store for its review prompt, once on this device, after a match has shown that the time is right.</summary>
public sealed class RateUsComponent : BaseComponent
{
    public const string SHOULD_RATE = "SHOULD_RATE";
    public const string HAS_RATED = "HAS_RATED";

    private const float DelaySeconds = 2;

    public static bool ShouldRate
    {
        get => Preferences.GetInt(SHOULD_RATE) > 0;
        set => Preferences.SetInt(SHOULD_RATE, value ? 1 : 0);
    }

    public static bool HasRated => Preferences.GetInt(HAS_RATED) > 0;

    // The check belongs to this visit of the lobby, so it runs out its delay even if the lobby is left first.
    protected override void OnLoaded() => Tween.Timer(DelaySeconds).SetOnComplete(() =>
    {
        if (ShouldRate && !HasRated)
        {
            TriggerReview();
        }
    });

    /// <summary>Asks the store for its review prompt now, whatever the preferences say.</summary>
    public static void TriggerReview() => RequestReview().CatchExceptions();

    private static async Task RequestReview()
    {
        var reviews = PlatformServices.Current.Reviews;
        if (await reviews.RequestReviewFlow() is { } error)
        {
            GameLog.Error(error);
            return;
        }

        reviews.LaunchReviewFlow();
        Preferences.SetInt(HAS_RATED, 1);
    }
}
