/*
 * Reads the messages of the shop: store purchases, catalogs, purchase answers, creator support,
 * suggestions, spins, advertised offers and guaranteed drops. The factories take their fields in
 * wire order and rely on C# evaluating arguments and initialisers from left to right, so
 * reordering them changes the format that is read. Several layouts depend on a leading code, type
 * or flag, and the fields left out then keep their starting values. Store prices are also turned
 * into display text while they are read.
 */
using System.Globalization;

namespace Tamblor.Client.Lobby;

/// <summary>A store purchase has failed on the server.</summary>
public sealed record MTXErrorDAO(string ProductId, string ErrorMessage) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.MtxError)]
    public static MTXErrorDAO Create(IDataReader reader) => new(reader.GetString(), reader.GetString());
}

/// <summary>The store purchase that the client is to start.</summary>
public sealed record MTXInitDAO(string ProductId) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.MtxInit)]
    public static MTXInitDAO Create(IDataReader reader) => new(reader.GetString());
}

/// <summary>A store purchase was credited and may be consumed.</summary>
public sealed record MTXConsumeDAO(string ProductId) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.MtxConsume)]
    public static MTXConsumeDAO Create(IDataReader reader) => new(reader.GetString());
}

/// <summary>Everything on sale, with the box offers, store prices and advertised offers.</summary>
public sealed record ShopDataDao(ShopCatalog Catalog, ShopCatalog DadevOzoruCatalog, Dictionary<ushort, ShopBoxData> Boxes,
    Dictionary<string, string> SteamPrices, Dictionary<string, string> OfferAdKeys) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// The two catalogs have the same type and are told apart by position alone, the first becoming
    /// Catalog. Swapping them would compile and go unnoticed here. The boxes have a count of one
    /// byte, the advertised offers a count of two.
    /// </summary>
    [DAO(LobbyProtocol.ShopCatalog)]
    public static ShopDataDao Create(IDataReader reader) =>
        new(reader.Get<ShopCatalog>(), reader.Get<ShopCatalog>(),
            reader.GetMap(CountWidth.Byte, r => r.GetUShort(), r => r.Get<ShopBoxData>()), ReadStorePrices(reader),
            reader.GetMap(CountWidth.UShort, r => r.GetString(), r => r.GetString()));

    /// <summary>
    /// Builds display prices by product id. One currency comes first and holds for the whole list;
    /// the amounts are whole hundredths. With the currency "usd", 499 becomes "4.99 USD", 450
    /// becomes "4.5 USD" and 500 becomes "5 USD", as the format drops trailing zeros.
    /// </summary>
    private static Dictionary<string, string> ReadStorePrices(IDataReader reader)
    {
        // The invariant culture keeps the code stable on every device. Under Turkish rules, the
        // "i" of "inr" would become a dotted capital.
        string currency = reader.GetString().ToUpperInvariant();
        // Ids are matched whatever their case, so "Gems" and "gems" share one entry.
        var prices = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (productId, hundredths) in reader.GetArray(CountWidth.Byte, r => (r.GetString(), r.GetInt())))
        {
            // Assigning through the indexer lets a repeated id replace the earlier price, where
            // Add would throw. The invariant format keeps the decimal point a dot in all
            // languages.
            prices[productId] = FormattableString.Invariant($"{hundredths * 0.01f:0.##} {currency}");
        }

        return prices;
    }
}

/// <summary>The answer to a purchase.</summary>
public sealed record ShopPurchaseDao(LobbyResponseCode Code) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// Null unless Code is OK, since a refusal ends right after its code.
    /// </summary>
    public Purchase? Purchase { get; init; }

    public PromptUpsellBoxData PromptUpsellBoxData { get; init; } = PromptUpsellBoxData.ShouldNotShow();

    [DAO(LobbyProtocol.ShopPurchase)]
    public static ShopPurchaseDao Create(IDataReader reader)
    {
        var message = new ShopPurchaseDao(reader.GetResponseCode());
        if (message.Code != LobbyResponseCode.OK)
        {
            return message;
        }

        // The purchase comes before the prompt on the wire, and the initialisers run in that
        // order.
        return message with
        {
            Purchase = reader.Get<Purchase>(),
            PromptUpsellBoxData = reader.Get<PromptUpsellBoxData>(),
        };
    }
}

/// <summary>The creator whom the user now supports.</summary>
public sealed record SetCreatorBoostDao(LobbyResponseCode ResponseCode, string CreatorCode) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// The creator code is read whatever the response, so the string has to be on the wire after a
    /// refusal too.
    /// </summary>
    [DAO(LobbyProtocol.SetCreatorBoost)]
    public static SetCreatorBoostDao Create(IDataReader reader) => new(reader.GetResponseCode(), reader.GetString());
}

/// <summary>The answer to ending the support of a creator.</summary>
public sealed record RemoveCreatorBoostDao(LobbyResponseCode ResponseCode) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.RemoveCreatorBoost)]
    public static RemoveCreatorBoostDao Create(IDataReader reader) => new(reader.GetResponseCode());
}

/// <summary>Products that the lobby suggests; after a refused purchase, with the amount that the user tried to spend. A suggestion
/// of the pass carries no products.</summary>
public sealed record ShopRecommendationDAO(ShopRecommendationType Type, ShopProduct[]? Products, uint OriginalAmount) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.RecommendProduct)]
    public static ShopRecommendationDAO Create(IDataReader reader)
    {
        var type = (ShopRecommendationType)reader.GetByte();
        // The type chooses one of three layouts. The pass has the type byte alone, so reading a
        // product count for it would go past the message. NotEnoughCurrency has products and then
        // an amount; other types have products only.
        var products = type == ShopRecommendationType.ZephorPass ? null : reader.GetArray<ShopProduct>(CountWidth.Byte);
        // An OriginalAmount of 0 under another type means that no amount was sent, not that the
        // user tried to spend nothing.
        return new ShopRecommendationDAO(type, products, type == ShopRecommendationType.NotEnoughCurrency ? reader.GetUInt() : 0);
    }
}

/// <summary>The spins that the user has left.</summary>
public sealed record SpinRewardDataDAO(SpinRewardData Data) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.SpinRewardData)]
    public static SpinRewardDataDAO Create(IDataReader reader) => new(reader.Get<SpinRewardData>());
}

/// <summary>What a spin has won.</summary>
public sealed record SpinRewardClaimDAO(SpinRewardClaimStatus Status, SpinRewardData Data, List<Item> Rewards) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.ClaimSpinReward)]
    public static SpinRewardClaimDAO Create(IDataReader reader)
    {
        var status = (SpinRewardClaimStatus)reader.GetByte();
        var data = reader.Get<SpinRewardData>();
        // The invariant culture keeps the logged numbers and time in one format, whatever the
        // language of the device.
        GameLog.Info(string.Create(CultureInfo.InvariantCulture,
            $"SPIN REWARD CLAIM DAO, {data.remainingClaims}/{data.maxClaims}, NEXT IS {data.nextClaimTime}"));
        // The rewards are read whatever the status. The spread copies the array into the list that
        // the record holds.
        return new(status, data, [.. reader.GetItems()]);
    }
}

/// <summary>The offer to advertise at a placement, if there is one.</summary>
public sealed record OfferAdDAO(string Placement, bool AdFound) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// Left at its default when AdFound is false, as is CooldownMs, because the message then ends
    /// at the flag.
    /// </summary>
    public ShopOfferAd Data { get; init; }

    public int CooldownMs { get; init; }

    [DAO(LobbyProtocol.OfferAds)]
    public static OfferAdDAO Create(IDataReader reader)
    {
        var message = new OfferAdDAO(reader.GetString(), reader.GetBool());
        return message.AdFound ? message with { Data = reader.Get<ShopOfferAd>(), CooldownMs = reader.GetInt() } : message;
    }
}

/// <summary>The user's progress toward each guaranteed drop.</summary>
public sealed record PityUpdatedDAO : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// These fields can be written after construction and take part in the record's equality and
    /// hash code, so do not change them while the record is a key in a set or dictionary.
    /// </summary>
    public int softPity;
    public int mediumPity;
    public int hardPity;
    public int hyperPity;

    /// <summary>
    /// The parameters hide the fields of the same names, so the "this." on the left is what makes
    /// the assignment reach the fields.
    /// </summary>
    public PityUpdatedDAO(int softPity, int mediumPity, int hardPity, int hyperPity) =>
        (this.softPity, this.mediumPity, this.hardPity, this.hyperPity) = (softPity, mediumPity, hardPity, hyperPity);

    /// <summary>
    /// Four integers of one type, told apart only by their order: soft, medium, hard, hyper.
    /// </summary>
    [DAO(LobbyProtocol.PityUpdated)]
    public static PityUpdatedDAO Create(IDataReader reader) => new(reader.GetInt(), reader.GetInt(), reader.GetInt(), reader.GetInt());
}
