/*
 * Binds the floating display to its player once, choosing the colours by whether that player is
 * the user's enemy, and afterwards rewrites only the kill count when the player reports a change.
 */
using System.Globalization;

namespace Tamblor.Client.Match;

/// <summary>What floats over a free-for-all player: its knockouts, in green for the user and red for everybody else.</summary>
public sealed class FreeForAllPlayerEntityUI : PlayerEntityGUI
{
    public required Label killCount;

    private FreeForAllPlayerEntity? player;

    public void OnKillsUpdate() => killCount.Text = (player?.kills ?? 0).ToString(CultureInfo.InvariantCulture);

    protected override void OnRealInit()
    {
        if (entity is not FreeForAllPlayerEntity shown)
        {
            return;
        }

        player = shown;
        shown.onKillsUpdated.AddListener(OnKillsUpdate);
        // Without a controlled player of their own, such as when only watching, the user has no
        // enemies here and sees everybody in green.
        bool enemy = LocalPlayer.IsPlayer && LocalPlayer.ControlledAs<GameEntity>() is { } own && shown.IsEnemyOf(own);
        SetHealthSprite(enemy ? "health-bar-red" : "health-bar-green");
        SetAnimalBackground(GetAnimalBgSprite(shown.animal, enemy));
        SetNameColor(enemy ? ColorDatabase.TeamEnemy : ColorDatabase.TeamSelf);
        // Called after player is set, so that the count starts at the player's present kills and
        // not at 0.
        OnKillsUpdate();
    }
}
