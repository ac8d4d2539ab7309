/*
 * Plays its sequences in list order between OnLoad and OnUnload, all within one awaited Load. The
 * loaded flag makes a repeated Load or Unload do nothing.
 */
namespace Tamblor.Client.Tutorial;

/// <summary>A place in which sequences are played. Its load lasts until the last of them has ended.</summary>
public abstract class TutorialContext
{
    private bool loaded;

    protected internal List<TutorialSequence> sequences { get; } = [];

    public async Task Load(CancellationToken cancellation = default)
    {
        TutorialLog.Write("Loading context", this);
        if (loaded)
        {
            return;
        }

        TutorialLog.Write("Loaded context", this);
        await OnLoad(cancellation);
        // Set after OnLoad, so that a load that throws does not count as loaded and Unload skips
        // OnUnload.
        loaded = true;
        foreach (var sequence in sequences)
        {
            await sequence.Execute(cancellation);
        }

        TutorialLog.Write("Unloading context", this);
        await Unload();
        TutorialLog.Write("Unloaded context", this);
    }

    public async Task Unload()
    {
        if (loaded)
        {
            await OnUnload();
            loaded = false;
        }
    }

    protected virtual Task OnLoad(CancellationToken cancellation) => Task.CompletedTask;

    protected virtual Task OnUnload() => Task.CompletedTask;
}
