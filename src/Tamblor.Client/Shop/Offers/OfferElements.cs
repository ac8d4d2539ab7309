namespace Tamblor.Client.Shop;

/// <summary>The tiles of what an offer holds: which tile shows each kind of content, and how they fill an offer's two rows.</summary>
public static class OfferElements
{
    /// <summary>The asset of the tile that shows one kind of content.</summary>
    public static string TileAsset(ProductContentsType type) => "special-offer-element-" + type switch
    {
        ProductContentsType.Coins or ProductContentsType.Gems or ProductContentsType.TokenDoublers or ProductContentsType.Boxes
            or ProductContentsType.EmojiPack or ProductContentsType.DadevOzoru or ProductContentsType.NoAds
            or ProductContentsType.BonusEnergy or ProductContentsType.RunePack => "resources",
        ProductContentsType.Animal or ProductContentsType.RandomAnimal or ProductContentsType.RandomRarityAnimal => "animal",
        ProductContentsType.Emoji => "emoji",
        ProductContentsType.Skin => "skin",
        ProductContentsType.Experience => "experience",
        ProductContentsType.SkinPart => "skinpart",
        ProductContentsType.RandomSkinPart => "random-skinpart",
        ProductContentsType.RandomSkin => "random-skin",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No tile shows this kind of content."),
    };

    /// <summary>The row of a content's tile: up to three on the first, and the rest below.</summary>
    public static int RowOf(int index, int count) => count switch
    {
        <= 3 => 0,
        4 => index < 2 ? 0 : 1,
        _ => index < 3 ? 0 : 1,
    };

    /// <summary>
    /// A tile for each content of the products, in the two rows; the second shows only when the first is full. The shop's card
    /// of an offer names each tile in the log as it lays it.
    /// </summary>
    public static List<ISpecialOfferProductElement> Lay(
        List<ShopProduct> products, RectTransform[] rows, IUserSessionData session, bool logTiles = false)
    {
        List<ISpecialOfferProductElement> tiles = [];
        foreach (var product in products)
        {
            var count = product.contents.Count;
            for (var i = 0; i < count; i++)
            {
                var content = product.contents[i];
                var asset = TileAsset(content.type);
                if (logTiles)
                {
                    GameLog.Info("I AM INSTANTIATING " + asset);
                }

                var tile = AssetDB.Instantiate<ISpecialOfferProductElement>(asset, rows[RowOf(i, count)]);
                tile.Display(content, session);
                tiles.Add(tile);
            }

            rows[1].SceneObject.SetActive(count > 3);
        }

        Array.ForEach(rows, row => row.MarkLayoutDirty());
        return tiles;
    }
}
