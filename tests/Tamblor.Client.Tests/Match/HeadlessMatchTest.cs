using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.Match;

namespace Tamblor.Client.Tests;

/// <summary>A test of a match's pieces on a headless host, with fresh buses and no user session.</summary>
public abstract class HeadlessMatchTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();


    protected HeadlessMatchTest()
    {
        GlobalEvents.Reset();
        GameEvents.Init();

        // A session of an earlier test stays cached for a while.
        UserSession.SetProvider(() => null!);
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            GameEvents.Init();
            GlobalEvents.Reset();
            Host.Dispose();
        }
    }
}
