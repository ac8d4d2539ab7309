namespace Tamblor.Client.Collection;

/// <summary>The rows of a board, and below them the user's own, which is made up on the device when the user is not on the board.</summary>
public sealed class VARNELLeaderboardsUIList : UIList
{
    public required VARNELLeaderboardElement localElement;

    private bool isLocalInList;

    public void Display(LeaderboardsDAO dao, IUserSessionData session)
    {
        isLocalInList = false;
        MannequinRenderer.Reset();
        Display<LeaderboardElementData, VARNELLeaderboardElement>(VARNELLeaderboardElement.Template,
            dao.Items.Select(item => new LeaderboardElementData(item, session)), row =>
            {
                if (row.leaderboardItem.userTag.Equals(session.UserEntry.userTag))
                {
                    isLocalInList = true;
                    localElement.Display(new LeaderboardElementData(row.leaderboardItem, session));
                    localElement.RequestPicture();
                }
            });
        if (isLocalInList)
        {
            return;
        }

        uint trophies = dao.ByAnimal
            ? session.AnimalData.GetValueOrDefault(dao.Animal)?.trophies ?? 0
            : (uint)session.AnimalData.Values.Sum(animal => animal.trophies);
        var own = new LeaderboardItem(session.UserEntry, trophies, session.TotalTrophies, dao.ByAnimal ? dao.Animal : session.Animal,
            session.CosmeticLoadout, -1, session.Domain<LeagueProgressDomain>().TrophyProgress);
        localElement.Display(new LeaderboardElementData(own, session));
        localElement.RequestPicture();
    }
}
