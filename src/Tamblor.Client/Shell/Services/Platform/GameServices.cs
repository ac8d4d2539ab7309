namespace Tamblor.Client.Shell;

/// <summary>The start and the anonymous sign-in that the other services rest on.</summary>
public interface IGameServices
{
    bool IsInitialized { get; }

    bool IsSignedIn { get; }

    Task Initialize(string environmentName);

    Task SignInAnonymously();
}

/// <summary>Signs a player in by giving the installation a random name.</summary>
internal sealed class LocalGameServices : IGameServices
{
    private const string InstallationKey = "installation-id";

    public static string InstallationId => Preferences.GetString(InstallationKey);

    public bool IsInitialized { get; private set; }

    public bool IsSignedIn => InstallationId.Length > 0;

    public Task Initialize(string environmentName)
    {
        IsInitialized = true;
        return Task.CompletedTask;
    }

    public Task SignInAnonymously()
    {
        Preferences.SetString(InstallationKey, Guid.NewGuid().ToString("N"));
        return Task.CompletedTask;
    }
}
