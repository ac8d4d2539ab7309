/*
 * Shows player deaths as lines of the kill feed, reusing a fixed set of elements. A death takes an
 * element, moves it to the top, starts its timed display and then colours it by the solo or the
 * team rule. Once the element has slid out it calls back here, where it is hidden and sent to the
 * bottom, free for another kill. Callers that bring their own names and colours enter through Add.
 */
namespace Tamblor.Client.Match;

/// <summary>The latest kills, newest on top.</summary>
public sealed class KillFeed : GameUI
{
    private const float ShowSeconds = 4;

    public required KillFeedElement[] elements;

    public void Add(string? killerName, Color killerColor, string victimName, Color victimColor)
    {
        var line = Show(killerName, victimName);
        line.SetVisuals(killerColor, victimColor);
    }

    protected override void OnAwake()
    {
        GameEvents.OnDeath.Subscribe(OnEntityDeath);
        GameEvents.OnPostGameOver.AddListener(_ => OnGameOver());
    }

    private static Color SoloColor(PlayerEntity player) => player.IsControlledByLocalPlayer() ? ColorDatabase.TeamSelf : ColorDatabase.TeamEnemy;

    /// <summary>
    /// The local player is tested first, because that player is on the local team too and would
    /// otherwise get the ally colour.
    /// </summary>
    private static Color TeamColor(PlayerEntity player, TeamPlayerEntity local) =>
        player.IsControlledByLocalPlayer() ? ColorDatabase.TeamSelf
        : player.GetTeamId() == local.TeamID ? ColorDatabase.TeamAlly
        : ColorDatabase.TeamEnemy;

    private static void OnElementDoneShowing(KillFeedElement element)
    {
        element.Show(false);
        element.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// An inactive element counts as free. The search follows the array, which the sibling moves do
    /// not reorder. With every element in use the first one is taken over while it still shows, so
    /// the array must not be empty.
    /// </summary>
    private KillFeedElement GetElement() => Array.Find(elements, line => !line.SceneObject.ActiveSelf) ?? elements[0];

    private KillFeedElement Show(string? killerName, string victimName)
    {
        var line = GetElement();
        line.Show(true);
        line.Transform.SetAsFirstSibling();
        line.Initialize(OnElementDoneShowing, ShowSeconds, killerName, victimName);
        return line;
    }

    /// <summary>A death that no player caused, a fall or a drowning, names the victim on both sides.</summary>
    private void OnEntityDeath(GameEntity dead, GameEntity[] killers, DeathReason reason)
    {
        if (dead is not PlayerEntity victim)
        {
            return;
        }

        // OfType drops nulls and killers that are not players, so the first player in the array is
        // the one named.
        var killer = killers.OfType<PlayerEntity>().FirstOrDefault() ?? victim;
        var line = Show(killer.displayName, victim.displayName);
        if (killer is TeamPlayerEntity && victim is TeamPlayerEntity)
        {
            TeamGameSetup(line, killer, victim);
        }
        else
        {
            SoloGameSetup(line, killer, victim);
        }
    }

    private static void SoloGameSetup(KillFeedElement element, PlayerEntity killer, PlayerEntity victim) =>
        element.SetVisuals(SoloColor(killer), SoloColor(victim));

    private static void TeamGameSetup(KillFeedElement element, PlayerEntity killer, PlayerEntity victim)
    {
        if (LocalPlayer.ControlledEntity is TeamPlayerEntity local)
        {
            element.SetVisuals(TeamColor(killer, local), TeamColor(victim, local));
            return;
        }

        // The line shows with its names all the same; only its colours have no rule.
        GameLog.Exception(new InvalidOperationException("TRYING TO SET KILL FEED VISUAL BUT LOCAL IS NOT TEAM PLAYER ENTITTY?"));
    }
}
