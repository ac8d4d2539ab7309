namespace Tamblor.LocalServer.Lobby;

/// <summary>What others see of a player: the profile and the name. The bots on the boards have profiles too, since their rows open one.</summary>
internal sealed class ProfileHandler(AccountStore accounts, GameRules rules, LeaderboardHandler boards) : IHandler
{
    private const int SecondsPerMinute = 60;

    private static readonly Dictionary<GameStatType, string> statNames = new()
    {
        [GameStatType.Wins] = "total-victories",
        [GameStatType.Losses] = "total-losses",
        [GameStatType.Plays] = "total-matches",
        [GameStatType.Kills] = "total-kills",
        [GameStatType.BombsDropped] = "total-bombs",
        [GameStatType.TimePlayed] = "total-minutes",
    };

    public void Register(Router router)
    {
        router.ForPlayer(LobbyProtocol.UserProfile, (request, _) => SendProfile(request));
        router.ForPlayer(LobbyProtocol.NameChange, (request, account) => request.Reply(Rename(account, request.Body.GetString().Trim())));
    }

    private void SendProfile(Request request)
    {
        string tag = request.Body.GetString();
        if ((accounts.FindByTag(tag) ?? boards.StandIn(tag)) is { } subject)
        {
            request.Reply(LobbyResponseCode.OK, writer => WriteProfile(writer, subject));
        }
        else
        {
            request.Reply(LobbyResponseCode.NotFound);
        }
    }

    private void WriteProfile(IDataWriter writer, Account account)
    {
        // MaxBy throws on an empty dictionary, whose entries are structs, so a player without
        // matches gets the first event's mode instead.
        var favouriteMode = account.MatchesByMode.Count > 0
            ? account.MatchesByMode.MaxBy(mode => mode.Value).Key
            : rules.Events[0].gameMode;
        writer.Put(account.Tag);
        writer.PutList(CountWidth.Byte, statNames, (w, stat) =>
        {
            // The time is kept in seconds and shown as a plain number, which reads best in minutes.
            int value = account.Stats.GetValueOrDefault(stat.Key);
            // A stat never recorded goes out as 0, so the list has the same entries for every
            // player.
            w.Put(stat.Value);
            // Integer division drops the rest: 150 seconds are sent as 2 minutes, and 59 as 0.
            w.Put(stat.Key == GameStatType.TimePlayed ? value / SecondsPerMinute : value);
        });
        writer.PutList(CountWidth.Byte, rules.DescribeAnimals(account));
        writer.Put(account.Loadout);
        writer.Put((byte)account.Selected);
        writer.Put(rules.TrophyRoad.Build(rules.Seasons.Current).GetLeague(account.LeaguePoints));
        writer.Put(account.TotalTrophies);
        writer.Put(account.HighestTrophies);
        // Relies on the account having at least one animal; on a tie the first one met wins.
        writer.Put((byte)account.Animals.MaxBy(animal => animal.Value.Matches).Key);
        writer.Put((byte)favouriteMode);
        writer.Put(account.LeaguePoints);
    }

    private LobbyResponseCode Rename(Account account, string name)
    {
        if (!PlayerNames.IsValid(name))
        {
            return LobbyResponseCode.InvalidInput;
        }

        uint price = rules.NameChangeGems(account);
        if (account.Gems < price)
        {
            return LobbyResponseCode.InsufficientGems;
        }

        // The name already worn counts as taken too, so asking for it costs no gems.
        if (name == new UserTag(account.Tag).displayName || PlayerNames.FreeTag(name, accounts) is not { } tag)
        {
            return LobbyResponseCode.Taken;
        }

        account.Gems -= price;
        // A free change leaves the flag as it was, and a paid one sets it.
        account.HasTraded |= price > 0;
        account.NameChanges++;
        account.Tag = tag;
        accounts.Save(account);
        return LobbyResponseCode.OK;
    }
}
