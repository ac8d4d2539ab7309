/*
 * Shows the settings as tabs, one page visible at a time, and decides on each opening which rows
 * appear. Creation wires each tab's button to SelectTab; opening selects the first tab, applies
 * the three row lists and then refreshes the layout from a timer.
 */
namespace Tamblor.Client.Lobby;

/// <summary>The settings, a page to each tab.</summary>
public sealed class SettingsMenu : Menu
{
    /// <summary>
    /// Needs at least one entry, since OnOpen selects the first.
    /// </summary>
    public Tab[] tabs = [];
    public List<SceneObject> touchSupportOnly = [];
    public List<SceneObject> disableOnMobile = [];
    public List<SceneObject> disableOnLive = [];
    public required RectTransform tabsHolder;
    public required ScrollingBackground scrollingBackground;

    /// <summary>The page's language row; kept for the template, read by none of the menu's operations.</summary>
    public LanguageSettingInterface? languageSettingInterface;

    private Tab? selectedTab;

    private static readonly Color _textColor = Color.FromBytes(139, 220, 236);

    public override string Name => "setting-view".ToLsTag();

    public override bool ShowCurrency => false;

    public void SetCurrentSeason(byte id) => scrollingBackground.SetBackground(id);

    public void SelectTab(Tab newTab)
    {
        // Tab is a record, so this compares its four parts, not the reference. Nothing is selected
        // before the first opening, so that call always goes through.
        if (newTab == selectedTab)
        {
            return;
        }

        selectedTab = newTab;
        foreach (var tab in tabs)
        {
            tab.navigationText.Color = tab == newTab ? Color.White : _textColor;
            tab.rectTransform.SceneObject.SetActive(tab == newTab);
            tab.navigationSelectionImage.SceneObject.SetActive(tab == newTab);
        }
    }

    protected override void WhenCreated() => Array.ForEach(tabs, tab => tab.navigationButton.onClick += () => SelectTab(tab));

    protected override void OnOpen()
    {
        SelectTab(tabs[0]);
        // Order matters for a row in more than one list, as the last call wins: one in both
        // disableOnMobile and disableOnLive ends up visible outside Live.
        touchSupportOnly.ForEach(row => row.SetActive(InputHelper.DevicePresent<Touchscreen>()));
        disableOnMobile.ForEach(row => row.SetActive(false));
        disableOnLive.ForEach(row => row.SetActive(Config.Environment != Environments.Live));
        base.OnOpen();
        Tween.Timer(0).SetOnComplete(() =>
        {
            // The timer completes through a callback, by which time the menu may have been
            // destroyed.
            if (!IsDestroyed)
            {
                tabsHolder.MarkLayoutDirty();
                Canvases.ForceUpdate();
            }
        });
    }

    /// <summary>A page and its caption.</summary>
    public sealed record Tab(
        RectTransform rectTransform, Label navigationText, Image navigationSelectionImage, SmartButton navigationButton);
}
