namespace Tamblor.Client.Collection;

/// <summary>
/// The rows of a board, and below them the user's own, which is made up on the device when the user is not on the board. A row asks
/// for its player's picture only once it comes into view.
/// </summary>
public sealed class VARNELLeaderboardsUIList : UIList
{
    public required VARNELLeaderboardElement localElement;
    public required CulledListLayout listLayout;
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
            dao.Items.Select(item => new LeaderboardElementData(item, session)), rows.Add);
        listLayout.UpdateElements([.. rows.Select(row => row.RectTransform)]);
        foreach (var row in rows.Where(row => listLayout.IsVisible(row.RectTransform)))
        {
            row.RequestPicture();
        }

        int index = Array.FindIndex(dao.Items, item => item.userTag.Equals(session.UserEntry.userTag));
        isLocalInList = index >= 0;
        var own = isLocalInList ? dao.Items[index] : Unlisted(dao, session);
        localElement.Display(new LeaderboardElementData(own, session));
        localElement.RequestPicture();
    }

    // A row that scrolls into sight is enabled, and asks for its picture then.
    protected override void WhenCreated() => scrollRect.Scrolled += _ =>
    {
        if (rows.Count > 0)
        {
            listLayout.UpdateCulling();
        }
    };

    private static LeaderboardItem Unlisted(LeaderboardsDAO dao, IUserSessionData session)
    {
        uint trophies = dao.ByAnimal
            ? session.AnimalData.GetValueOrDefault(dao.Animal)?.trophies ?? 0
            : (uint)session.AnimalData.Values.Sum(animal => animal.trophies);
        return new LeaderboardItem(session.UserEntry, trophies, session.TotalTrophies, session.Domain<LeagueProgressDomain>().TrophyProgress,
            dao.ByAnimal ? dao.Animal : session.Animal, session.CosmeticLoadout, -1);
    }
}
