using Newtonsoft.Json;
using Tamblor.Client.Shop;

namespace Tamblor.Client.Shell;

/// <summary>The kinds of advertisement that the game shows.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
}

/// <summary>What the service tells of one ad with each of its reports; the game only writes it to the log.</summary>
public sealed record AdInfo(string AdUnit, string Placement, string Network)
{
    public string ToJson() => JsonConvert.SerializeObject(this);
}

/// <summary>Why the service could not load or show an ad.</summary>
public sealed record AdError(int Code, string Description)
{
    public override string ToString() => $"{Code}: {Description}";
}

/// <summary>
/// A service that serves advertisements: it loads one of each kind and shows it when asked, and reports what becomes of each
/// ad through its events, which may arrive on any thread.
/// </summary>
public interface IAdService
{
    event Action? InitializationCompleted;

    event Action<AdKind, AdInfo>? Ready;

    event Action<AdKind, AdError>? LoadFailed;

    event Action<AdKind, AdInfo>? Opened;

    event Action<AdKind, AdInfo>? Closed;

    /// <summary>An interstitial was shown, or a rewarded ad earned its reward.</summary>
    event Action<AdKind, AdInfo>? Succeeded;

    event Action<AdKind, AdError, AdInfo>? ShowFailed;

    void SetUserId(string userId);

    /// <summary>Rewarded ads are then loaded only when asked for, as interstitials always are.</summary>
    void SetManualRewardedLoading();

    void Initialize(string appKey);

    void SetAdaptersDebugging(bool on);

    void ValidateIntegration();

    void SetPaused(bool paused);

    bool IsReady(AdKind kind);

    bool IsCapped(string placement);

    void Load(AdKind kind);

    /// <summary>Shows the loaded ad of the kind; the outcome arrives as <see cref="Succeeded"/> or <see cref="ShowFailed"/>.</summary>
    void Show(AdKind kind, string placement);
}

/// <summary>
/// Our own breaks in place of an advertising network: a short film of the game's art, which counts as watched only when it
/// has run to its end, and which Escape closes at once as not watched.
/// </summary>
internal sealed class LocalAdService : IAdService
{
    private const string Network = "local";
    private const int NotLoaded = 1;
    private const int ClosedEarly = 2;
    private const int NoFilm = 3;

    private readonly HashSet<AdKind> loaded = [];

    public event Action? InitializationCompleted;

    public event Action<AdKind, AdInfo>? Ready;

    public event Action<AdKind, AdError>? LoadFailed;

    public event Action<AdKind, AdInfo>? Opened;

    public event Action<AdKind, AdInfo>? Closed;

    public event Action<AdKind, AdInfo>? Succeeded;

    public event Action<AdKind, AdError, AdInfo>? ShowFailed;

    public void SetUserId(string userId)
    {
    }

    // Our breaks are always loaded on request, of either kind.
    public void SetManualRewardedLoading()
    {
    }

    public void Initialize(string appKey)
    {
        GameLog.Info("The local ad breaks are ready.");
        InitializationCompleted?.Invoke();
    }

    public void SetAdaptersDebugging(bool on)
    {
    }

    public void ValidateIntegration()
    {
    }

    public void SetPaused(bool paused)
    {
    }

    public bool IsReady(AdKind kind) => loaded.Contains(kind);

    public bool IsCapped(string placement) => false;

    public void Load(AdKind kind)
    {
        if (!AssetCatalog.Contains(AdBreakView.TemplateKey))
        {
            LoadFailed?.Invoke(kind, new AdError(NoFilm, "the ad break's film is missing"));
        }
        else if (loaded.Add(kind))
        {
            Ready?.Invoke(kind, Info(kind, ""));
        }
    }

    public void Show(AdKind kind, string placement) => Play(kind, Info(kind, placement)).CatchExceptions();

    private static AdInfo Info(AdKind kind, string placement) => new(kind.ToString(), placement, Network);

    private async Task Play(AdKind kind, AdInfo info)
    {
        if (!loaded.Remove(kind))
        {
            ShowFailed?.Invoke(kind, new AdError(NotLoaded, "no ad is loaded"), info);
            return;
        }

        var view = AssetDB.Instantiate<AdBreakView>(AdBreakView.TemplateKey);
        Opened?.Invoke(kind, info);
        bool watched;
        try
        {
            watched = await view.Play(kind == AdKind.Rewarded);
        }
        finally
        {
            view.SceneObject.Destroy();
        }

        if (watched)
        {
            Succeeded?.Invoke(kind, info);
        }
        else
        {
            ShowFailed?.Invoke(kind, new AdError(ClosedEarly, "closed before its end"), info);
        }

        Closed?.Invoke(kind, info);
    }
}
