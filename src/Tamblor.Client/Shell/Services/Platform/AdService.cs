using Tamblor.Client.Shop;

namespace Tamblor.Client.Shell;

/// <summary>The kinds of advertisement that the game shows.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
}

/// <summary>A service that serves advertisements: it loads one of each kind, and shows it when asked.</summary>
public interface IAdService
{
    void Initialize(string userId);

    bool IsReady(AdKind kind);

    bool IsCapped(string placement);

    void Load(AdKind kind);

    /// <summary>Shows the loaded ad of the kind. The result is whether it ran to its end.</summary>
    Task<bool> Show(AdKind kind, string placement);
}

/// <summary>
/// Our own breaks in place of an advertising network: a short film of the game's art, which counts as watched only when it
/// has run to its end, and which Escape closes at once as not watched.
/// </summary>
internal sealed class LocalAdService : IAdService
{
    private readonly HashSet<AdKind> loaded = [];

    public void Initialize(string userId) => GameLog.Info("The local ad breaks are ready.");

    public bool IsReady(AdKind kind) => loaded.Contains(kind) && AssetCatalog.Contains(AdBreakView.TemplateKey);

    public bool IsCapped(string placement) => false;

    public void Load(AdKind kind) => loaded.Add(kind);

    public async Task<bool> Show(AdKind kind, string placement)
    {
        if (!loaded.Remove(kind))
        {
            return false;
        }

        var view = AssetDB.Instantiate<AdBreakView>(AdBreakView.TemplateKey);
        try
        {
            return await view.Play(kind == AdKind.Rewarded);
        }
        finally
        {
            view.SceneObject.Destroy();
        }
    }
}
