namespace Tamblor.Client.Collection;

/// <summary>The rows of a board, and below them the user's own, which is made up on the device when the user is not on the board.</summary>
public sealed class VARNELLeaderboardsUIList : UIList
{
    public required VARNELLeaderboardElement localElement;
    public required ScrollView scrollRect;

    public void Display(LeaderboardsDAO dao, IUserSessionData session)
    {
        MannequinRenderer.Reset();
        Display<LeaderboardElementData, VARNELLeaderboardElement>(VARNELLeaderboardElement.Template,
            dao.Items.Select(item => new LeaderboardElementData(item, session)));
        var own = Array.FindIndex(dao.Items, item => item.userTag.Equals(session.UserEntry.userTag)) is var index and >= 0
            ? dao.Items[index]
            : Unlisted(dao, session);
        localElement.Display(new LeaderboardElementData(own, session));
        localElement.RequestPicture();
    }

    private static LeaderboardItem Unlisted(LeaderboardsDAO dao, IUserSessionData session)
    {
        uint trophies = dao.ByAnimal
            ? session.AnimalData.GetValueOrDefault(dao.Animal)?.trophies ?? 0
            : (uint)session.AnimalData.Values.Sum(animal => animal.trophies);
        return new LeaderboardItem(session.UserEntry, trophies, session.TotalTrophies, dao.ByAnimal ? dao.Animal : session.Animal,
            session.CosmeticLoadout, -1, session.Domain<LeagueProgressDomain>().TrophyProgress);
    }
}
