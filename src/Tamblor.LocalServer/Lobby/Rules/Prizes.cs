namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// Turns what a box or a table promises into what a player gets: a box's contents are rolled, a random character becomes one,
/// a random look becomes one that the player lacks, a character that the player already has becomes star points and a set that
/// they own already becomes coins. Nothing random or owned-twice reaches a grant.
/// </summary>
/// <param name="sets">The skin sets that the game can show, by id, with their rarity.</param>
internal sealed class Prizes(BoxTable boxes, RuneTable runes, IReadOnlyDictionary<ushort, Rarity> sets, Random random)
{
    /// <summary>Rolls a box's contents. A box always holds something: coins at the least.</summary>
    public ChestItem Open(Account account, ushort id) => Open(account, id, new Drawn());

    private ChestItem Open(Account account, ushort id, Drawn granted)
    {
        if (!boxes.Boxes.TryGetValue(id, out var box))
        {
            throw new InvalidDataException($"There is no box {id} in the tables.");
        }

        var contents = new List<Item>
        {
            Item.Coins(Math.Max(box.Coins.Roll(random), (ushort)1)),
            Item.Experience(account.Selected, box.Experience.Roll(random)),
            Item.Gems(box.Gems.Roll(random)),
        };
        if (Character(account, id, box) is { } rarity)
        {
            contents.Add(new RandomAnimalItem(rarity, 1));
        }

        var missing = boxes.Emojis.Except(account.Owned(CosmeticType.Emoji)).ToList();
        if (missing.Count > 0 && random.NextDouble() < box.EmojiChance)
        {
            contents.Add(new EmojiItem(missing[random.Next(missing.Count)]));
        }

        if (random.NextDouble() < runes.BoxChance && MissingRune(account, box) is { } rune)
        {
            contents.Add(new RuneItem(rune));
        }

        contents.RemoveAll(item => item.quantity == 0);
        return new ChestItem(id, 1, [.. contents.Select(item => Resolve(account, item, account.Selected, granted))]);
    }

    /// <summary>
    /// The rarity of the character in a box, if it holds one: drawn by luck, unless the player's pity has come due. A hyper
    /// character is drawn only by a player who owns enough characters to be shown the hyper odds; the others draw a mythic.
    /// </summary>
    private Rarity? Character(Account account, ushort id, Box box)
    {
        var generator = boxes.Generator;
        var hyperEligible = BoxPity.IsEligibleForHyper(account, generator);
        Rarity? drawn = box.Rarities.Length > 0 && random.NextDouble() < box.CharacterChance
            ? box.Rarities[random.Next(box.Rarities.Length)]
            : null;
        if (drawn == Rarity.Hyper && !hyperEligible)
        {
            drawn = Rarity.Mythic;
        }

        return account.Pity.Count(id, drawn, hyperEligible, generator) ?? drawn;
    }

    /// <summary>
    /// What the items are worth to this player: random kinds are drawn, experience for no one goes to <paramref name="picked"/>,
    /// boxes are opened and a character owned already is salvaged. Items earlier in the list count as owned for later ones.
    /// </summary>
    public List<Item> Resolve(Account account, IEnumerable<Item> items, Animal picked)
    {
        var granted = new Drawn();
        return [.. items.Select(item => Resolve(account, item, picked, granted))];
    }

    private Item Resolve(Account account, Item item, Animal picked, Drawn granted) => item switch
    {
        ChestItem { contents: [] } box => Open(account, box.id, granted),
        ChestItem box => new ChestItem(box.id, box.quantity, [.. box.contents.Select(inner => Resolve(account, inner, picked, granted))]),
        ExperienceItem { animal: Animal.None } experience => Item.Experience(picked, experience.quantity),
        RandomAnimalItem random => Character(account, Draw(random.rarity), Math.Max(random.starQuality, (byte)1), granted),
        RandomRarityAnimalItem random => Character(account, Draw(null), Math.Max(random.starQuality, (byte)1), granted),
        AnimalItem animal => Character(account, animal.animal, Math.Max(animal.starQuality, (byte)1), granted),
        CosmeticSetItem set when GameRules.SetParts.All(part => granted.Owns(account, part, set.id)) =>
            LookWorth(sets.GetValueOrDefault(set.id, Rarity.Rare)),
        CosmeticSetItem set => granted.Add(set),
        CosmeticItem part => granted.Add(part),
        RandomCosmeticItem look => granted.Add(MissingSets(account, look.rarity, granted) is { Count: > 0 } missing
            ? new CosmeticSetItem(missing[random.Next(missing.Count)])
            : LookWorth(look.rarity)),
        RandomCosmeticPartItem part => granted.Add(MissingParts(account, part.rarity, part.cosmeticType, granted) is { Count: > 0 } missing
            ? DrawPart(missing)
            : LookWorth(part.rarity)),
        _ => item,
    };

    /// <summary>The sets of a rarity that the player lacks a part of.</summary>
    public List<ushort> MissingSets(Account account, Rarity rarity) => MissingSets(account, rarity, new Drawn());

    /// <summary>The parts of sets of a rarity that the player lacks; of one slot, or of any when <paramref name="slot"/> is none.</summary>
    public List<(CosmeticType Type, ushort Set)> MissingParts(Account account, Rarity rarity, CosmeticType slot) =>
        MissingParts(account, rarity, slot, new Drawn());

    private List<ushort> MissingSets(Account account, Rarity rarity, Drawn granted) =>
    [
        .. sets.Where(set => set.Value == LookRarity(rarity) && !GameRules.SetParts.All(part => granted.Owns(account, part, set.Key)))
            .Select(set => set.Key),
    ];

    private List<(CosmeticType Type, ushort Set)> MissingParts(Account account, Rarity rarity, CosmeticType slot, Drawn granted) =>
    [
        .. sets.Where(set => set.Value == LookRarity(rarity))
            .SelectMany(set => GameRules.SetParts.Where(part => slot == CosmeticType.None || part == slot).Select(part => (Type: part, Set: set.Key)))
            .Where(piece => !granted.Owns(account, piece.Type, piece.Set)),
    ];

    private CosmeticItem DrawPart(List<(CosmeticType Type, ushort Set)> pool)
    {
        var (type, set) = pool[random.Next(pool.Count)];
        return new CosmeticItem(type, set);
    }

    // A look that there is nothing left to draw from is paid for in coins, so that a prize never grants what the player has.
    private Item LookWorth(Rarity rarity) => Item.Coins(boxes.RandomCosmeticCoins.GetValueOrDefault(LookRarity(rarity), MinimumCoins));

    private const ushort MinimumCoins = 50;

    // A random look that names no rarity is an epic one, as the shop shows it.
    private static Rarity LookRarity(Rarity rarity) => rarity == Rarity.None ? Rarity.Epic : rarity;

    /// <summary>
    /// A rune of one of the box's rarities that the player lacks, for the character that they play if it has one left, else for any
    /// character that they own; null when they have them all.
    /// </summary>
    private Rune? MissingRune(Account account, Box box)
    {
        var fitting = runes.Runes.Where(rune => box.Rarities.Contains(rune.Value.rarity)).Select(rune => rune.Key).ToList();
        var owners = account.Animals.Keys.OrderByDescending(animal => animal == account.Selected);
        foreach (var missing in owners.Select(animal => fitting.Select(id => new Rune(animal, id)).Where(rune => !account.Runes.Contains(rune)).ToList()))
        {
            if (missing.Count > 0)
            {
                return missing[random.Next(missing.Count)];
            }
        }

        return null;
    }

    private Animal Draw(Rarity? rarity)
    {
        var pool = AnimalTable.All.Where(row => rarity is null || row.Value.rarity == rarity).Select(row => row.Key).ToList();
        return pool.Count > 0 ? pool[random.Next(pool.Count)] : AnimalTable.All.Keys.First();
    }

    /// <summary>The character, or the star points of the weaker copy when the player has it already.</summary>
    private Item Character(Account account, Animal animal, byte stars, Drawn granted)
    {
        if (!account.Animals.TryGetValue(animal, out var owned) && granted.Animals.Add(animal))
        {
            return Item.Animal(animal, stars);
        }

        var rarity = AnimalTable.All.TryGetValue(animal, out var definition) ? definition.rarity : Rarity.Rare;
        return Item.SalvagedAnimal(animal, owned?.StarQuality ?? stars, stars, boxes.Salvage.GetValueOrDefault(rarity));
    }

    /// <summary>What the items resolved so far give, which later ones count as owned.</summary>
    private sealed class Drawn
    {
        private readonly HashSet<(CosmeticType, ushort)> looks = [];

        public HashSet<Animal> Animals { get; } = [];

        public bool Owns(Account account, CosmeticType part, ushort set) => looks.Contains((part, set)) || GameRules.Owns(account, part, set);

        public Item Add(Item item)
        {
            switch (item)
            {
                case CosmeticSetItem set:
                    Array.ForEach(GameRules.SetParts, part => looks.Add((part, set.id)));
                    break;
                case CosmeticItem part:
                    looks.Add((part.cosmeticType, part.id));
                    break;
            }

            return item;
        }
    }
}
