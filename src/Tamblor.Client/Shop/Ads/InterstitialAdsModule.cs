namespace Tamblor.Client.Shop;

/// <summary>Keeps the breaks that a match or a screen asked for, and shows one each time the lobby is back.</summary>
public sealed class InterstitialAdsModule : Module
{
    public const string Enqueue = "ads-interstitial-enqueue";

    private readonly Queue<string> placementsQueue = new();

    public int Waiting => placementsQueue.Count;

    protected override Task OnLoaded()
    {
        GlobalEvents.Sub("context-loaded-LobbyContext", OnLobbyLoaded);
        GlobalEvents.Sub<string>(Enqueue, placementsQueue.Enqueue);
        return Task.CompletedTask;
    }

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
