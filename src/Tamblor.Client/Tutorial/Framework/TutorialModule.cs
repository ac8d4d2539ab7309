namespace Tamblor.Client.Tutorial;

/// <summary>Starts the tutorial without holding up the load, and counts it as completed only if it led to an account.</summary>
public sealed class TutorialModule : Module
{
    private readonly TutorialDirector director = new();
    private bool isRegistered;

    protected override Task OnLoaded()
    {
        LobbyConnection.Sub<RegisterDao>(LobbyProtocol.Register, OnRegistered);
        director.Start().CatchExceptions();
        return Task.CompletedTask;
    }

    protected override Task OnUnloaded()
    {
        director.Stop();
        if (isRegistered)
        {
            OrvekAnalytics.LogTutorialCompleted();
            GameLog.Info("TUTORIAL COMPLETED");
        }

        return Task.CompletedTask;
    }

    private void OnRegistered(RegisterDao dao) => isRegistered |= dao.Code == LobbyResponseCode.OK;
}
