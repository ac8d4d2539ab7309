namespace Tamblor.Client.Tutorial;

/// <summary>The whole script, as one straight line of awaited steps. Nothing in it times out, and a failure ends it where it is.</summary>
public sealed class TutorialSession(params List<TutorialContext> contexts)
{
    public List<TutorialContext> contexts { get; } = contexts;

    public static TutorialSession Load() => new(new InGameTutorialContext(Config.Tutorial));

    public async Task Start(CancellationToken cancellation = default)
    {
        GameLog.Warning("[Tutorial] Session started");
        OrvekAnalytics.LogTutorialStarted();
        foreach (var context in contexts)
        {
            await context.Load(cancellation);
        }

        GameLog.Warning("[Tutorial] Session ended");
    }
}

/// <summary>Runs a session, and abandons it on request so that no pause of its script ends in a level that is gone.</summary>
public sealed class TutorialDirector
{
    private readonly TutorialSession session = TutorialSession.Load();
    private readonly CancellationTokenSource running = new();

    public Task Start() => session.Start(running.Token);

    public void Stop() => running.Cancel();
}
