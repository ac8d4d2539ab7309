namespace Tamblor.Client.Shell;

/// <summary>The social network that is told of launches and of purchases for real money.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>Calls back when it has finished, whether or not it succeeded.</summary>
    void Initialize(Action onComplete);

    void ActivateApp();

    void LogPurchase(float amount, string currency, string productId);
}

/// <summary>Files the reports with the other analytics.</summary>
internal sealed class LocalSocialNetwork : ISocialNetwork
{
    public bool IsInitialized { get; private set; }

    public void Initialize(Action onComplete)
    {
        IsInitialized = true;
        onComplete();
    }

    public void ActivateApp() => OrvekAnalytics.Record("appActivated");

    public void LogPurchase(float amount, string currency, string productId) =>
        OrvekAnalytics.Record("purchase", ("amount", amount), ("currency", currency), ("productId", productId));
}
