using Tamblor.LocalServer.Match;

namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// The boards: every account that the lobby holds, with the bots' names standing among them so that a newcomer's board is never
/// empty. A board is made at most once a minute and says so, and the client asks again when it has gone stale. Its people are read
/// from the rows that <see cref="AccountStore"/> keeps ranked, so that making one takes the lobby's scheduler for a moment.
/// </summary>
internal sealed class LeaderboardHandler(AccountStore accounts, GameRules rules) : IHandler
{
    public const int MaxRows = 100;

    private static readonly TimeSpan lifetime = TimeSpan.FromMinutes(1);

    private readonly Dictionary<(bool Global, bool ByAnimal, Animal Animal, string Country), Board> boards = [];
    private readonly TrophyRoadData road = rules.TrophyRoad.Build(rules.Seasons.Current);
    // The bots' names first, and then made-up ones, so that a board is full.
    private readonly BotStanding[] bots =
        BotStanding.Of([.. Tables.Read<MatchTable>("match").BotNames.Concat(PlayerNames.AllInvented()).Distinct().Take(MaxRows)]);

    public void Register(Router router) => router.ForPlayer(LobbyProtocol.Leaderboards, Send);

    /// <summary>What a bot on the boards shows of itself when its row is opened: an account made up from its standing, kept nowhere.</summary>
    public Account? StandIn(string tag) =>
        Array.Find(bots, bot => string.Equals(bot.Tag, tag, StringComparison.OrdinalIgnoreCase))?.Account();

    private void Send(Request request, Account account)
    {
        var body = request.Body;
        var (global, byAnimal, animal) = (body.GetBool(), body.GetBool(), (Animal)body.GetByte());
        if (!AnimalTable.All.ContainsKey(animal))
        {
            (animal, byAnimal) = (AnimalTable.All.Keys.First(), false);
        }

        var key = (global, byAnimal, byAnimal ? animal : default, global ? "" : account.Country);
        if (!boards.TryGetValue(key, out var board) || board.Expires <= DateTimeUtility.UtcNow)
        {
            boards[key] = board = new Board(Rank(global, byAnimal, animal, account.Country), DateTimeUtility.UtcNow + lifetime);
        }

        request.Reply(writer =>
        {
            writer.Put(global);
            writer.Put(byAnimal);
            writer.Put((byte)animal);
            writer.PutList(CountWidth.Byte, board.Rows, static (w, row) =>
            {
                w.Put(row.Tag);
                w.Put(row.Value);
                w.Put(row.TotalTrophies);
                w.Put((byte)row.Animal);
                w.Put(row.Loadout);
                w.Put(row.LeagueProgress);
            });
            writer.PutDateTime(board.Expires);
        });
    }

    /// <summary>
    /// Half of the bots live in any one country, so that a local board has company too. The people come from the boards' own rows,
    /// a hundred at most, so that a board costs the same with ten accounts or a million.
    /// </summary>
    private Row[] Rank(bool global, bool byAnimal, Animal animal, string country)
    {
        var people = accounts.Standings(byAnimal ? animal : null, global ? null : country, MaxRows).Select(standing => new Row(
            standing.Tag, standing.Value, standing.TotalTrophies, standing.Animal, standing.Loadout, standing.LeaguePoints));

        // The bots fill the places that the people leave, so that everyone who plays is on the board until there are enough of them.
        Row[] ranked = [.. people];
        var standing = bots.Where((_, index) => global || index % 2 == 0).Select(bot => bot.Row(byAnimal ? animal : null))
            .OrderByDescending(row => row.Value).Take(MaxRows - ranked.Length);
        return [.. ranked.Concat(standing).OrderByDescending(row => row.Value).ThenBy(row => row.Tag, StringComparer.Ordinal)];
    }

    private sealed record Board(Row[] Rows, DateTime Expires);

    private sealed record Row(string Tag, double Value, uint TotalTrophies, Animal Animal, Loadout Loadout, uint LeagueProgress);

    /// <summary>A bot's place on the boards, the same at every start, made from its name alone.</summary>
    private sealed record BotStanding(string Tag, uint Trophies, Animal Animal)
    {
        private const uint MostTrophies = 1800;
        private const uint TagNumbers = 9999;

        public static BotStanding[] Of(string[] names)
        {
            Animal[] animals = [.. AnimalTable.All.Keys];
            return
            [
                .. names.Select((name, index) =>
                {
                    uint seed = Stable(name);
                    uint trophies = (uint)(MostTrophies * (names.Length - index) / Math.Max(names.Length, 1)) + seed % 60;
                    return new BotStanding($"{name}#{seed % TagNumbers + 1:0000}", trophies, animals[seed % (uint)animals.Length]);
                }),
            ];
        }

        /// <summary>A player of its trophies: a few levels up, with the matches and wins that such a player would have.</summary>
        public Account Account()
        {
            const uint TrophiesALevel = 150;
            const int TrophiesAMatch = 6;
            const int BombsAMatch = 14;
            const int SecondsAMatch = 150;
            var account = new Account { Tag = Tag, Selected = Animal, HighestTrophies = Trophies, LeaguePoints = Trophies };
            int matches = (int)(Trophies / TrophiesAMatch) + 3;
            account.Animals[Animal] = new OwnedAnimal { Trophies = Trophies, Level = (byte)(1 + Trophies / TrophiesALevel), Matches = matches };
            account.Count(GameStatType.Plays, matches);
            account.Count(GameStatType.Wins, matches / 4);
            account.Count(GameStatType.Losses, matches - matches / 4);
            account.Count(GameStatType.Kills, matches + matches / 4);
            account.Count(GameStatType.BombsDropped, matches * BombsAMatch);
            account.Count(GameStatType.TimePlayed, matches * SecondsAMatch);
            return account;
        }

        public Row Row(Animal? board) => board is { } animal
            ? new(Tag, animal == Animal ? Trophies * 2 / 3 : Trophies / 9, Trophies, animal, Loadout.Default, Trophies)
            : new(Tag, Trophies, Trophies, Animal, Loadout.Default, Trophies);

        /// <summary>A hash that does not change from run to run, as the runtime's own does.</summary>
        private static uint Stable(string text) => text.Aggregate(2166136261u, (hash, letter) => (hash ^ letter) * 16777619u);
    }
}
