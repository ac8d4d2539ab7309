/*
 * Fills the alive label from the entities at game init and then from each match data update, while
 * the knockout label and the holder follow the controlled player's own events.
 */
namespace Tamblor.Client.Match;

/// <summary>Counts the players who are left and the user's knockouts, and says so when the user is out.</summary>
public sealed class VarnelCounterUI : GameUI
{
    public required SceneObject holder;
    public required Label lastAlive;
    public required Label localKillCount;

    protected override void ActivateUI()
    {
        GameEvents.OnGameInit.Subscribe(
            (_, entities, _) => lastAlive.SetNumber(entities.Count(entity => entity is PlayerEntity { IsAlive: true })));
        localKillCount.SetNumber(0);
        // VarnelLogic replaces this event object when it initializes, so a subscription made
        // before that would stay on the old one.
        VarnelLogic.onUpdateMatchData.Subscribe(data => lastAlive.SetNumber(data.aliveCount));

        if (LocalPlayer.ControlledEntity is not VarnelPlayerEntity player)
        {
            GameLog.Exception(new InvalidOperationException("Local Player is NOT Varnel Player Entity"));
            return;
        }

        player.onTotalKillUpdate.Subscribe(localKillCount.SetNumber);
        player.onDeath.Subscribe(_ => holder.SetActive(true));
        localKillCount.SetNumber(player.totalKill);
    }
}
