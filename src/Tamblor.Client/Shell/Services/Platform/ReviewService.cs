namespace Tamblor.Client.Shell;

/// <summary>A store's prompt to rate the game. The store decides whether the player sees it.</summary>
public interface IReviewService
{
    /// <summary>Readies the prompt. The result is the name of an error, or null.</summary>
    Task<string?> RequestReviewFlow();

    void LaunchReviewFlow();
}

/// <summary>No store stands behind this build, and so none decides to show the prompt.</summary>
internal sealed class LocalReviewService : IReviewService
{
    public Task<string?> RequestReviewFlow() => Task.FromResult<string?>(null);

    public void LaunchReviewFlow()
    {
    }
}
