namespace Tamblor.Client.Collection;

/// <summary>
/// The rows of a board, and below them the user's own, which is made up on the device when the user is not on the board. A row asks
/// for its player's picture only once it comes into view.
/// </summary>
public sealed class VARNELLeaderboardsUIList : UIList
{
    public required VARNELLeaderboardElement localElement;
    public required ScrollView scrollRect;

    public bool isLocalInList;
    public IUserSessionData? userSession;

    private readonly List<VARNELLeaderboardElement> rows = [];

    public void Display(LeaderboardsDAO dao, IUserSessionData session)
    {
        (userSession, isLocalInList) = (session, false);
        MannequinRenderer.Reset();
        rows.Clear();
        Display<LeaderboardElementData, VARNELLeaderboardElement>(VARNELLeaderboardElement.Template,
            dao.Items.Select(item => new LeaderboardElementData(item, session)), row =>
            {
                row.inView = () => InView(row);
                rows.Add(row);
            });
        int index = Array.FindIndex(dao.Items, item => item.userTag.Equals(session.UserEntry.userTag));
        isLocalInList = index >= 0;
        var own = isLocalInList ? dao.Items[index] : Unlisted(dao, session);
        localElement.Display(new LeaderboardElementData(own, session));
        localElement.RequestPicture();
    }

    // The rows that were there in the last frame are laid out; those built in this one are looked at in the next.
    protected override void EachFrame()
    {
        foreach (var row in rows.Where(row => !row.HasAskedForPicture && row.SceneObject.ActiveInHierarchy && InView(row)))
        {
            row.RequestPicture();
        }

        base.EachFrame();
    }

    private bool InView(VARNELLeaderboardElement row) => row.RectTransform.WorldRect.Overlaps(scrollRect.Viewport.WorldRect);

    private static LeaderboardItem Unlisted(LeaderboardsDAO dao, IUserSessionData session)
    {
        uint trophies = dao.ByAnimal
            ? session.AnimalData.GetValueOrDefault(dao.Animal)?.trophies ?? 0
            : (uint)session.AnimalData.Values.Sum(animal => animal.trophies);
        return new LeaderboardItem(session.UserEntry, trophies, session.TotalTrophies, session.Domain<LeagueProgressDomain>().TrophyProgress,
            dao.ByAnimal ? dao.Animal : session.Animal, session.CosmeticLoadout, -1);
    }
}
