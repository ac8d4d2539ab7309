/*
 * Holds the catalogue of products and the form of each id that a given store uses.
 * StoreListener.Init turns every entry of the list into a ProductDefinition, with id as the game's
 * key and PlayStoreId as the Google Play id, and LocalStoreService asks for quotes and purchases
 * under the latter.
 */
namespace Tamblor.Client.Shop;

/// <summary>A product that the store sells. All of them are consumed once the lobby has granted them.</summary>
public readonly record struct ProductData(string name, string id, ProductType type)
{
    /// <summary>
    /// Names may repeat, but ids must differ by more than case: the store's lookup ignores case and
    /// returns the first match, so a later twin would not be found.
    /// </summary>
    public static readonly ProductData[] all =
    [
        Consumable("Gems", "com.Quillory.Tamblor.Varnel.Gems199"),
        Consumable("Gems", "com.Quillory.Tamblor.Varnel.Gems499"),
        Consumable("Gems", "com.Quillory.Tamblor.Varnel.Gems999"),
        Consumable("Gems", "com.Quillory.Tamblor.Varnel.Gems1999"),
        Consumable("Gems", "com.Quillory.Tamblor.Varnel.Gems4999"),
        Consumable("Gems", "com.Quillory.Tamblor.Varnel.Gems9999"),
        Consumable("Special Offer", "com.Quillory.Tamblor.Varnel.SpecialOffer99"),
        Consumable("Special Offer", "com.Quillory.Tamblor.Varnel.SpecialOffer199"),
        Consumable("Special Offer", "com.Quillory.Tamblor.Varnel.SpecialOffer299"),
        Consumable("Special Offer", "com.Quillory.Tamblor.Varnel.SpecialOffer399"),
        Consumable("Special Offer", "com.Quillory.Tamblor.Varnel.SpecialOffer499"),
        Consumable("Special Offer", "com.Quillory.Tamblor.Varnel.SpecialOffer599"),
        Consumable("Special Offer", "com.Quillory.Tamblor.Varnel.SpecialOffer699"),
        Consumable("Special Offer", "com.Quillory.Tamblor.Varnel.SpecialOffer799"),
        Consumable("Special Offer", "com.Quillory.Tamblor.Varnel.SpecialOffer899"),
        Consumable("Special Offer", "com.Quillory.Tamblor.Varnel.SpecialOffer999"),
        Consumable("Special Offer", "com.Quillory.Tamblor.Varnel.SpecialOffer1499"),
        Consumable("Special Offer", "com.Quillory.Tamblor.Varnel.SpecialOffer1999"),
        Consumable("Special Offer", "com.Quillory.Tamblor.Varnel.SpecialOffer4999"),
        Consumable("Special Offer", "com.Quillory.Tamblor.Varnel.SpecialOffer9999"),
    ];

    public string PlayStoreId => id.ToLowerInvariant();

    public string SteamStoreId => id.ToLowerInvariant();

    public string AppStoreId => id;

    public static ProductData Consumable(string name, string id) => new(name, id, ProductType.Consumable);
}
