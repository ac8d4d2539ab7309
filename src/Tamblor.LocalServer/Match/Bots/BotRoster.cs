namespace Tamblor.LocalServer.Match;

/// <summary>Invents the opponents for the seats that no person has taken.</summary>
public static class BotRoster
{
    private const int HighestTagNumber = 9999;
    private const int TrophySpread = 40;

    /// <summary>The request's seats, and then bots that are about as far along as the first of them.</summary>
    public static List<MatchSeat> Fill(MatchRequest request, string[] names, Random random)
    {
        string[] shuffledNames = [.. names];
        Animal[] animals = [.. AnimalTable.All.Keys];
        random.Shuffle(shuffledNames);
        random.Shuffle(animals);

        List<MatchSeat> seats = [.. request.Players];
        MatchSeat? model = seats.FirstOrDefault();
        for (int i = 0; seats.Count < request.PlayerCount; i++)
        {
            string tag = $"{shuffledNames[i % names.Length]}#{random.Next(HighestTagNumber) + 1:0000}";
            seats.Add(new MatchSeat($"bot-{i}", tag, animals[i % animals.Length])
            {
                Level = model?.Level ?? 1,
                StarQuality = model?.StarQuality ?? 1,
                Trophies = uint.CreateSaturating((model?.Trophies ?? 0L) + random.Next(-TrophySpread, TrophySpread)),
                TrophyGains = model?.TrophyGains ?? [],
            });
        }

        return seats;
    }
}
