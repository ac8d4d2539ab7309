/*
 * Lists the logged matches and shows the selected one in one of two panels. Setup has the list
 * build its rows; each comes back through OnElementCreated, which announces it and adds it to
 * spawnedElements, and then the first is selected. Select fills the panel and updates every row.
 * The session and the onElementSpawned listeners must be in place before Setup, or the first
 * selection shows no result and the rows go unannounced.
 */
namespace Tamblor.Client.Collection;

/// <summary>The matches played on this device, newest first, and the result of the one selected.</summary>
public sealed class VARNELMatchLogView : Menu
{
    public required UIList matchList;
    public required VARNELMatchLogPanel panel;
    public required MatchLogTeamPanel teamPanel;
    public required SceneObject matchlogsPanel;
    public required SceneObject noMatchlogsPanel;

    public event Action<VARNELMatchLogElement>? onElementSpawned;

    private readonly List<VARNELMatchLogElement> spawnedElements = [];
    private List<MatchLog>? currentLogs;
    private IUserSessionData? userSession;

    public override string Name => "header-match-log".ToLsTag();

    public override bool ShowCurrency => false;

    public void SetUserSession(IUserSessionData session) => userSession = session;

    public void Setup(List<MatchLog> matchLogs)
    {
        // Only the list instance is compared, so matches added to the same list later do not cause
        // a rebuild.
        if (ReferenceEquals(matchLogs, currentLogs))
        {
            return;
        }

        currentLogs = matchLogs;
        spawnedElements.Clear();
        matchlogsPanel.SetActive(matchLogs.Count > 0);
        noMatchlogsPanel.SetActive(matchLogs.Count == 0);
        if (matchLogs.Count == 0)
        {
            return;
        }

        // Load returns the oldest first, so the order is turned round here, which also makes the
        // row selected below the newest match.
        var shown = matchLogs.Where(log => log.HasTeams).OrderByDescending(log => log.Time).ToList();
        matchList.Display<MatchLog, VARNELMatchLogElement>(VARNELMatchLogElement.Template, shown, OnElementCreated);
        if (spawnedElements.FirstOrDefault() is { } first)
        {
            Select(first);
        }
    }

    public void Select(VARNELMatchLogElement element)
    {
        if (element.Log is { } log)
        {
            DisplayPanel(log);
        }

        // Every row is told, not just the chosen one, because being deselected is what makes a
        // clicked row clickable again.
        spawnedElements.ForEach(other => other.Select(other == element));
    }

    public void DisplayPanel(MatchLog log)
    {
        if (userSession is null)
        {
            return;
        }

        // A free-for-all counts as solo however many teams it has, and so does any match with
        // fewer than two. The team panel therefore gets at least two sides.
        bool solo = log.Teams.Count < 2 || log.GameMode == GameMode.FreeForAll;
        panel.SceneObject.SetActive(solo);
        teamPanel.SceneObject.SetActive(!solo);
        if (solo)
        {
            panel.Display(log, userSession);
        }
        else
        {
            teamPanel.Display(log, userSession);
        }
    }

    public void OnElementCreated(VARNELMatchLogElement element)
    {
        // Listeners hear of the row before Setup selects one, which lets them attach to its
        // onSelected in time.
        onElementSpawned?.Invoke(element);
        spawnedElements.Add(element);
    }

    public void Resume()
    {
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        // The age texts are computed once and then stand still, so each opening refreshes them
        // without rebuilding the rows.
        spawnedElements.ForEach(element => element.UpdateTime());
    }
}
