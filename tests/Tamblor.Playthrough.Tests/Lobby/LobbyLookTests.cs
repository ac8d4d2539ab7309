using Tamblor.Client.Lobby;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.Desktop;

namespace Tamblor.Playthrough.Tests;

public sealed class LobbyLookTests
{
    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task Every_screen_of_the_lobby_can_be_reached_and_left_in_any_window(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby(("QueueSeconds", "10"));
        Shoot("main");
        // Zero would mean that nothing was drawn; the upper bound catches a screen whose drawing
        // is no longer batched.
        Assert.InRange(((DesktopHost)game.Host).DrawCalls, 1, 200);

        game.Click("icon-menu");
        Shoot("sidebar");
        game.Click("name-change-header");
        Shoot("name");
        game.Click("close");
        game.Click("icon-menu");
        game.Wait(0.3);
        game.Click("qy-auth-header-accounts");
        Shoot("menu");
        game.Press(Key.Escape);
        game.Click("play");
        game.WaitFor("Players found: 3/12");
        Shoot("queue");
        game.Click("cancel");
        // The cancel must have taken effect before a match's earnings are played, or the member
        // would still be queued.
        game.WaitUntil(() => !LobbyScene.Me.PartySession.LocalMember.isReady);

        LobbyScene.Earn(8, Item.Coins(25), Item.Tokens(230));
        game.Wait(2);
        Shoot("gains");
        game.Wait(2);

        // Doublers take the energy's icon.
        LobbyScene.Me.AddItems([Item.TokenDoublers(50)]);
        Shoot("energy");

        LobbyScene.Join(LobbyScene.Bramble);
        LobbyScene.Join(LobbyScene.Pip);
        LobbyConnection.Mock(LobbyProtocol.ServerMessage,
            new ServerMessageDAO(ServerMessageChannel.LobbyPopup, ServerMessageType.String, "Double tokens all weekend!"));
        game.Wait(4);
        game.Click("party-left");
        Shoot("party");

        // Bramble is known to this client alone, so the queue's answer and Bramble's readiness are
        // played before the click on play.
        LobbyConnection.Mock(LobbyProtocol.MatchmakingJoin, new MatchmakingJoinDAO(12));
        LobbyConnection.Mock(LobbyProtocol.PartyMemberReadyState, new PartyMemberReadyStateDAO(LobbyScene.Bramble.tag, true));
        game.Click("play");
        LobbyScene.Invite("Juniper#0003");
        Shoot("party-queue");
        game.Click("cancel");

        void Shoot(string screen)
        {
            game.Wait(0.7);
            game.Screenshot($"lobby-{screen}-{width}");
        }
    });
}
