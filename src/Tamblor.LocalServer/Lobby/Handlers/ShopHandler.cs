namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// The shop: its catalogue, every purchase with the game's currencies, the store's receipts and the daily spins. The price is
/// always ours to decide and the balance ours to check, whatever the client believes; the client is told what was spent and
/// what was granted, and applies both itself.
/// </summary>
internal sealed class ShopHandler(AccountStore accounts, GameRules rules, StoreReceipts receipts) : IHandler
{
    private const string StoreCurrency = "usd";

    /// <summary>As many boxes as the suggestion of boxes shows.</summary>
    private const int RecommendedBoxes = 3;

    private ShopTable Table => rules.Shop;

    public void Register(Router router)
    {
        router.ForPlayer(LobbyProtocol.ShopCatalog, (request, account) => request.Reply(writer => WriteCatalogs(writer, account)));
        router.ForPlayer(LobbyProtocol.ShopPurchase, Buy);
        router.ForPlayer(LobbyProtocol.PurchaseBoxes, BuyBoxes);
        router.ForPlayer(LobbyProtocol.PurchaseCosmeticPart, BuyPart);
        router.ForPlayer(LobbyProtocol.PurchaseAnimal, BuyAnimal);
        router.ForPlayer(LobbyProtocol.MtxConfirm, Confirm);
        router.ForPlayer(LobbyProtocol.MtxCancel, (request, _) => Refuse(request.Peer, LobbyResponseCode.Unknown));
        router.Ignore(LobbyProtocol.MtxConsume);
        router.ForPlayer(LobbyProtocol.SpinRewardData, (request, account) => request.Reply(Spins(account).Serialize));
        router.ForPlayer(LobbyProtocol.ClaimSpinReward, ClaimSpin);
        router.ForPlayer(LobbyProtocol.OfferAds, Offer);
        router.ForPlayer(LobbyProtocol.SetCreatorBoost, SupportCreator);
        router.ForPlayer(LobbyProtocol.RemoveCreatorBoost, StopSupporting);
    }

    /// <summary>Takes the price from the balance that it names, or says why not.</summary>
    public static bool TryPay(Account account, VirtualPrice price, out LobbyResponseCode refusal)
    {
        refusal = CanAfford(account, price) ? LobbyResponseCode.OK : price.CurrencyType switch
        {
            CurrencyType.Gems => LobbyResponseCode.InsufficientGems,
            CurrencyType.StarPoints => LobbyResponseCode.InsufficientStarPoints,
            CurrencyType.Coins => LobbyResponseCode.InsufficientCoins,
            _ => LobbyResponseCode.ProductUnavailable,
        };
        if (refusal != LobbyResponseCode.OK)
        {
            return false;
        }

        account.HasTraded = true;
        switch (price.CurrencyType)
        {
            case CurrencyType.Gems:
                account.Gems -= price.amount;
                break;
            case CurrencyType.StarPoints:
                account.StarPoints -= price.amount;
                break;
            default:
                account.Coins -= price.amount;
                break;
        }

        return true;
    }

    public static void Refuse(Peer peer, LobbyResponseCode code) => peer.Send(LobbyProtocol.ShopPurchase, writer => writer.Put((byte)code));

    public static void Deliver(Peer peer, Purchase purchase) => peer.Send(LobbyProtocol.ShopPurchase, writer =>
    {
        writer.Put((byte)LobbyResponseCode.OK);
        writer.Put(purchase);
        writer.Put(PromptUpsellBoxData.ShouldNotShow());
    });

    private void Buy(Request request, Account account)
    {
        var productId = request.Body.GetString();

        // The spin's card stands among the products but is taken by watching an ad, never bought.
        if (Table.Find(productId) is not { } product || IsTaken(account, product) || !IsOnSale(product)
            || product.Contents.Any(content => content.Kind == ProductContentsType.RewardedAds))
        {
            Refuse(request.Peer, LobbyResponseCode.ProductUnavailable);
            return;
        }

        // Real money is paid to the store; the goods follow its receipt.
        if (product.Store is { Length: > 0 })
        {
            request.Peer.Send(LobbyProtocol.MtxInit, writer => writer.Put(product.Store));
            return;
        }

        var price = (VirtualPrice)product.Price;
        if (!TryPay(account, price, out var refusal))
        {
            Refuse(request.Peer, refusal);
            Advise(request.Peer, account, product, price);
            return;
        }

        var items = Items(account, product);
        rules.Grant(account, items);
        if (!product.Repeatable)
        {
            account.Bought[product.Id] = DateTimeUtility.UtcNow;
        }

        accounts.Save(account);
        Deliver(request.Peer, new Purchase(price, items, product.Id, "", 0));

        // What can no longer be had leaves the shop: a one-time product, or a random look with none left to draw.
        if (!product.Repeatable || IsTaken(account, product))
        {
            PushCatalog(request.Peer, account);
        }
    }

    /// <summary>Several boxes at once, with the free ones that a batch earns.</summary>
    private void BuyBoxes(Request request, Account account)
    {
        var (productId, count) = (request.Body.GetString(), request.Body.GetByte());
        if (Table.Find(productId) is not { Repeatable: true, Price: VirtualPrice unit } product
            || product.Contents is not [{ Kind: ProductContentsType.Boxes } box]
            || !Table.Boxes.TryGetValue(box.Box, out var terms)
            || count < 1
            || count > terms.MaxBoxesPerPurchase)
        {
            Refuse(request.Peer, LobbyResponseCode.ProductUnavailable);
            return;
        }

        var price = new VirtualPrice(unit.CurrencyType, unit.amount * count, unit.originalAmount * count);
        if (!TryPay(account, price, out var refusal))
        {
            Refuse(request.Peer, refusal);
            Advise(request.Peer, account, product, price);
            return;
        }

        var boxes = Enumerable.Range(0, (count + terms.Bonus(count)) * box.Quantity).Select(_ => new ChestItem(box.Box, 1, []));
        var items = rules.Prizes.Resolve(account, boxes, account.Selected).ToArray();
        rules.Grant(account, items);
        accounts.Save(account);
        Deliver(request.Peer, new Purchase(price, items, product.Id, "", 0));
    }

    private void BuyPart(Request request, Account account)
    {
        var (set, part) = (request.Body.GetUShort(), (CosmeticType)request.Body.GetByte());
        if (!GameRules.SetParts.Contains(part)
            || rules.Pass.ExclusiveSets.Contains(set)
            || !rules.Economy.SkinSets.TryGetValue(set, out var rarity)
            || !rules.Economy.SkinPartGems.TryGetValue(rarity, out var gems)
            || GameRules.Owns(account, part, set))
        {
            Refuse(request.Peer, LobbyResponseCode.ProductUnavailable);
            return;
        }

        PayAndGrant(request.Peer, account, new VirtualPrice(CurrencyType.Gems, gems), [new CosmeticItem(part, set)]);
        PushCatalog(request.Peer, account);
    }

    private void BuyAnimal(Request request, Account account)
    {
        var animal = (Animal)request.Body.GetByte();
        if (!AnimalTable.All.TryGetValue(animal, out var definition)
            || account.Animals.ContainsKey(animal)
            || !rules.Economy.AnimalGems.TryGetValue(definition.rarity, out var gems))
        {
            Refuse(request.Peer, LobbyResponseCode.ProductUnavailable);
            return;
        }

        PayAndGrant(request.Peer, account, new VirtualPrice(CurrencyType.Gems, gems), [Item.Animal(animal, 1)]);
    }

    /// <summary>
    /// After a purchase that the player could not afford, the pack of that currency that covers what is missing, or the
    /// largest one. The amount that they tried to spend comes with it.
    /// </summary>
    private void Recommend(Peer peer, Account account, VirtualPrice price)
    {
        var (kind, balance) = price.CurrencyType switch
        {
            CurrencyType.Gems => (ProductContentsType.Gems, account.Gems),
            CurrencyType.Coins => (ProductContentsType.Coins, account.Coins),
            _ => (ProductContentsType.None, 0u),
        };
        var packs = Table.Products.Where(product => product is { Repeatable: true, Contents: [var only] } && only.Kind == kind)
            .OrderBy(product => product.Contents[0].Quantity)
            .ToList();
        if (packs.Count == 0)
        {
            return;
        }

        var missing = price.amount - balance;
        var pack = packs.Find(product => product.Contents[0].Quantity >= missing) ?? packs[^1];
        peer.Send(LobbyProtocol.RecommendProduct, writer =>
        {
            writer.Put((byte)ShopRecommendationType.NotEnoughCurrency);
            writer.PutList(CountWidth.Byte, [pack.Describe(TimeStamp.None)]);
            writer.Put(price.amount);
        });
    }

    /// <summary>What the lobby suggests after a purchase that could not be afforded: boxes in reach, else the pack that covers it.</summary>
    private void Advise(Peer peer, Account account, ProductRow? wanted, VirtualPrice price)
    {
        if (wanted is null || !RecommendBoxes(peer, account, wanted, price))
        {
            Recommend(peer, account, price);
        }
    }

    /// <summary>
    /// After a box that the player could not afford, the dearest boxes of the same currency that they can, if there are any:
    /// what they can open now rather than what they would have to buy first.
    /// </summary>
    private bool RecommendBoxes(Peer peer, Account account, ProductRow wanted, VirtualPrice price)
    {
        if (wanted.Contents is not [{ Kind: ProductContentsType.Boxes }])
        {
            return false;
        }

        var affordable = Table.Products
            .Where(product => product is { Repeatable: true, Contents: [{ Kind: ProductContentsType.Boxes }], Price: VirtualPrice cost } &&
                cost.CurrencyType == price.CurrencyType && cost.amount < price.amount && CanAfford(account, cost) && !IsTaken(account, product))
            .OrderByDescending(product => ((VirtualPrice)product.Price).amount)
            .Take(RecommendedBoxes)
            .ToList();
        if (affordable.Count == 0)
        {
            return false;
        }

        peer.Send(LobbyProtocol.RecommendProduct, writer =>
        {
            writer.Put((byte)ShopRecommendationType.Boxes);
            writer.PutList(CountWidth.Byte, [.. affordable.Select(product => product.Describe(TimeStamp.None))]);
        });
        return true;
    }

    private static bool CanAfford(Account account, VirtualPrice price) => price.CurrencyType switch
    {
        CurrencyType.Gems => account.Gems >= price.amount,
        CurrencyType.Coins => account.Coins >= price.amount,
        CurrencyType.StarPoints => account.StarPoints >= price.amount,
        _ => false,
    };

    private void PayAndGrant(Peer peer, Account account, VirtualPrice price, Item[] items)
    {
        if (!TryPay(account, price, out var refusal))
        {
            Refuse(peer, refusal);
            Advise(peer, account, null, price);
            return;
        }

        rules.Grant(account, items);
        accounts.Save(account);
        Deliver(peer, new Purchase(price, items, "", "", 0));
    }

    /// <summary>
    /// A store receipt. Its goods are booked with it in one step, and a receipt that was booked before is only acknowledged, so
    /// that a client which never heard of the first answer can finish the purchase without being paid twice.
    /// </summary>
    private void Confirm(Request request, Account account)
    {
        var body = request.Body;
        var (storeId, receipt, amount, currency) = (body.GetString(), body.GetString(), body.GetString(), body.GetString());
        if (Table.FindByStoreId(storeId) is not { } product)
        {
            request.Peer.Send(LobbyProtocol.MtxError, writer => WriteError(writer, storeId, "This product is not sold."));
            return;
        }

        if (receipts.Verify(receipt, storeId) is not { } transaction)
        {
            request.Peer.Send(LobbyProtocol.MtxError, writer => WriteError(writer, storeId, "The store's receipt is not valid."));
            return;
        }

        // A receipt handed in again is only acknowledged, below; a new one for a product that can be had once, and is the player's
        // already, pays for nothing, however it was bought.
        if (accounts.RedeemerOf(transaction) is null && IsTaken(account, product))
        {
            request.Peer.Send(LobbyProtocol.MtxError, writer => WriteError(writer, storeId, "This product can be had once, and it is yours already."));
            return;
        }

        var items = Items(account, product);
        rules.Grant(account, items);
        if (!product.Repeatable)
        {
            account.Bought[product.Id] = DateTimeUtility.UtcNow;
        }

        switch (accounts.Redeem(account, transaction))
        {
            case ReceiptVerdict.Redeemed:
                request.Peer.Send(LobbyProtocol.MtxConsume, writer => writer.Put(storeId));
                var paid = float.TryParse(amount, System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : 0;
                Deliver(request.Peer, new Purchase(product.Price, items, product.Id, currency, paid));
                if (!product.Repeatable)
                {
                    // An offer bought for money leaves the shop as one bought with gems does.
                    PushCatalog(request.Peer, account);
                }

                break;
            case ReceiptVerdict.AlreadyRedeemed:
                request.Peer.Send(LobbyProtocol.MtxConsume, writer => writer.Put(storeId));
                break;
            default:
                request.Peer.Send(LobbyProtocol.MtxError, writer => WriteError(writer, storeId, "The store's receipt was used before."));
                break;
        }
    }

    private static void WriteError(IDataWriter writer, string productId, string message)
    {
        writer.Put(productId);
        writer.Put(message);
    }

    private SpinRewardData Spins(Account account)
    {
        var spins = Table.Spins;
        var today = DateTimeUtility.UtcNow.Date;
        if (account.SpinDay != today)
        {
            (account.SpinDay, account.SpinsTaken) = (today, 0);
        }

        var left = (byte)Math.Max(0, spins.MaxClaims - account.SpinsTaken);
        var next = left == 0 ? DateTimeUtility.Midnight : account.NextSpin;
        return new SpinRewardData(spins.MaxClaims, left, next);
    }

    private void ClaimSpin(Request request, Account account)
    {
        var state = Spins(account);
        var status = state.remainingClaims == 0 ? SpinRewardClaimStatus.OutOfClaims
            : !state.CanClaim() ? SpinRewardClaimStatus.OnCooldown
            : SpinRewardClaimStatus.Ok;
        Item[] won = [];
        if (status == SpinRewardClaimStatus.Ok)
        {
            // A character is drawn, or becomes star points for a player who has it, before it is granted.
            Item[] rolled = [Table.Spins.Rewards[Random.Shared.Next(Table.Spins.Rewards.Length)].Roll()];
            won = [.. rules.Prizes.Resolve(account, rolled, account.Selected)];
            rules.Grant(account, won);
            account.SpinsTaken++;
            account.NextSpin = DateTimeUtility.UtcNow.AddMinutes(Table.Spins.CooldownMinutes);
            accounts.Save(account);
            state = Spins(account);
        }

        request.Reply(writer =>
        {
            writer.Put((byte)status);
            writer.Put(state);
            writer.PutList(CountWidth.Byte, won);
        });
    }

    /// <summary>The offer of a placement, while the player has not bought it.</summary>
    private void Offer(Request request, Account account)
    {
        var placement = request.Body.GetString();
        var offer = (Table.Offers ?? []).FirstOrDefault(row => row.Placement == placement && !IsTaken(account, row.Product));
        request.Reply(writer =>
        {
            writer.Put(placement);
            writer.Put(offer is not null);
            if (offer is not null)
            {
                writer.Put(new ShopOfferAd(offer.Describe()));
                writer.Put((int)TimeSpan.FromMinutes(offer.CooldownMinutes).TotalMilliseconds);
            }
        });
    }

    private void SupportCreator(Request request, Account account)
    {
        var code = request.Body.GetString().Trim().ToUpperInvariant();
        if (!Table.Creators.Contains(code))
        {
            request.Reply(LobbyResponseCode.NotFound, writer => writer.Put(""));
            return;
        }

        account.CreatorCode = code;
        accounts.Save(account);
        request.Reply(LobbyResponseCode.OK, writer => writer.Put(code));
    }

    private void StopSupporting(Request request, Account account)
    {
        account.CreatorCode = "";
        accounts.Save(account);
        request.Reply(LobbyResponseCode.OK);
    }

    private void PushCatalog(Peer peer, Account account) => peer.Send(LobbyProtocol.ShopCatalog, writer => WriteCatalogs(writer, account));

    private void WriteCatalogs(IDataWriter writer, Account account)
    {
        writer.Put(BuildCatalog(account, Table.Sections));
        writer.Put(BuildCatalog(account, Table.StarPoints ?? []));
        var boxes = Table.Products
            .Where(product => product is { Repeatable: true, Price: VirtualPrice, Contents: [{ Kind: ProductContentsType.Boxes }] })
            .Select(product => (product.Contents[0].Box, Price: (VirtualPrice)product.Price))
            .Where(box => Table.Boxes.ContainsKey(box.Box))
            .ToDictionary(box => box.Box, box => Table.Boxes[box.Box].Describe(box.Price.amount));
        writer.PutMap(CountWidth.Byte, boxes, (w, id) => w.Put(id), (w, terms) => w.Put(terms));
        writer.Put(StoreCurrency);
        writer.PutMap(CountWidth.Byte, Table.Store.Cents, (w, id) => w.Put(id), (w, cents) => w.Put(cents));
        writer.PutCount(CountWidth.UShort, 0);
    }

    private ShopCatalog BuildCatalog(Account account, SectionRow[] sections)
    {
        var catalog = new ShopCatalog();
        foreach (var section in sections)
        {
            var elements = section.Elements.Select(element => BuildElement(account, element)).OfType<ShopElement>();
            catalog.sections.Add(new ShopSection(section.Name, section.Order, elements));
        }

        return catalog;
    }

    private ShopElement? BuildElement(Account account, ElementRow row)
    {
        switch (row.Type)
        {
            case ElementType.WelcomePack:
                return Welcome(account, row.Welcome);
            case ElementType.ConnectQyId:
                // The reward for linking an address comes by mail, and only to a player who has none linked.
                return account.Email is null && !account.LinkRewarded && rules.Mail.Linked is { Rewards: [var reward, ..] }
                    ? new ConnectQyIdElement(reward.ToItem())
                    : null;
            case ElementType.ZephorPass:
                return new ShopElement(ElementType.ZephorPass);
            case ElementType.MegaOffer when row.Mega is { } mega:
                return Mega(account, row, mega);
        }

        var endTime = row.Daily ? new TimeStamp(DateTimeUtility.Midnight) : TimeStamp.None;
        var sold = row.Sold.Where(product => row.Type is ElementType.Skins or ElementType.DailyDeals || !IsTaken(account, product)).ToList();
        var products = sold.Select(product => product.Describe(TimeStamp.None)).ToList();
        if (products.Count == 0 && row.Sold.Length > 0)
        {
            // Everything in it is the player's: an empty frame would only say so.
            return null;
        }

        var taken = sold.Select(product => IsTaken(account, product));
        ShopElement element = row.Type switch
        {
            ElementType.Skins => new SkinShopElement(taken, products),
            ElementType.DailyDeals => new DailyDealsShopElement(taken, products),
            ElementType.CreatorBoost => new CreatorBoostElement(account.CreatorCode),
            ElementType.SpecialOffer when row.Special is { } special =>
                new SpecialOfferElement(special.Value, special.Rarity, special.Subtitle, products),
            _ => new ShopElement(row.Type, products),
        };
        element.endTime = endTime;
        element.name = row.Name ?? "";
        return element;
    }

    /// <summary>
    /// The mega offer keeps every set on show, each in its state, so that the player sees what they have and what is still to
    /// come; the price that it names is the price of each.
    /// </summary>
    private MegaOfferElement Mega(Account account, ElementRow row, MegaRow mega)
    {
        var now = DateTimeUtility.UtcNow;
        var end = new TimeStamp(MegaRow.EventEnd(now));
        var sets = new Dictionary<ushort, MegaOfferElement.State>();
        for (var index = 0; index < row.Sold.Length; index++)
        {
            var set = row.Sold[index].Contents[0].Set;
            sets[set] = GameRules.SetParts.All(part => GameRules.Owns(account, part, set)) ? MegaOfferElement.State.Owned
                : rules.Pass.ExclusiveSets.Contains(set) ? MegaOfferElement.State.ZephorPassExclusive
                : mega.IsUnlocked(index, now) ? MegaOfferElement.State.Available
                : MegaOfferElement.State.Locked;
        }

        var products = row.Sold.Select(product => product.Describe(end));
        return new MegaOfferElement(mega.EventName, mega.Value, row.Sold.FirstOrDefault()?.Price ?? VirtualPrice.None, sets, products)
        {
            endTime = end,
        };
    }

    /// <summary>
    /// Whether a product may be bought today: a set of the mega offer only once the event has reached its day, and never one that
    /// the season pass alone gives.
    /// </summary>
    private bool IsOnSale(ProductRow product)
    {
        if (product.Contents.Any(content => content.Kind is ProductContentsType.Skin or ProductContentsType.SkinPart &&
            rules.Pass.ExclusiveSets.Contains(content.Set)))
        {
            return false;
        }

        foreach (var row in Table.Elements)
        {
            if (row.Mega is { } mega && Array.IndexOf(row.Sold, product) is var index and >= 0)
            {
                return mega.IsUnlocked(index, DateTimeUtility.UtcNow);
            }
        }

        return true;
    }

    /// <summary>The welcome offer's block, until the player has bought the offer that it opens.</summary>
    private WelcomePackElement? Welcome(Account account, WelcomeRow? row)
    {
        var offer = (Table.Offers ?? []).FirstOrDefault(offer => offer.Placement == row?.Placement);
        if (row is null || offer is null || IsTaken(account, offer.Product))
        {
            return null;
        }

        var described = offer.Describe();
        return new WelcomePackElement(
            row.Value, row.Rarity, row.Template, row.Placement, row.Header, row.Top, row.Middle, row.Bottom, described.products)
        {
            endTime = described.products[0].endTime,
        };
    }

    /// <summary>Whether a product that can be had once, or once a day, is the player's already.</summary>
    private bool IsTaken(Account account, ProductRow product)
    {
        // A look on its own is the player's once they wear it; a bundle is theirs only once bought.
        if (product.Contents is [{ Kind: ProductContentsType.Skin } skin] && GameRules.SetParts.All(part => GameRules.Owns(account, part, skin.Set)))
        {
            return true;
        }

        if (product.Contents is [{ Kind: ProductContentsType.SkinPart } piece] && GameRules.Owns(account, piece.Part, piece.Set))
        {
            return true;
        }

        // A random look on its own is sold only while there is one left that the player lacks; in a bundle it is paid in coins.
        if (product.Contents is [{ Kind: ProductContentsType.RandomSkin } set] && rules.Prizes.MissingSets(account, set.Rarity).Count == 0 ||
            product.Contents is [{ Kind: ProductContentsType.RandomSkinPart } part] &&
            rules.Prizes.MissingParts(account, part.Rarity, part.Part).Count == 0)
        {
            return true;
        }

        if (product.Repeatable || !account.Bought.TryGetValue(product.Id, out var when))
        {
            return false;
        }

        var daily = Table.Elements.Any(element => element.Daily && element.Sold.Contains(product));
        return !daily || when >= DateTimeUtility.UtcNow.Date;
    }

    /// <summary>What the product holds for this player, boxes opened and characters owned twice salvaged, ready to grant.</summary>
    private Item[] Items(Account account, ProductRow product) =>
    [
        .. rules.Prizes.Resolve(account, Contents(product), account.Selected),
    ];

    private static IEnumerable<Item> Contents(ProductRow product) => [.. product.Contents.SelectMany(content => content.Promise())];
}
