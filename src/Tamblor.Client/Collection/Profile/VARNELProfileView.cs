/*
 * Shows a profile behind a loading indicator and then fades it in. OnOpen notes the time, Display
 * fills every section while the content is hidden and starts a timer, and the end of that timer
 * swaps the indicator for the content. SetUserSession has to come before Display, because the
 * character cards and the count of enabled characters depend on it. SetIsRequestingData has to
 * come before the view opens, because OnOpen reads it.
 */
using System.Globalization;

namespace Tamblor.Client.Collection;

/// <summary>A player's profile, the user's own or another's: who they are, their numbers and their characters.</summary>
public sealed class VARNELProfileView : Menu
{
    public const string StatsTab = "Stats";
    public const string AnimalsTab = "Animals";

    private const float ShortestLoadSeconds = 0.35f;
    private const float FadeSeconds = 0.5f;

    public required ProfileViewUserElement userElement;
    public required ProfileViewStatPage statsPage;
    public required ProfileViewAnimalPage animalsPage;
    /// <summary>The tab buttons, which report the tab chosen by its object's name.</summary>
    public required TempSelectableSmartButtonGroup tempGroup;
    public required SmartText animalsTabButtonText;
    public required SceneObject tabsParent;
    public required SceneObject editButton;
    public required SceneObject loadingIndicator;
    public required SceneObject content;
    public required CanvasGroup canvasGroup;
    public required ScrollingBackground scrollingBackground;

    private IUserSessionData? userSessionData;
    private float openTime;
    private bool isRequestingData;
    /// <summary>
    /// Holds first the timer and then the fade, so one Cancel stops whichever is running.
    /// </summary>
    private Tween tween;

    public override string Name => "header-profile".ToLsTag();

    public override bool ShowCurrency => false;

    public void SetUserSession(IUserSessionData session)
    {
        userSessionData = session;
        animalsPage.SetUserSession(session);
    }

    public void SetSeasonNumber(int id) => scrollingBackground.SetBackground(id);

    public void SetIsRequestingData(bool requesting) => isRequestingData = requesting;

    public void SetXPPoints(uint points) => userElement.SetXPPoints(points);

    public void Display(UserProfileDAO profile, bool isLocalUser)
    {
        // Hidden and fully transparent while the sections change; HideLoadingAndShowContent undoes
        // both.
        content.SetActive(false);
        canvasGroup.Alpha = 0;
        statsPage.Refresh();
        userElement.Refresh();
        // The catalogue's entry for no character is no character to collect.
        int enabled = userSessionData?.Domain<AnimalCatalogDomain>()
            .GetAnimals((animal, entry) => animal != Animal.None && entry.status == AnimalStatus.Enabled).Count() ?? 0;
        // Twelve characters out of thirty enabled ones read "(12/30)". Missing character data or a
        // missing session counts as 0.
        animalsTabButtonText.LocalizedText =
            $"{"menu-animals".ToLsTag()} ({(profile.AnimalDatas?.Count ?? 0).ToString(CultureInfo.InvariantCulture)}/{enabled.ToString(CultureInfo.InvariantCulture)})";
        statsPage.Display(profile);
        animalsPage.Display(profile);
        tempGroup.SelectButton(0);
        userElement.Display(profile);
        float loadTime = (float)Time.RealNow - openTime;
        GameLog.Info($"Loadtime: {loadTime}");
        loadingIndicator.SetActive(true);
        editButton.SetActive(isLocalUser);
        tabsParent.SetActive(false);
        tween.Cancel();
        // Waits for what is left of the shortest load: an answer 0.1 s after opening waits another
        // 0.25 s, and one after 0.35 s or later waits 0, since Max cuts off the negative rest.
        tween = Tween.Timer(Math.Max(0, ShortestLoadSeconds - loadTime)).SetOnComplete(HideLoadingAndShowContent);
    }

    public void OnTabSelected(string id)
    {
        // The two constants must match the object names of the tab buttons. Any other name hides
        // both pages.
        statsPage.SceneObject.SetActive(id == StatsTab);
        animalsPage.SceneObject.SetActive(id == AnimalsTab);
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        tempGroup.OnSelected += OnTabSelected;
    }

    protected override void OnOpen()
    {
        // While an answer is awaited, the profile shown last must not appear.
        content.SetActive(!isRequestingData);
        openTime = (float)Time.RealNow;
        base.OnOpen();
    }

    protected override void OnUnload()
    {
        animalsPage.Unload();
        base.OnUnload();
    }

    /// <summary>
    /// Otherwise the timer or the fade could still reach for the content of a destroyed view.
    /// </summary>
    protected override void WhenDestroyed() => tween.Cancel();

    private void HideLoadingAndShowContent()
    {
        loadingIndicator.SetActive(false);
        content.SetActive(true);
        tween.Cancel();
        // The fade takes the timer's place in the field, so a new Display during the fade can
        // cancel it and start again from 0.
        tween = Tween.Custom(canvasGroup.Alpha, 1, alpha => canvasGroup.Alpha = alpha, FadeSeconds);
    }
}
