/*
 * Keeps the chosen board in currentRequest and turns clicks on tabs and characters into changes to
 * it. The click handlers go through RequestLeaderboards, which hides the content and fires
 * REQUEST_LEADERBOARD; a listener answers by calling Display, which fades the content in.
 * SetUserSession has to come before InitializeAnimals and Display, as both return early without a
 * session.
 */
namespace Tamblor.Client.Collection;

/// <summary>
/// The boards: global or the user's country, total trophies or one character's, with the user's own row below. The view asks for
/// the board that the player chooses, and shows an answer only when it is the board still chosen.
/// </summary>
public abstract class LeaderboardsViewBase : Menu
{
    private const float FadeSeconds = 0.5f;

    public required LeaderboardsTabButtons isGlobal;
    public required LeaderboardsTabButtons byTotalTrophies;
    public required RemainingTimeElement seasonTimer;
    public required RemainingTimeElement refreshTimer;
    public required VARNELLeaderboardsUIList leaderboardList;
    public required SceneObject loadingIndicator;
    public required SceneObject animalsGroup;
    public required SceneObject infoGroup;
    public required SceneObject localGroup;
    public required CanvasGroup contentGroup;
    public required RectTransform animalsParent;
    public required SelectableElementGroup animalsElementGroup;
    public required Template<LeaderboardAnimalElement> animalElementPrefab;
    public required SmartText localButtonText;

    private IUserSessionData? userSession;
    /// <summary>
    /// Starts as the global total board, so an answer to a request for Default is accepted before
    /// any tab is clicked.
    /// </summary>
    private LeaderboardsRequest currentRequest = LeaderboardsRequest.Default;
    private Tween fade;

    public override string Name => "header-leaderboards".ToLsTag();

    public override bool ShowCurrency => false;

    public void SetUserSession(IUserSessionData session) => userSession = session;

    public void SetCountryCode(string code) => localButtonText.LocalizedText = $"{"leaderboards-local".ToLsTag()} ({code})";

    public void InitializeAnimals()
    {
        if (userSession is null)
        {
            return;
        }

        var catalog = userSession.Domain<AnimalCatalogDomain>();
        foreach (var animal in catalog.GetAnimals((animal, entry) => animal != Animal.None && entry.status == AnimalStatus.Enabled))
        {
            var element = animalElementPrefab.Create(animalsParent);
            animalsElementGroup.Set(element);
            element.SetParent(animalsElementGroup);
            element.OnClicked += OnAnimalSelection;
            element.Set(animal, (int)catalog.GetRarity(animal));
            // Selects the character that LeaderboardsRequest.Default carries, so the first switch
            // to boards by character asks for the one already selected.
            if (animal == Animal.Dovuv)
            {
                element.Select();
            }
        }
    }

    public void Display(LeaderboardsDAO dao)
    {
        var answered = LeaderboardsRequest.From(dao);
        // A late answer to an earlier choice, such as the country's board after a switch back to
        // global, is dropped and leaves the screen as it is.
        if (currentRequest != answered || userSession is null)
        {
            GameLog.Info($"CURR ({currentRequest}) IS NOT {answered}, WILL NOT DISPLAY");
            return;
        }

        GameLog.Info($"DISPLAYING LEADERBOARDS: GLOBAL {dao.Global} | BY ANIMAL {dao.ByAnimal} {dao.Animal}");
        DisplayRefreshTimer(dao.ExpireTime);
        leaderboardList.Display(dao, userSession);
        loadingIndicator.SetActive(false);
        // A fade still running would write Alpha alongside the new one.
        fade.Cancel();
        fade = Tween.Custom(0, 1, alpha => contentGroup.Alpha = alpha, FadeSeconds);
    }

    public void DisplayRefreshTimer(DateTime time) => refreshTimer.SetTime(time, "will-refresh".ToLsTag());

    public void DisplaySeasonTimer(DateTime time) => seasonTimer.SetTime(time, "expired".ToLsTag());

    public void SetLoading(bool isLoading)
    {
        loadingIndicator.SetActive(isLoading);
        // Cancelled first, or a running fade would overwrite the alpha set next.
        fade.Cancel();
        contentGroup.Alpha = isLoading ? 0 : 1;
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        // Shown without notifying and before the handlers are attached, so the starting tabs ask
        // for nothing.
        isGlobal.Set(currentRequest.isGlobal, notify: false);
        byTotalTrophies.Set(!currentRequest.byAnimal, notify: false);
        isGlobal.onTabSwitched += OnRequestGlobal;
        byTotalTrophies.onTabSwitched += OnRequestTotalTrophies;
        animalsGroup.SetActive(false);
    }

    protected override void WhenDestroyed() => fade.Cancel();

    private void OnRequestGlobal(bool global)
    {
        GameLog.Info($"Requesting GLOBALLY: {global}, new req {global}, current {currentRequest.isGlobal}");
        RequestLeaderboards(currentRequest.With(isGlobal: global));
    }

    private void OnRequestTotalTrophies(bool totalTrophies) => RequestLeaderboards(currentRequest.With(byAnimal: !totalTrophies));

    private void OnAnimalSelection(LeaderboardAnimalElement element) => RequestLeaderboards(currentRequest.With(animal: element.Animal));

    private void RequestLeaderboards(LeaderboardsRequest request)
    {
        animalsGroup.SetActive(request.byAnimal);
        infoGroup.SetActive(!request.byAnimal);
        // A board already chosen is not asked for again, and its content stays in view; between
        // total boards a different character makes no difference.
        if (request == currentRequest)
        {
            return;
        }

        // Stored and set to loading before the event fires: a listener may answer from its cache
        // by calling Display, which checks currentRequest and turns the loading indicator off.
        currentRequest = request;
        SetLoading(true);
        // A character missing from AnimalData counts as not owned, and localGroup is then hidden
        // on its board.
        bool ownsAnimal = userSession?.AnimalData.GetValueOrDefault(request.animal) is { isOwned: true };
        localGroup.SetActive(!request.byAnimal || ownsAnimal);
        GlobalEvents.Fire(EventConstants.Leaderboard.REQUEST_LEADERBOARD, currentRequest);
    }
}
