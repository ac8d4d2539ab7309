/*
 * Checks how the client turns party events into lobby requests, notices and popup changes. Both
 * tests boot a headless game to the lobby, record what passes over the global event bus, fire
 * events at it and compare the whole recorded list, so a missing, extra or reordered event fails.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.UI;
using Tamblor.Common.Network;
using static Tamblor.Playthrough.Tests.LobbyScene;

namespace Tamblor.Playthrough.Tests;

public sealed class PartyRequestTests
{
    [Fact]
    public Task Only_the_leader_hands_over_the_lead_while_anyone_may_ask_for_a_kick() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        List<LobbyProtocol> sent = [];
        List<string> notices = [];
        // The first byte of a written request is its protocol code, which is all that is recorded
        // here.
        GlobalEvents.Sub<NetworkDataWriter>(EventConstants.LobbyConnection.SEND, request => sent.Add((LobbyProtocol)request.Data[0]));
        Join(Pip);
        Join(Bramble);
        LobbyConnection.Mock(LobbyProtocol.PartyLeader, new PartyLeaderDAO(Pip.tag));
        GlobalEvents.Sub<NoticePopupData>(EventConstants.NoticePopup.SHOW_POPUP, notice => notices.Add(notice.text));

        // Pip leads, so handing the lead to Bramble is stopped with a notice and sends nothing,
        // while the kick still goes out.
        GlobalEvents.Fire(EventConstants.Party.SET_LEADER, Bramble.tag);
        GlobalEvents.Fire(EventConstants.Party.KICK, Bramble.tag);

        Assert.Equal([LobbyProtocol.PartyKick], sent);
        Assert.Equal(["not-leader".ToLsTag()], notices);
    });

    [Fact]
    public Task An_answer_goes_to_the_invitation_shown_last_and_takes_the_popup_down_once() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        List<(string, object)> published = [];
        GlobalEvents.Sub<bool>(EventConstants.Party.ON_INVITE_POPUP, shown => published.Add((EventConstants.Party.ON_INVITE_POPUP, shown)));
        GlobalEvents.Sub<PartyInviteDAO>(EventConstants.Party.PARTY_INVITE_ACCEPT_RESPONSE,
            answer => published.Add((EventConstants.Party.PARTY_INVITE_ACCEPT_RESPONSE, answer.Sender)));
        var view = Find<PartyInviteView>();

        GlobalEvents.Fire(EventConstants.Party.NET_INVITE, new PartyInviteDAO(Pip.tag, 10));
        game.Wait(4);
        // The second invitation replaces the first and starts again from 10 seconds, not from the
        // 6 that were left.
        GlobalEvents.Fire(EventConstants.Party.NET_INVITE, new PartyInviteDAO(Bramble.tag, 10));
        Assert.Equal((Bramble.tag, (byte)10), (view.lastSender, view.timeSeconds));
        game.Step();
        view.acceptButton.onClick!();
        // Eleven seconds outlast the invitation's ten, so a timer still running after the answer
        // would add a second closing to the list.
        game.Wait(11);

        Assert.Equal(
            [
                (EventConstants.Party.ON_INVITE_POPUP, true), (EventConstants.Party.ON_INVITE_POPUP, true),
                (EventConstants.Party.PARTY_INVITE_ACCEPT_RESPONSE, Bramble.tag), (EventConstants.Party.ON_INVITE_POPUP, false),
            ],
            published);
        Assert.False(view.IsOpen);
    });
}
