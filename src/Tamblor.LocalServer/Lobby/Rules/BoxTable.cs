namespace Tamblor.LocalServer.Lobby;

/// <summary><c>boxes.json</c>: what the boxes hold, by the ids of <see cref="ChestItem"/>.</summary>
/// <param name="Generator">The pity rules; its characters and rarities are filled in from the other tables.</param>
internal sealed record BoxTable(Dictionary<ushort, Box> Boxes, BoxGeneratorConfigUpdate Generator);

/// <param name="Name">The key under which the client looks up the box's drops.</param>
/// <param name="Rarities">Of the characters that it can hold.</param>
internal sealed record Box(string Name, Amount Coins, Amount Experience, Amount Gems, Rarity[] Rarities)
{
    public DropPoolItem[] Describe() =>
        [Coins.Describe(Item.Coins), Experience.Describe(Item.ExperiencePicker), Gems.Describe(Item.Gems)];

    /// <summary>Rolls the contents, with the experience going to <paramref name="animal"/>.</summary>
    public Item[] Open(Animal animal)
    {
        Item[] rolls = [Item.Coins(Coins.Roll()), Item.Experience(animal, Experience.Roll()), Item.Gems(Gems.Roll())];
        return Array.FindAll(rolls, item => item.quantity > 0);
    }
}

/// <summary>A range with both ends included.</summary>
internal sealed record Amount(ushort Min, ushort Max)
{
    public ushort Roll() => (ushort)Random.Shared.Next(Min, Max + 1);

    public DropPoolItem Describe(Func<ushort, Item> make) => new(make(Max), Min, Max);
}
