using Tamblor.Client.Rewards;

namespace Tamblor.Content.Rewards;

/// <summary>The templates of the reward screens and their cards.</summary>
public static class RewardContent
{
    public static void Register()
    {
        AssetCatalog.RegisterTemplate<VARNELRewardScreenView>(RewardView.Build);
        SummaryTiles.Register();
        TrophyRoadScreens.Register();
        PassScreens.Register();
        MailScreens.Register();
        CalendarScreens.Register();
        SeasonalCalendarScreens.Register();
        MasteryScreens.Register();
        AssetCatalog.RegisterTemplate<ZephorPassElement>(PassRows.Row, ZephorPassElement.Template);
    }
}
