using System.Globalization;

namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// Which season it is. The lobby keeps the running season and its end with the accounts, so that a restart goes on where it
/// stopped; once the end has passed, the next season begins, and a lobby that was off for longer counts each season it missed.
/// </summary>
internal sealed class SeasonCalendar
{
    private readonly PassTable pass;
    private readonly TimeSpan length;
    private AccountStore? store;
    private (int Number, DateTime Ends)? running;

    /// <param name="length">How long a season runs; none for the days of the pass's table, on its calendar.</param>
    public SeasonCalendar(PassTable pass, TimeSpan? length = null)
    {
        this.pass = pass;
        this.length = length is { Ticks: > 0 } set ? set : TimeSpan.FromDays(Math.Max(1, pass.Days));
        IsOnTableCalendar = length is not { Ticks: > 0 };
    }

    private bool IsOnTableCalendar { get; }

    /// <summary>The season under way, which is started first if the last one is over.</summary>
    public Season Current
    {
        get
        {
            var now = DateTimeUtility.UtcNow;
            var (number, ends) = running ?? (pass.Id, FirstEnd(now));
            if (now >= ends)
            {
                var missed = (now - ends).Ticks / length.Ticks + 1;
                (number, ends) = ((int)Math.Min(int.MaxValue, number + missed), ends + length * missed);
            }

            if (running != (number, ends))
            {
                running = (number, ends);
                store?.KeepSeason(number, ends);
            }

            return Describe(number, ends);
        }
    }

    /// <summary>Takes up the season kept with the accounts, and keeps every new one there.</summary>
    public void KeepIn(AccountStore accounts)
    {
        store = accounts;
        running = accounts.ReadSeason();
    }

    /// <summary>Any season up to the current one, with the dates that it ran, as far as the current length tells.</summary>
    public Season Of(int number)
    {
        var current = Current;
        return Describe(number, current.End - length * (current.Number - number));
    }

    /// <summary>The table's calendar counts seasons from its start; a length of one's own counts from the first start.</summary>
    private DateTime FirstEnd(DateTime now) => IsOnTableCalendar
        ? pass.Start + length * ((now - pass.Start).Ticks / length.Ticks + 1)
        : now + length;

    private Season Describe(int number, DateTime ends) => new(
        number, Season.IdOf(number), string.Format(CultureInfo.InvariantCulture, pass.Name, Season.ShownOf(number)), ends - length, ends);
}

/// <summary>
/// One season. Its id is what the wire and the pass's owners know it by: a byte that is never 0, which means none. The game shows
/// the season as the number one less than its id.
/// </summary>
internal sealed record Season(int Number, byte Id, string Name, DateTime Start, DateTime End)
{
    public static byte IdOf(int number) => (byte)((Math.Max(1, number) - 1) % byte.MaxValue + 1);

    /// <summary>The season's number as its name and the shop state it.</summary>
    public static int ShownOf(int number) => IdOf(number) - 1;
}
