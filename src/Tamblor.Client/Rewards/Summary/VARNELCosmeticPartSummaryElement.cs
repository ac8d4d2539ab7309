/*
 * Shows one cosmetic part on a card, as the real drop or as a decoy drawn from the shop's sets.
 * SetInfo comes first, since it supplies the rarity and the flag that Display uses to choose an
 * id. The item's data is then requested by that id and the part's type, and the callback fills in
 * name, thumbnail and ground.
 */
using System.Globalization;

namespace Tamblor.Client.Rewards;

/// <summary>A piece of a look on the wheel. As a decoy it shows a piece of any set of the box's rarity that the shop sells.</summary>
public sealed class VARNELCosmeticPartSummaryElement : SummaryElement
{
    public required List<RaritySwitcher> raritySprites;
    public required SmartText valueText;
    public required Image icon;

    private Rarity rarity;
    private bool isRealDrop;

    public void SetInfo(string dropId, bool isRealDrop)
    {
        this.isRealDrop = isRealDrop;
        // An id outside these four leaves the rarity from the earlier call, so a reused card can
        // still draw decoys from it.
        rarity = dropId switch
        {
            "box-rare" => Rarity.Rare,
            "box-epic" => Rarity.Epic,
            "box-legendary" => Rarity.Legendary,
            "box-mythic" => Rarity.Mythic,
            _ => rarity,
        };
    }

    public override void Display(Item item)
    {
        base.Display(item);
        if (item is not CosmeticPartPackItem part)
        {
            GameLog.Error("DISPLAYING COSMETIC PART ITEM BUT ITEM IS NOT  COSMETIC PART ITEM");
            return;
        }

        var id = part.itemId;
        if (!isRealDrop)
        {
            var sets = session.Domain<SkinInfoDomain>().GetSkinIds(rarity, includeExcludedInShop: false).ToList();
            // With no set of that rarity, the decoy falls back to the part's own id.
            if (sets.Count > 0)
            {
                var picked = GameRandom.Range(0, sets.Count);
                GameLog.Info(string.Format(CultureInfo.InvariantCulture, "RANDOM SKIN IS {0} and available skins count is {1}", picked,
                    sets.Count));
                id = sets[picked];
            }
        }

        // A decoy swaps only the set: the type stays the part's, so the picture is of the same
        // kind of piece.
        var type = part.cosmeticType;
        var shown = item;
        CosmeticItemDatabase.GetItem(id, type, lease =>
        {
            // The card lives on with the next spin: an answer for an item it no longer shows is dropped.
            if (lease?.item is { } data && !IsDestroyed && ReferenceEquals(shown, Shown))
            {
                GameLog.Info(string.Format(CultureInfo.InvariantCulture, "HEY THIS IS {0} and {1} and {2}", id, type, data.rarity));
                valueText.LocalizedText = data.setName;
                // Without a thumbnail the icon keeps the sprite it already has.
                icon.Sprite = CosmeticThumbnailDatabase.Get(id, type) ?? icon.Sprite;
                TileLook.SetRarity(raritySprites, data.rarity);
            }

            // The lease is given back whether or not its data was shown, as nothing here holds it
            // past the callback.
            lease?.Dispose();
        });
        if (!isRealDrop)
        {
            GameLog.Info(string.Format(CultureInfo.InvariantCulture, "HEY THIS IS {0} and {1} and {2}", part.itemId, part.cosmeticType, part));
        }
    }
}
