/*
 * Calculates the pass status from the session on demand, both to answer queries and to fire the
 * status event. OnLoaded takes the session before it registers the handlers, which all read it.
 * OnSystemFinishedLoading sends an announcement once loading is done, and others follow pass
 * updates, upgrades and token changes.
 */
namespace Tamblor.Client.Rewards;

/// <summary>Answers what the lobby's screens ask about the season pass, and announces the player's place in it.</summary>
public sealed class ZephorPassStatusComponent : BaseComponent
{
    private IUserSessionData session = null!;

    /// <summary>
    /// Read from the session at each use, so a pass that changes there needs no reset here.
    /// </summary>
    private ZephorPassData current => session.CurrentZephorPass;

    /// <summary>By now the views that listen exist.</summary>
    public override Task OnSystemFinishedLoading()
    {
        Announce();
        return Task.CompletedTask;
    }

    protected override void OnLoaded()
    {
        session = UserSession.GetCurrent();
        GlobalEvents.RegisterPublisher(EventConstants.ZephorPass.GET_CURRENT_STATUS, CurrentStatus);
        GlobalEvents.RegisterPublisher<bool, Animal>(EventConstants.ZephorPass.IS_ANIMAL_IN_ZEPHOR_PASS, IsAnimalInZephorPass);
        GlobalEvents.Sub(EventConstants.ZephorPass.UPDATE, Announce);
        GlobalEvents.Sub(EventConstants.ZephorPass.UPGRADED, Announce);
        GlobalEvents.Sub(EventConstants.User.UPDATED_INVENTORY_TOKENS, Announce);
    }

    private ZephorPassStatus CurrentStatus() =>
        ZephorPassStatus.CalculateStatus(current, session.CurrentProgress, session.ZephorPasses.Contains(current.id));

    private void Announce() => GlobalEvents.Fire(EventConstants.ZephorPass.STATUS, CurrentStatus());

    /// <summary>
    /// Looks at both tracks of every tier, whatever the player owns or has claimed.
    /// </summary>
    private bool IsAnimalInZephorPass(Animal animal) =>
        current.tiers.SelectMany(tier => new[] { tier.freeReward, tier.paidReward }).OfType<IAnimalItem>()
            .Any(item => item.Animal == animal);
}
