/*
 * Sets up the tutorial in two stages. TutorialComponentSystem is loaded first in any case, and
 * TutorialGameComponentSystem follows only if the configuration enables at least one section.
 */
namespace Tamblor.Client.Shell;

/// <summary>The first run of a device that has no account yet. It ends by registering one.</summary>
public sealed class TutorialSessionContext : ClientSessionContext
{
    public override bool DrawsWorld => true;

    public override Task Init(ClientSession clientSession, CancellationToken cancellationToken, object? state)
    {
        ProgressData.Report(0.5f);
        return TaskUtility.Delay(PauseMilliseconds, cancellationToken);
    }

    public override async Task Load(ClientSession clientSession, CancellationToken cancellationToken)
    {
        GlobalEvents.Fire(EventConstants.MannequinRenderer.RESET_RENDER);
        await LoadSystem<TutorialComponentSystem>();
        MatchData.LocalTest();
        // With no section enabled there is nothing to play, so registration is requested right
        // away and the progress stays short of 1.
        if (!Config.Tutorial.HasAnyEnabledSections)
        {
            GlobalEvents.Fire(EventConstants.User.REGISTER, "");
            return;
        }

        await LoadSystem<TutorialGameComponentSystem>();
        ProgressData.Report(1);
    }
}
