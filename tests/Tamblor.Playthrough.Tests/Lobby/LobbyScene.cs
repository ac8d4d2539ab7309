using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Common.Data;
using Tamblor.Common.Network;

namespace Tamblor.Playthrough.Tests;

/// <summary>What the stand-in never sends to a lone player in the lobby, played as if it had.</summary>
internal static class LobbyScene
{
    public static PartyMember Bramble => new("Bramble#0007", Animal.Bjorn, Loadout.Default, 4, 80, 420, false, 300);

    public static PartyMember Pip => new("Pip#0042", Animal.Giro, Loadout.Default, 7, 150, 1260, true, 900);

    public static IUserSessionData Me => UserSession.GetCurrent();

    public static void Join(PartyMember member) => LobbyConnection.Mock(LobbyProtocol.PartyJoin, new PartyJoinDAO(member));

    public static void Leave(UserTag member) => LobbyConnection.Mock(LobbyProtocol.PartyLeave, new PartyLeaveDAO(member, false));

    public static void Invite(UserTag sender) => LobbyConnection.Mock(LobbyProtocol.PartyInvite, new PartyInviteDAO(sender, 10));

    /// <summary>A match's earnings, and the return to the lobby that shows them.</summary>
    public static void Earn(short points, params List<Item> rewards)
    {
        LobbyConnection.Mock(LobbyProtocol.MatchResult, new MatchResultDAO(Me.Animal, 8, 0, rewards, points, false));
        GlobalEvents.Fire(Client.Shell.LobbyContext.LOADED);
    }

    /// <summary>Taps through whatever the reward view is unboxing, to the lobby.</summary>
    /// <summary>How long a tap on the reward view waits for its button, which the view may take away as it moves on.</summary>
    private const double ClickPatience = 3;

    public static void LeaveRewards(GameDriver game)
    {
        var view = Find<Client.Rewards.VARNELRewardScreenView>();
        for (var taps = 0; view.IsOpen; taps++)
        {
            Assert.True(taps < 60, "The reward view stays");
            var next = Widgets.IsShown("reward-skip") ? "reward-skip" : Widgets.IsShown("reward-continue") ? "reward-continue" : "reward-stage";
            try
            {
                game.Click(next, ClickPatience);
            }
            catch (PlaythroughException) when (view.IsOpen)
            {
                // The screen moved on between the look and the click, as on a busy machine; look again.
            }

            game.Wait(0.3);
        }
    }

    public static T Find<T>() where T : Behaviour => Scene.Roots.Select(root => root.GetInChildren<T>()).OfType<T>().Single();
}
