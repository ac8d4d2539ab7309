namespace Tamblor.LocalServer.Lobby;

/// <summary><c>economy.json</c>: what a player starts with and what things cost.</summary>
internal sealed record EconomyTable(
    StarterKit NewAccount,
    uint NameChangeGems,
    EnergyRule Energy,
    Dictionary<Rarity, uint> AnimalGems,
    Dictionary<Rarity, uint> SkinPartGems,
    Dictionary<ushort, Rarity> SkinSets,
    Dictionary<RuneType, byte> RuneSlotLevels,
    DadevOzoruMasteryData Mastery)
{
    public static Dictionary<Rarity, IPrice> InGems(Dictionary<Rarity, uint> amounts) =>
        amounts.ToDictionary(row => row.Key, IPrice (row) => new VirtualPrice(CurrencyType.Gems, row.Value));
}

/// <param name="Animals">The first is the selected one.</param>
/// <param name="Experience">For each of the characters.</param>
/// <param name="FreeChests">Waiting to be opened, so that the first box comes before the first match.</param>
internal sealed record StarterKit(
    Animal[] Animals, ushort Experience, uint Coins, uint Gems, uint TokenDoublers, byte MapSlots, ushort FreeChests = 0);

/// <summary>A match spends one energy, and earns tokens only if there was one to spend.</summary>
internal sealed record EnergyRule(int Max, int MinutesEach)
{
    public UserEnergy Of(Account account)
    {
        var energy = new UserEnergy(account.Energy, Max, 1, (int)TimeSpan.FromMinutes(MinutesEach).TotalMilliseconds, account.EnergyTime);
        return energy.IsFull ? new UserEnergy(Max, energy.max, energy.regenAmount, energy.regenCycleDurationMs, DateTimeUtility.UtcNow) : energy;
    }

    /// <returns>Whether there was any.</returns>
    public bool Spend(Account account)
    {
        var left = Of(account).Consume(1, out int consumed);
        (account.Energy, account.EnergyTime) = (left.value, left.timestamp);
        return consumed > 0;
    }
}
