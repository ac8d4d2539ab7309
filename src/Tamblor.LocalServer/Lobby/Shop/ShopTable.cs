namespace Tamblor.LocalServer.Lobby;

/// <summary><c>shop.json</c>: what is on sale, for how much, and the rules of boxes, the store, the spin and creator codes.</summary>
/// <param name="Boxes">By box id: how many can be bought at once, and the bonus boxes a batch earns.</param>
/// <param name="SpinAmounts">By box name: how many spins opening the box is worth, as the box popup tells.</param>
/// <param name="Creators">The creator codes that can be supported, in upper case.</param>
/// <param name="StarPoints">The star-point shop: its sections, sold for star points alone.</param>
internal sealed record ShopTable(
    SectionRow[] Sections,
    Dictionary<ushort, BoxTerms> Boxes,
    Dictionary<string, int> SpinAmounts,
    StoreTable Store,
    SpinTable Spins,
    string[] Creators,
    OfferRow[]? Offers = null,
    SectionRow[]? StarPoints = null)
{
    public IEnumerable<ElementRow> Elements => Sections.Concat(StarPoints ?? []).SelectMany(section => section.Elements);

    public IEnumerable<ProductRow> Products =>
        Elements.SelectMany(element => element.Sold).Concat((Offers ?? []).Select(offer => offer.Product));

    public ProductRow? Find(string productId) => Products.FirstOrDefault(product => product.Id == productId);

    public ProductRow? FindByStoreId(string storeId) =>
        Products.FirstOrDefault(product => string.Equals(product.Store, storeId, StringComparison.OrdinalIgnoreCase));
}

/// <summary>A special offer that the lobby shows when the client names its placement.</summary>
/// <param name="Value">How many times its price the offer is worth.</param>
/// <param name="CooldownMinutes">Before the placement shows it again.</param>
internal sealed record OfferRow(string Placement, byte Value, Rarity Rarity, string Subtitle, int CooldownMinutes, ProductRow Product)
{
    public const int OfferDays = 3;

    public SpecialOfferElement Describe() =>
        new(Value, Rarity, Subtitle, Product.Describe(new TimeStamp(DateTimeUtility.Midnight.AddDays(OfferDays - 1)))) { endTime = TimeStamp.None };
}

internal sealed record SectionRow(string Name, int Order, ElementRow[] Elements);

/// <param name="Daily">Its products rotate at midnight, and one-time products may be taken again each day.</param>
/// <param name="Welcome">For the welcome offer's block: how it presents the offer that it opens.</param>
/// <param name="Special">For a special offer: its worth, its rarity and what it says of itself.</param>
/// <param name="Mega">For a mega offer: its event and the day of the event on which each of its sets goes on sale.</param>
/// <param name="Name">Its title as a text key, for a block that its first product would name wrongly.</param>
internal sealed record ElementRow(
    ElementType Type,
    bool Daily = false,
    ProductRow[]? Products = null,
    WelcomeRow? Welcome = null,
    SpecialRow? Special = null,
    MegaRow? Mega = null,
    string? Name = null)
{
    public ProductRow[] Sold => Products ?? [];
}

/// <param name="Value">How many times its price the offer is worth.</param>
internal sealed record SpecialRow(byte Value, Rarity Rarity, string Subtitle);

/// <summary>
/// An event's skin sets, one product each. The event runs for a week from Monday, and a set goes on sale on its day of it, so
/// that there is something new to come back for.
/// </summary>
/// <param name="EventName">The event's name, as a text key.</param>
/// <param name="Value">How many times its price the offer is worth.</param>
/// <param name="UnlockDays">For each product in order, the day of the event from which it is sold; the first day is 0.</param>
internal sealed record MegaRow(string EventName, byte Value, int[] UnlockDays)
{
    public const int EventDays = 7;

    public static DateTime EventStart(DateTime now) => now.Date.AddDays(-(((int)now.DayOfWeek + 6) % EventDays));

    public static DateTime EventEnd(DateTime now) => EventStart(now).AddDays(EventDays);

    /// <summary>Whether the event has reached the day of the product at <paramref name="index"/>.</summary>
    public bool IsUnlocked(int index, DateTime now) => now >= EventStart(now).AddDays(UnlockDays.ElementAtOrDefault(index));
}

/// <summary>The block that opens the special offer of a placement, with the texts that sell it.</summary>
/// <param name="Template">The card that the client draws it with.</param>
internal sealed record WelcomeRow(
    string Placement, string Template, byte Value, Rarity Rarity, string Header, string Top, string Middle, string Bottom);

/// <param name="Store">The store's product id, for a product sold for real money; otherwise the price is in a currency.</param>
/// <param name="Repeatable">Whether it may be bought again and again, rather than once a day or once for good.</param>
internal sealed record ProductRow(
    string Id,
    ContentRow[] Contents,
    CurrencyType Currency = CurrencyType.Coins,
    uint Amount = 0,
    uint Original = 0,
    string? Store = null,
    bool Repeatable = false,
    string? Name = null)
{
    public IPrice Price => Store is { Length: > 0 } ? new RealPrice(Store) : new VirtualPrice(Currency, Amount, Math.Max(Amount, Original));

    public ShopProduct Describe(TimeStamp endTime) =>
        new(Id, Name ?? "", "", Price, oneTime: !Repeatable, endTime, Contents.Select(content => content.Describe()));
}

/// <summary>One thing that a product grants.</summary>
/// <param name="Part">The slot of a part; for a random part, none means any slot.</param>
/// <param name="Animal">The character itself, or the one that experience goes to.</param>
/// <param name="Rarity">Of a random character, or of a random look: the rarity that it is drawn from.</param>
internal sealed record ContentRow(
    ProductContentsType Kind,
    ushort Quantity = 1,
    ushort Box = 0,
    ushort Set = 0,
    CosmeticType Part = CosmeticType.None,
    Animal Animal = Animal.None,
    Rarity Rarity = Rarity.None,
    ushort Emoji = 0)
{
    public ProductContents Describe() => Kind switch
    {
        ProductContentsType.Boxes => ProductContents.Boxes(Box, Quantity),
        ProductContentsType.Skin => ProductContents.Skin(Set),
        ProductContentsType.SkinPart => ProductContents.SkinPart(Part, Set),
        ProductContentsType.Animal => ProductContents.AnimalContents(Animal, 1),
        ProductContentsType.RandomAnimal => ProductContents.RandomAnimal(Rarity, 1, Quantity),
        ProductContentsType.Emoji => ProductContents.Emoji(Emoji),
        ProductContentsType.Experience => ProductContents.Experience(Animal, Quantity),
        ProductContentsType.RandomSkin => ProductContents.RandomSkin(Rarity, Quantity),
        ProductContentsType.RandomSkinPart => ProductContents.RandomSkinPart(Rarity, Part, Quantity),
        _ => new ProductContents(Kind, Quantity),
    };

    /// <summary>What it grants, before random kinds are drawn and boxes opened.</summary>
    public IEnumerable<Item> Promise() => Kind switch
    {
        ProductContentsType.Boxes => Repeat(() => new ChestItem(Box, 1, [])),
        ProductContentsType.Skin => [new CosmeticSetItem(Set)],
        ProductContentsType.SkinPart => [new CosmeticItem(Part, Set)],
        ProductContentsType.Animal => [Item.Animal(Animal, 1)],
        ProductContentsType.RandomAnimal => Repeat(() => new RandomAnimalItem(Rarity, 1)),
        ProductContentsType.Emoji => [new EmojiItem(Emoji)],
        ProductContentsType.Experience => [Item.Experience(Animal, Quantity)],
        ProductContentsType.RandomSkin => Repeat(() => new RandomCosmeticItem(Rarity)),
        ProductContentsType.RandomSkinPart => Repeat(() => new RandomCosmeticPartItem(Rarity, Part)),
        ProductContentsType.Gems => [Item.Gems(Quantity)],
        ProductContentsType.TokenDoublers => [Item.TokenDoublers(Quantity)],
        ProductContentsType.Coins => [Item.Coins(Quantity)],
        _ => throw new InvalidDataException($"The shop's tables sell {Kind}, which the stand-in cannot grant."),
    };

    private IEnumerable<Item> Repeat(Func<Item> make) => Enumerable.Range(0, Quantity).Select(_ => make());
}

internal sealed record BoxTerms(byte PurchasedBoxCount, byte BonusBoxCount, byte MaxBoxesPerPurchase)
{
    /// <summary>The free boxes that a batch of <paramref name="count"/> earns.</summary>
    public int Bonus(int count) => PurchasedBoxCount == 0 ? 0 : count / PurchasedBoxCount * BonusBoxCount;

    public ShopBoxData Describe(uint price) => new()
    {
        boxPrice = $"{price}",
        purchasedBoxCount = PurchasedBoxCount,
        bonusBoxCount = BonusBoxCount,
        maxBoxesPerPurchase = MaxBoxesPerPurchase,
    };
}

/// <param name="Cents">The price of each store product in US cents.</param>
/// <param name="Rates">What a dollar is worth in each currency that the store sheet shows.</param>
internal sealed record StoreTable(Dictionary<string, int> Cents, Dictionary<string, decimal> Rates);

/// <param name="CooldownMinutes">Between one spin and the next.</param>
/// <param name="Rewards">What a spin can win; each spin wins one of them.</param>
internal sealed record SpinTable(byte MaxClaims, int CooldownMinutes, SpinReward[] Rewards)
{
    /// <summary>The rarest character that a spin can win, if it can win one.</summary>
    public Rarity? CharacterUpTo => Rewards.Where(reward => reward.Kind == ProductContentsType.RandomAnimal)
        .Select(reward => (Rarity?)reward.Rarity).Max();

    /// <summary>The chance of a character of each rarity, in percent as the wheel states it: every reward is as likely as any other.</summary>
    public Dictionary<string, float> Chances() => Rewards.Where(reward => reward.Kind == ProductContentsType.RandomAnimal)
        .GroupBy(reward => reward.Rarity)
        .ToDictionary(group => "animal-" + group.Key.ToString().ToLowerInvariant(), group => Odds.Percent((double)group.Count() / Rewards.Length));
}

/// <param name="Rarity">For a character: the rarity that it is drawn from.</param>
internal sealed record SpinReward(ProductContentsType Kind, ushort Min, ushort Max, Rarity Rarity = Rarity.None)
{
    public Item Roll() => Make((ushort)Random.Shared.Next(Min, Max + 1));

    public DropPoolItem Describe() => new(Make(Max), Min, Max);

    private Item Make(ushort quantity) => Kind switch
    {
        ProductContentsType.Gems => Item.Gems(quantity),
        ProductContentsType.TokenDoublers => Item.TokenDoublers(quantity),
        ProductContentsType.RandomAnimal => new RandomAnimalItem(Rarity, 1),
        _ => Item.Coins(quantity),
    };
}
