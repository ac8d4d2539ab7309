namespace Tamblor.Client.Rewards;

/// <summary>A stop that gives a look or a piece of one, drawn from a rarity: the candidates in turn, and the rarity in its name.</summary>
public sealed class TrophyRoadRandomElement : TrophyRoadElement
{
    public required RandomSpriteFlipper randomFlipper;
    public required RaritySwitcher[] raritySwitchers;

    protected override void OnInitialized(TrophyRoadThreshold threshold)
    {
        randomFlipper.StopFlip();
        randomFlipper.SceneObject.SetActive(false);
        switch (threshold.reward)
        {
            case RandomCosmeticItem look:
                // A look of no rarity is drawn from the epic ones.
                var drawnFrom = look.rarity == Rarity.None ? Rarity.Epic : look.rarity;
                Flip(CosmeticSetDatabase.GetAllSprites(Session.Domain<SkinInfoDomain>().GetSkinIds(drawnFrom, includeExcludedInShop: false)));
                rewardName.LocalizedText = Named(look.rarity, "shop-product-randomskin-rarity", "shop-product-randomskin");
                SetRarity(look.rarity);
                break;
            case RandomCosmeticPartItem part:
                var excluded = Session.Domain<SkinInfoDomain>().skinInfo.excludeInShop;
                Flip(CosmeticThumbnailDatabase.GetAll(part.cosmeticType, part.rarity, id => !excluded.Contains(id)));
                rewardName.LocalizedText = Named(part.rarity, "mystery-skin-part", "mystery-skin-part-no-rarity");
                SetRarity(part.rarity);
                break;
        }
    }

    private static string Named(Rarity rarity, string withRarity, string without) => rarity == Rarity.None
        ? without.ToLsTag()
        : withRarity.ToLsTag().LocalizeVariables(rarity.GetColorHexCode(), rarity.GetLocalized());

    private void SetRarity(Rarity rarity) => Array.ForEach(raritySwitchers, switcher => switcher.Set(rarity));

    // The candidates turn where the other stops show their reward's picture; with none to show, the reward's own picture stays.
    private void Flip(IReadOnlyList<Sprite> candidates)
    {
        if (candidates.Count == 0)
        {
            return;
        }

        rewardPreview.rewardImage.Enabled = false;
        randomFlipper.SceneObject.SetActive(true);
        randomFlipper.Display(candidates);
    }
}
