/*
 * Stands between the player's input and the lobby, and turns party events into chat lines. Text
 * and emoji requests arrive as global events and go out only after MaySend has checked the room's
 * ban and rate limiter. Party events write straight into the party room through AddLine, with
 * nothing sent to the lobby. The fields are filled in OnLoaded before it subscribes, so each
 * handler finds them set.
 */
namespace Tamblor.Client.Collection;

/// <summary>Sends what the player writes, within the room's pace, and writes the party's comings and goings into its channel.</summary>
public sealed class ChatComponent : BaseComponent
{
    private const float RepeatSeconds = 3;

    private IUserSessionData userSession = null!;
    private ChatUserDomain chatUserDomain = null!;
    private LeagueProgressDomain trophyRoadDomain = null!;

    protected override void OnLoaded()
    {
        userSession = UserSession.GetCurrent();
        chatUserDomain = userSession.Domain<ChatUserDomain>();
        trophyRoadDomain = userSession.Domain<LeagueProgressDomain>();
        GlobalEvents.Sub<ChatPartyLeave>(EventConstants.ChatConstants.PARTY_LEAVE, OnPartyLeave);
        GlobalEvents.Sub<PartyJoinDAO>(EventConstants.Party.NET_JOIN, OnPartyJoin);
        GlobalEvents.Sub<PartyAcceptDAO>(EventConstants.Party.NET_NEW_PARTY, OnNewParty);
        GlobalEvents.Sub<(ChatChannel, string)>(EventConstants.ChatConstants.SEND_TEXT, OnSendText);
        GlobalEvents.Sub<(ChatChannel, ushort)>(EventConstants.ChatConstants.SEND_EMOJI, OnSendEmoji);
    }

    private bool MaySend(ChatChannel channel)
    {
        // A channel without a room and a banned room both end here, with no notice shown.
        if (chatUserDomain.RoomOf(channel) is not { IsBanned: false } room)
        {
            return false;
        }

        // A successful try also records the message, so this check comes last and runs once per
        // message. Asked earlier, a send that the ban refuses would still use up the pace.
        if (room.chatRateLimiter.TryAddMessage())
        {
            return true;
        }

        Notice.Show("chat-rate-limit".ToLsTag(), sound: true, RepeatSeconds);
        return false;
    }

    private void OnSendText((ChatChannel Channel, string Text) request)
    {
        if (MaySend(request.Channel))
        {
            chatUserDomain.SendTextChatMessage(request.Channel, request.Text);
        }
    }

    private void OnSendEmoji((ChatChannel Channel, ushort Emoji) request)
    {
        if (MaySend(request.Channel))
        {
            LobbyConnection.Send(ChatPackets.SendEmojiChatMessage(request.Channel, request.Emoji));
        }
    }

    private void OnNewParty(PartyAcceptDAO dao)
    {
        GameLog.Info("[Chat] [CC] Net New Party");
        // Old lines go first. Clearing after AddLine would wipe the new join line as well.
        chatUserDomain.RoomOf(ChatChannel.Party)?.ClearMessages();
        GlobalEvents.Fire(EventConstants.ChatConstants.SET_CHANNEL, ChatChannel.Party);
        var me = userSession.UserEntry.userTag;
        AddLine(me, "party-join", me, trophyRoadDomain.TrophyProgress);
    }

    private void OnPartyJoin(PartyJoinDAO dao)
    {
        GameLog.Info("[Chat] [CC] Net Join Party");
        AddLine(dao.Joiner.tag.userTag, "party-join", dao.Joiner.tag.userTag, dao.Joiner.leagueProgress);
    }

    private void OnPartyLeave(ChatPartyLeave leave)
    {
        GameLog.Info("[Chat] [CC] Net Leave Party");
        // Only the user's own leaving empties the room, and it does so before the line is added,
        // so "party-leave" is then the one line left.
        if (leave.leaver == userSession.UserEntry.userTag)
        {
            chatUserDomain.RoomOf(ChatChannel.Party)?.ClearMessages();
        }

        AddLine(leave.leaver, "party-leave", leave.leaver, leave.leagueProgress);
    }

    private void AddLine(string sender, string key, string variable, uint trophyProgress)
    {
        var league = trophyRoadDomain.Data.GetLeague(trophyProgress);
        // Built on the client with id 0. The source and sender matter later: another member's line
        // counts as unread, the user's own does not.
        var line = new ChatMessage(0, ChatMessageSource.Zephor, sender, ChatMessageContentType.Event,
            key.ToLsTag().LocalizeVariable(variable), league, Time.UtcNow, "");
        chatUserDomain.RoomOf(ChatChannel.Party)?.AddMessage(line);
    }
}
