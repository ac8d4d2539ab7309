namespace Tamblor.LocalServer.Lobby;

/// <summary>One private match while it gathers: its code, host, map, seats and who sits where.</summary>
internal sealed class CustomGameRoom(string code, long host, string mapId, CompressedMap map, byte teamSize, byte teamCount, int spectators)
{
    /// <summary>The group of those who watch rather than play.</summary>
    public const int SpectatorGroup = -1;

    public string Code => code;

    public long Host => host;

    public string MapId { get; private set; } = mapId;

    /// <summary>Only what the screens show: name, size, theme and mode. The cells are read again when the match starts.</summary>
    public CompressedMap Summary { get; private set; } = SummaryOf(map);

    public byte TeamSize => teamSize;

    public byte TeamCount { get; private set; } = teamCount;

    public int PlayerSeats => teamSize * TeamCount;

    /// <summary>In the order they came, which is the order every screen lists them in.</summary>
    public List<CustomGameMember> Members { get; } = [];

    /// <summary>From the host's start until the match is over; meanwhile nobody joins and nothing changes.</summary>
    public bool IsPlaying { get; set; }

    public IEnumerable<CustomGameMember> Players => Members.Where(member => member.Group != SpectatorGroup);

    public CustomGameMember? Find(long accountId) => Members.Find(member => member.AccountId == accountId);

    public CustomGameMember? Find(string tag) => Members.Find(member => member.Tag == tag);

    /// <summary>Whether the seats that a map has places for hold everyone who plays now.</summary>
    public bool Seats(byte teams) => Players.All(member => member.Group < teams);

    public void ChangeMap(string id, CompressedMap changed, byte teams)
    {
        (MapId, Summary, TeamCount) = (id, SummaryOf(changed), teams);
        Members.ForEach(member => member.Ready = false);
    }

    /// <summary>Where a newcomer sits: the first team with room, else among the spectators, else nowhere.</summary>
    public int? FreeGroup() => Enumerable.Range(0, TeamCount).Cast<int?>().FirstOrDefault(group => HasRoom(group!.Value))
        ?? (HasRoom(SpectatorGroup) ? SpectatorGroup : null);

    public bool HasRoom(int group) => group == SpectatorGroup
        ? Members.Count(member => member.Group == SpectatorGroup) < spectators
        : group >= 0 && group < TeamCount && Members.Count(member => member.Group == group) < teamSize;

    /// <summary>
    /// The group that a move to <paramref name="wish"/> ends in, or null for a move that is refused. When everyone plays alone the
    /// seats are all alike: a taken one gives way to the first free one, and one who plays already has nothing to move to, which is
    /// refused so that they hear so rather than see nothing come of it. Between teams the wish must be free.
    /// </summary>
    public int? MoveTarget(CustomGameMember member, int wish)
    {
        bool solo = teamSize == 1 && wish >= 0 && wish < TeamCount;
        if (wish == member.Group || (solo && member.Group != SpectatorGroup))
        {
            return null;
        }

        if (HasRoom(wish))
        {
            return wish;
        }

        return solo && FreeGroup() is { } free and not SpectatorGroup ? free : null;
    }

    private static CompressedMap SummaryOf(CompressedMap map) =>
        new() { n = map.n, w = map.w, d = map.d, h = map.h, mt = map.mt, gm = map.gm };
}

/// <summary>A person in a custom game. What they play as is read from their account whenever it is sent.</summary>
internal sealed class CustomGameMember(Peer peer, long accountId, string tag, int group)
{
    public Peer Peer => peer;

    public long AccountId => accountId;

    public string Tag => tag;

    public int Group { get; set; } = group;

    public bool Ready { get; set; }
}
