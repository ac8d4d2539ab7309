namespace Tamblor.LocalServer.Match;

/// <summary>Invents the opponents for the seats that no person has taken.</summary>
public static class BotRoster
{
    private const int HighestTagNumber = 9999;
    private const int TrophySpread = 40;

    /// <summary>
    /// The request's seats, and then bots that are about as far along as the first of them. A mode of two sides counts the even
    /// places as the first side and the odd ones as the second, so the seats that the lobby gave a side take places of theirs.
    /// </summary>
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

        return Sided(seats);
    }

    private static List<MatchSeat> Sided(List<MatchSeat> seats)
    {
        if (!seats.Exists(seat => seat.Side is not null))
        {
            return seats;
        }

        var places = new MatchSeat?[seats.Count];
        List<MatchSeat> others = [];
        foreach (var seat in seats)
        {
            int place = seat.Side is { } side
                ? Enumerable.Range(0, places.Length).FirstOrDefault(index => index % 2 == side && places[index] is null, -1)
                : -1;
            if (place >= 0)
            {
                places[place] = seat;
            }
            else
            {
                others.Add(seat);
            }
        }

        // A side fuller than its half, and everyone without a side, take the places left, in their order.
        var rest = new Queue<MatchSeat>(others);
        for (int index = 0; index < places.Length; index++)
        {
            if (places[index] is null && rest.TryDequeue(out var next))
            {
                places[index] = next;
            }
        }

        return [.. places.OfType<MatchSeat>()];
    }
}
