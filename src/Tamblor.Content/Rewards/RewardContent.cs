/*
 * Registers builders for the reward templates with AssetCatalog, some directly and the rest
 * through the Register methods of sibling classes. NamedPictures works apart from that and yields
 * one vignette sprite for each Rarity value, named with the prefix that ZephorPassTierButton
 * defines.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Rewards;
using Tamblor.Common.Data;

namespace Tamblor.Content.Rewards;

/// <summary>The templates of the reward screens and their cards.</summary>
public static class RewardContent
{
    public static void Register()
    {
        AssetCatalog.RegisterTemplate<VARNELRewardScreenView>(RewardView.Build);
        AssetCatalog.RegisterTemplate<RewardScreenView>(RewardView.BuildTutorial);
        SummaryTiles.Register();
        TrophyRoadScreens.Register();
        PassScreens.Register();
        MailScreens.Register();
        CalendarScreens.Register();
        SeasonalCalendarScreens.Register();
        MasteryScreens.Register();
        // Of the templates registered directly here, this one alone also passes a template name.
        AssetCatalog.RegisterTemplate<ZephorPassElement>(PassRows.Row, ZephorPassElement.Template);
    }

    // The ladder's live pictures stand on the character cards' vignettes.
    internal static IEnumerable<SpriteAsset> NamedPictures() =>
        from rarity in Enum.GetValues<Rarity>()
        select new SpriteAsset(
            ZephorPassTierButton.VignettePrefix + rarity.KeyName(), SpriteLibrary.Get($"rarity-{rarity.KeyName()}-character-vignette"));
}
