using System.Globalization;

namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// The global and the party channel. Text is starred here, before anyone sees it or it enters the history, and each message goes to
/// the whole channel, its sender included, whose client shows only what comes back.
/// </summary>
internal sealed class ChatHandler(Sessions sessions, PartyBook parties, GameRules rules) : IHandler
{
    public const int MaxTextLength = 160;

    private const int Leeway = 2;

    private readonly ChatConfigData config = ChatTable.Read();
    private readonly ChatRoom global = new();
    private readonly Dictionary<long, Queue<DateTime>> sent = [];
    private readonly TrophyRoadData leagues = rules.TrophyRoad.Build(rules.Seasons.Current);
    private uint lastId;

    private ProfanityFilter? partyFilter;
    private ProfanityFilter? globalFilter;

    private ProfanityFilter PartyFilter => partyFilter ??= new(config.bannedWords, config.fixedBannedWords);

    private ProfanityFilter GlobalFilter => globalFilter ??= new(config.globalChatBannedWords, config.globalChatFixedBannedWords);

    public void Register(Router router)
    {
        router.ForPlayer(LobbyProtocol.ChatAddMessage, Add);
        router.ForPlayer(LobbyProtocol.ChatHistory, History);
        sessions.Welcomed += (peer, _) => peer.Send(LobbyProtocol.ConfigUpdate, writer =>
        {
            writer.Put((byte)ConfigUpdateType.Chat);
            config.Serialize(writer);
        });
        sessions.Ended += accountId => sent.Remove(accountId);
    }

    private void History(Request request, Account account)
    {
        var channel = (ChatChannel)request.Body.GetByte();
        var messages = RoomOf(channel, account.Id)?.Messages ?? [];
        request.Reply(writer =>
        {
            writer.Put((byte)channel);
            writer.PutList(CountWidth.UShort, messages, (w, message) => message.Write(w));
        });
    }

    private void Add(Request request, Account account)
    {
        var body = request.Body;
        var channel = (ChatChannel)body.GetByte();
        var kind = (ChatMessageContentType)body.GetByte();
        string? content = kind switch
        {
            ChatMessageContentType.Text => Clean(body.GetString(), channel),
            ChatMessageContentType.Emoji => body.GetUShort() is var emoji && LoadoutHandler.Owns(account, CosmeticType.Emoji, emoji)
                ? emoji.ToString(CultureInfo.InvariantCulture)
                : null,
            _ => null,
        };
        if (content is null || RoomOf(channel, account.Id) is not { } room || !MayTalk(account.Id, channel))
        {
            return;
        }

        var message = new ChatMessage(++lastId, ChatMessageSource.Zephor, account.Tag, kind, content,
            leagues.GetLeague(account.LeaguePoints), DateTimeUtility.UtcNow, "");
        room.Add(message, config.maxGlobalChatMessages);
        var listeners = channel == ChatChannel.Global ? sessions.All : parties.PeersOf(parties.Of(account.Id)!);
        foreach (var peer in listeners)
        {
            peer.Send(LobbyProtocol.ChatAddMessage, writer =>
            {
                writer.Put((byte)channel);
                message.Write(writer);
            });
        }
    }

    /// <summary>A player alone has no party channel, and nobody has a clan here.</summary>
    private ChatRoom? RoomOf(ChatChannel channel, long accountId) => channel switch
    {
        ChatChannel.Global => global,
        ChatChannel.Party => parties.Of(accountId) is { Members.Count: > 1 } party ? party.Chat : null,
        _ => null,
    };

    /// <summary>Blanks, control and format characters count for nothing, so a message of them alone is dropped.</summary>
    private string? Clean(string text, ChatChannel channel)
    {
        string plain = ChatText.Clean(text, MaxTextLength);
        return plain.Length == 0 ? null : (channel == ChatChannel.Global ? GlobalFilter : PartyFilter).Filter(plain);
    }

    /// <summary>
    /// Twice the pace that the client keeps to, so that a client that keeps to it never loses a message to a clock that runs apart from
    /// ours, and one that ignores it still costs little.
    /// </summary>
    private bool MayTalk(long accountId, ChatChannel channel)
    {
        var limit = channel == ChatChannel.Global ? config.globalChatRateLimiter : config.rateLimiter;
        var now = DateTimeUtility.UtcNow;
        var times = sent.TryGetValue(accountId, out var queue) ? queue : sent[accountId] = [];
        while (times.TryPeek(out var first) && now - first >= TimeSpan.FromSeconds(limit.perSeconds))
        {
            times.Dequeue();
        }

        if (times.Count >= Leeway * limit.rateOfMessages)
        {
            return false;
        }

        times.Enqueue(now);
        return true;
    }
}
