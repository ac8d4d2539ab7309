namespace Tamblor.LocalServer.Lobby;

/// <summary><c>boxes.json</c>: what the boxes hold, by the ids of <see cref="ChestItem"/>.</summary>
/// <param name="Generator">The pity rules; its characters and rarities are filled in from the other tables.</param>
/// <param name="Salvage">The star points that a character already owned turns into, by its rarity.</param>
/// <param name="Emojis">The emojis that boxes can hold.</param>
/// <param name="RandomCosmeticCoins">What a look of a rarity is worth in coins when the player has every look that it could be.</param>
internal sealed record BoxTable(
    Dictionary<ushort, Box> Boxes,
    BoxGeneratorConfigUpdate Generator,
    Dictionary<Rarity, uint> Salvage,
    ushort[] Emojis,
    Dictionary<Rarity, ushort> RandomCosmeticCoins)
{
    /// <summary>How many emojis of the pool a box's wheel shows among its cards.</summary>
    private const int EmojisOnTheWheel = 3;

    public DropPoolItem[] Describe(Box box) =>
    [
        box.Coins.Describe(Item.Coins),
        box.Experience.Describe(Item.ExperiencePicker),
        // Most boxes may give no gems, and none is no card; the wheel's other gem cards show what a box can give.
        .. box.Gems.Max > 0 ? [box.Gems.Describe(Item.Gems)] : Array.Empty<DropPoolItem>(),
        .. box.Rarities.Select(rarity => new DropPoolItem(new RandomAnimalItem(rarity, 1), 1, 1)),
        .. box.EmojiChance > 0 ? Emojis.Take(EmojisOnTheWheel).Select(id => new DropPoolItem(new EmojiItem(id), 1, 1)) : [],
    ];
}

/// <param name="Name">The key under which the client looks up the box's drops.</param>
/// <param name="Rarities">Of the characters that it can hold.</param>
/// <param name="CharacterChance">Of holding a character, 0 to 1.</param>
/// <param name="EmojiChance">Of holding an emoji that the player lacks.</param>
internal sealed record Box(
    string Name, Amount Coins, Amount Experience, Amount Gems, Rarity[] Rarities, double CharacterChance = 0, double EmojiChance = 0)
{
    /// <summary>
    /// The chance of a character of each rarity, which are drawn alike, and of an emoji, under the popup's names, in percent as the
    /// popup and the wheel state them.
    /// </summary>
    public Dictionary<string, float> Chances()
    {
        var chances = Rarities.Distinct().ToDictionary(
            rarity => "animal-" + rarity.ToString().ToLowerInvariant(),
            rarity => Odds.Percent(CharacterChance * Rarities.Count(drawn => drawn == rarity) / Rarities.Length));
        chances["emoji"] = Odds.Percent(EmojiChance);
        return chances;
    }
}

/// <summary>A range with both ends included.</summary>
internal sealed record Amount(ushort Min, ushort Max)
{
    public ushort Roll(Random random) => (ushort)random.Next(Min, Max + 1);

    /// <summary>The wheel's cards draw their amounts from this, so a roll of none, which gives nothing, shows no card of it.</summary>
    public DropPoolItem Describe(Func<ushort, Item> make) => new(make(Max), Math.Max(Min, (ushort)1), Max);
}
