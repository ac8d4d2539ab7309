namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// A character whose trophies reach both caps together is mastered, and pays the excess cap in star points at the table's rate, once.
/// </summary>
internal static class MasteryRule
{
    public static ushort Payout(DadevOzoruMasteryData mastery) => mastery.trophiesPerRazudBuck > 0
        ? ushort.CreateSaturating(Math.Floor(mastery.excessTrophyCap / mastery.trophiesPerRazudBuck))
        : (ushort)0;

    /// <summary>The star points that the character's trophies have just earned, or nothing.</summary>
    public static Item? Pay(DadevOzoruMasteryData mastery, Account account, Animal animal)
    {
        var threshold = mastery.retainedTrophyCap + mastery.excessTrophyCap;
        var payout = Payout(mastery);
        if (payout == 0 || !account.Animals.TryGetValue(animal, out var owned) || owned.Trophies < threshold || !account.Mastered.Add(animal))
        {
            return null;
        }

        account.Unannounced.Add(animal);
        return Item.StarPoints(payout);
    }

    /// <summary>What a login tells the client was announced; the others it announces itself, one a lobby.</summary>
    public static IEnumerable<Animal> Announced(Account account) => account.Mastered.Except(account.Unannounced);

    /// <summary>The lobby is on the player's screen: what was waiting is announced now. Whether the account changed.</summary>
    public static bool LobbyShown(Account account)
    {
        var waited = account.Unannounced.Count > 0;
        account.Unannounced.Clear();
        return waited;
    }
}
