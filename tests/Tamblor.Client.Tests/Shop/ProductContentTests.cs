/*
 * Makes sure that the card for a shop content rejects random animals, skins and skin parts of a
 * rarity above mythic. Content, assets, sprites and the login are all set up first, so that the
 * exception comes from the rarity and not from something missing.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Shell;
using Tamblor.Client.Shop;
using Tamblor.Client.Tests.Lobby;
using Tamblor.Common.Data;
using Tamblor.Content;

namespace Tamblor.Client.Tests.Shop;

public sealed class ProductContentTests : LobbyTest
{
    public static TheoryData<ProductContents> BeyondMythic => new()
    {
        new RandomAnimalProductContents(Rarity.Hyper, 1, 1),
        new RandomSkinProductContents(Rarity.Hyper, 1),
        new RandomSkinPartProductContents(Rarity.Hyper, CosmeticType.Hat, 1),
    };

    [Theory]
    [MemberData(nameof(BeyondMythic))]
    public void A_random_content_above_mythic_is_refused_as_out_of_range(ProductContents content)
    {
        GameContent.Register();
        AssetDirectory.Fill();
        AssetDB.GetAsset<ResourceSpriteDatabase>(ResourceSpriteDatabase.Key).Init();
        LogIn();
        var card = AssetCatalog.FindTemplate<VARNELShopPopupView>()!.Instantiate().GetInChildren<ProductContentUI>(includeInactive: true)!;

        // Throws accepts this exact exception type only, so a null reference or a missing asset
        // would fail the test.
        Assert.Throws<ArgumentOutOfRangeException>(() => card.Display(content, User));
    }
}
