namespace Tamblor.Client.Tutorial;

/// <summary>Starts the tutorial without holding up the load. Its unload ends the tutorial, wherever the script stands.</summary>
public sealed class TutorialModule : Module
{
    private readonly TutorialDirector director = new();

    protected override Task OnLoaded()
    {
        director.Start().CatchExceptions();
        return Task.CompletedTask;
    }

    protected override Task OnUnloaded()
    {
        director.Stop();
        OrvekAnalytics.LogTutorialCompleted();
        GameLog.Info("TUTORIAL COMPLETED");
        return base.OnUnloaded();
    }
}
