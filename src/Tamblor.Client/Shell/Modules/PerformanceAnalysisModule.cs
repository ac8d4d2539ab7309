namespace Tamblor.Client.Shell;

/// <summary>Marks in the log the last of the master modules to load; it gathers no frame statistics.</summary>
public sealed class PerformanceAnalysisModule : Module
{
    protected override Task OnLoaded()
    {
        GameLog.Error("Performance analysis loaded");
        return Task.CompletedTask;
    }
}
