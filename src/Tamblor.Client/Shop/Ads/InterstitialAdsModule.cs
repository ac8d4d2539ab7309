namespace Tamblor.Client.Shop;

/// <summary>Keeps the breaks that a match or a screen asked for, and shows one each time the lobby is back.</summary>
public sealed class InterstitialAdsModule : Module
{
    public const string Enqueue = "ads-interstitial-enqueue";

    private readonly Queue<string> placementsQueue = new();

    protected override Task OnLoaded()
    {
        GlobalEvents.Sub("context-loaded-LobbyContext", OnLobbyLoaded);
        GlobalEvents.Sub<string>(Enqueue, OnRequest);
        return Task.CompletedTask;
    }

    private void OnRequest(string placement) => placementsQueue.Enqueue(placement);

    private void OnLobbyLoaded()
    {
        GameLog.Warning($"ADS OnLobbyLoaded {placementsQueue.Count}");
        if (placementsQueue.TryDequeue(out var placement))
        {
            GameLog.Info("ADS placement found in queue");
            Ads.DisplayInterstitial(placement).CatchExceptions();
        }
    }
}
