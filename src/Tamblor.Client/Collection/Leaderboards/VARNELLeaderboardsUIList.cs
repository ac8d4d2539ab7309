namespace Tamblor.Client.Collection;

/// <summary>
/// The rows of a board, and below them the user's own, which is made up on the device when the user is not on the board. A row asks
/// for its player's picture only once it comes into view.
/// </summary>
public sealed class VARNELLeaderboardsUIList : UIList
{
    /// <summary>How many rows beyond those in sight, where the list scrolls to, keep their pictures ready to show as they come in.</summary>
    private const int ReadyMargin = 2;

    /// <summary>The most rows kept ready, however fast the list scrolls; each still is a few megabytes.</summary>
    private const int MostReady = 4;

    public required VARNELLeaderboardElement localElement;
    public required CulledListLayout listLayout;
    public required ScrollView scrollRect;

    public bool isLocalInList;
    public IUserSessionData? userSession;

    private readonly List<VARNELLeaderboardElement> rows = [];

    /// <summary>The first row in sight and the scroll in the last frame, and whether the list last scrolled towards its end.</summary>
    private int firstInSight = -1;
    private float lastPosition = 1;
    private bool towardsEnd = true;

    public void Display(LeaderboardsDAO dao, IUserSessionData session)
    {
        (userSession, isLocalInList) = (session, false);
        MannequinRenderer.Reset();
        rows.Clear();
        Display<LeaderboardElementData, VARNELLeaderboardElement>(VARNELLeaderboardElement.Template,
            dao.Items.Select(item => new LeaderboardElementData(item, session)), rows.Add);

        // The user's own row, when the board holds it, is copied below the list and asks for its picture before the rows in view.
        if (rows.FindLast(row => row.leaderboardItem.userTag.Equals(session.UserEntry.userTag)) is { } listed)
        {
            isLocalInList = true;
            ShowOwn(listed.leaderboardItem, session);
        }

        listLayout.UpdateElements([.. rows.Select(row => row.rectTransform)]);
        foreach (var row in rows.Where(row => listLayout.IsVisible(row.rectTransform)))
        {
            row.RequestPicture();
        }

        if (!isLocalInList)
        {
            ShowOwn(Unlisted(dao, session), session);
        }
    }

    private void ShowOwn(LeaderboardItem own, IUserSessionData session)
    {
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

    /// <summary>
    /// The rows about to scroll into sight stay culled; only their pictures are unpacked ahead, so that the frame that brings them in
    /// only shows them. Rows come in faster as frames grow longer on a busy machine, so as many more are made ready as came in since
    /// the last frame.
    /// </summary>
    protected override void EachFrame()
    {
        var (first, last) = (rows.FindIndex(IsInSight), rows.FindLastIndex(IsInSight));
        var came = first < 0 || firstInSight < 0 ? 0 : first - firstInSight;

        // The top of the board is at 1, and its end at 0.
        var position = scrollRect.VerticalNormalizedPosition;
        (firstInSight, towardsEnd, lastPosition) = (first, position == lastPosition ? towardsEnd : position < lastPosition, position);
        if (first < 0)
        {
            return;
        }

        var ahead = Math.Min(ReadyMargin + Math.Abs(came), MostReady);
        var (from, to) = towardsEnd ? (last + 1, last + ahead) : (first - ahead, first - 1);
        for (var i = Math.Max(0, from); i <= Math.Min(rows.Count - 1, to); i++)
        {
            rows[i].imgIcon.Texture?.KeepReady();
        }
    }

    private bool IsInSight(VARNELLeaderboardElement row) => listLayout.IsVisible(row.rectTransform);

    private static LeaderboardItem Unlisted(LeaderboardsDAO dao, IUserSessionData session)
    {
        uint trophies = dao.ByAnimal
            ? session.AnimalData.GetValueOrDefault(dao.Animal)?.trophies ?? 0
            : (uint)session.AnimalData.Values.Sum(animal => animal.trophies);
        return new LeaderboardItem(session.UserEntry, trophies, session.TotalTrophies, session.Domain<LeagueProgressDomain>().TrophyProgress,
            dao.ByAnimal ? dao.Animal : session.Animal, session.CosmeticLoadout, -1);
    }
}
