using Tamblor.LocalServer.Match;

namespace Tamblor.LocalServer.Lobby;

/// <summary>What a match changed in an account. The client adds it to its own copy, so it must be told once and only once.</summary>
/// <param name="Trophies">Also the change in league points.</param>
/// <param name="Energy">What is left; null to leave the client's count alone.</param>
internal sealed record MatchPayout(Animal Animal, sbyte Trophies, ushort DoublersUsed, List<Item> Rewards, UserEnergy? Energy)
{
    /// <summary>Applies a standing to the account, which the caller then saves.</summary>
    public static MatchPayout Book(Account account, GameMode mode, MatchSeat seat, MatchStanding standing, GameRules rules)
    {
        // A match pays only what its result screen counts out: trophies, league points and tokens.
        sbyte trophies = seat.BookedGainAt(standing.Placement);
        ushort tokens = rules.Economy.Energy.Spend(account) ? MatchRewardTable.At(rules.MatchRewards.Tokens, standing.Placement) : default;
        ushort doubled = (ushort)Math.Min(tokens, account.TokenDoublers);

        // The result screen reads a second item of tokens as the doublers' share.
        List<Item> rewards = [Item.Tokens(tokens), Item.Tokens(doubled)];
        rewards.RemoveAll(item => item.quantity == 0);

        rules.Grant(account, rewards);
        account.TokenDoublers -= doubled;
        account.AddTrophies(seat.Animal, trophies);
        if (MasteryRule.Pay(rules.Economy.Mastery, account, seat.Animal) is { } mastered)
        {
            rules.Grant(account, [mastered]);
            rewards.Add(mastered);
        }

        account.LeaguePoints = uint.CreateSaturating(account.LeaguePoints + trophies);
        CountStats(account, mode, seat.Animal, standing);
        return new MatchPayout(seat.Animal, trophies, doubled, rewards, rules.Economy.Energy.Of(account));
    }

    /// <summary>The result screen's share of a match that changes nothing in the account.</summary>
    public static MatchPayout Unpaid(Animal animal) => new(animal, 0, 0, [], null);

    public void Write(IDataWriter writer)
    {
        writer.Put((byte)Animal);
        writer.Put(Trophies);
        writer.Put(DoublersUsed);
        writer.PutList(CountWidth.Byte, Rewards);
        writer.Put((short)Trophies);
        writer.Put(Energy.HasValue);
        Energy?.Serialize(writer);
    }

    private static void CountStats(Account account, GameMode mode, Animal animal, MatchStanding standing)
    {
        account.Count(GameStatType.Plays, 1);
        account.Count(standing.Won ? GameStatType.Wins : GameStatType.Losses, 1);
        account.Count(GameStatType.Kills, standing.Kills);
        account.Count(GameStatType.BombsDropped, standing.BombsPlaced);
        account.Count(GameStatType.TimePlayed, (int)standing.SecondsPlayed);
        account.Animals[animal].Matches++;
        account.MatchesByMode[mode] = account.MatchesByMode.GetValueOrDefault(mode) + 1;
    }
}
