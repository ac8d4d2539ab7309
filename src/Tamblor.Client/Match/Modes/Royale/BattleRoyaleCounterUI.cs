/*
 * Shows the number of living players, taken from the entities at the start and from BattleRoyale's
 * updates after that, and the user's kills, or a dash for somebody who controls no player.
 */
namespace Tamblor.Client.Match;

/// <summary>Counts the players who are left, and the user's kills.</summary>
public sealed class BattleRoyaleCounterUI : GameUI
{
    public required SceneObject holder;
    public required Label lastAlive;
    public required Label localKillCount;

    protected override void ActivateUI()
    {
        GameEvents.OnGameInit.Subscribe(
            (_, entities, _) => lastAlive.SetNumber(entities.Count(entity => entity is PlayerEntity { IsAlive: true })));
        // Must run after BattleRoyale has made its template for this match, or the label follows
        // the old one.
        BattleRoyale.onUpdateMatchData.Subscribe(data => lastAlive.SetNumber(data.lastAlive));

        if (LocalPlayer.ControlledEntity is BattleRoyalePlayerEntity player)
        {
            localKillCount.SetNumber(player.totalKill);
            player.onTotalKillUpdate.Subscribe(localKillCount.SetNumber);
            player.OnDied += _ => holder.SetActive(true);
        }
        else
        {
            localKillCount.Text = "-";
        }
    }
}
