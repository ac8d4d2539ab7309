/*
 * Fills the plate over a party member, in one of two forms. Display stores the member and sets the
 * shared parts, then shows either the rank through DisplayRank or the league through
 * DisplayLeague. AddAmount later raises the trophy count in place and redraws the rank from it.
 * The name is refreshed separately, because the setting that hides names can change while the
 * plate is on show.
 */
namespace Tamblor.Client.UI;

/// <summary>The plate over a party member: the player's own rank with that character, or another member's name and league.</summary>
public sealed class LobbyNameplate : CanvasBehaviour, IFlyingResourceReceiver
{
    public required Label usernameText;
    public required Label trophyText;
    public required Label rankText;
    public required Label levelText;
    public required SmartText rankTitleText;
    public required SmartSlider rankSlider;
    public required Image rankBackground;
    public required Image levelBackground;
    public required Color normalTrophyColor;
    public required Color totalTrophyColor;
    public required SceneObject rankGroup;
    public required SceneObject leagueGroup;
    public required RectTransform target;
    public required LeagueTierElement leagueTierElement;

    private ProgressionTable? progressionTable;
    private PartyMember? partyMember;
    private bool isLocal;
    /// <summary>
    /// The count on show, which starts from the member's data and then moves with AddAmount without
    /// writing back to the member.
    /// </summary>
    private int currentTrophy;

    public Sprite Sprite => SpriteDatabase.GetSprite("icon-trophy");

    public RectTransform Destination => target;

    public void Display(PartyMember member, bool local)
    {
        (partyMember, isLocal) = (member, local);
        // Has to follow the assignment of partyMember and isLocal, since RefreshName reads both.
        RefreshName(Settings.LoadBool(PlayerAlias.HideNamesSetting, false));
        currentTrophy = (int)(local ? member.animalTrophies : member.totalTrophies);
        (trophyText.Text, trophyText.Color) = ($"{currentTrophy}", local ? normalTrophyColor : totalTrophyColor);
        levelText.Text = $"{member.animalLevel}";
        progressionTable = ProgressionTable.Current;
        levelBackground.Sprite = SpriteDatabase.GetSprite(
            member.animalLevel < progressionTable.maxLevel ? "nameplate-level-holder-normal" : "nameplate-level-holder-max");
        rankGroup.SetActive(local);
        // Must come before DisplayLeague, which may switch the group off again but never on.
        leagueGroup.SetActive(!local);
        if (local)
        {
            DisplayRank(currentTrophy);
        }
        else
        {
            rankSlider.SetFill(0);
            DisplayLeague(member);
        }
    }

    public void DisplayRank(int trophies)
    {
        // Loads the table if Display has not done so yet, so the rank can be drawn on its own.
        var table = progressionTable ??= ProgressionTable.Current;
        // A negative count is looked up as 0, though the trophy text still shows it as it is.
        var info = table.GetRankInfo(Math.Max(trophies, 0));
        rankText.Text = $"{info.rank}";
        rankTitleText.Color = info.isMax ? ColorDatabase.UI.Gold : ColorDatabase.UI.LightBlue;
        rankBackground.Sprite = SpriteDatabase.GetSprite(info.rank < table.maxRank ? "rank-bg-normal" : "rank-bg-max");
        // The cast keeps the fraction: 30 trophies of 120 fill 0.25 of the bar. At the top rank
        // the bar is simply full, and nextTrophies is not used.
        rankSlider.SetFill(info.rank < table.maxRank ? (float)info.trophies / info.nextTrophies : 1);
    }

    public void DisplayLeague(PartyMember member)
    {
        var league = GlobalEvents.QueryValueWithParameter<TrophyRoadLeague, uint>(
            EventConstants.TrophyRoad.GET_LEAGUE_AT_PROGRESS, member.leagueProgress);
        // A member who has no league yet shows no badge, rather than the picture of none.
        if (league.league != 0)
        {
            leagueTierElement.Display(league);
        }
        else
        {
            leagueGroup.SetActive(false);
        }
    }

    public void AddAmount(int amount)
    {
        currentTrophy += amount;
        trophyText.Text = $"{currentTrophy}";
        DisplayRank(currentTrophy);
    }

    /// <summary>
    /// Paired with the unsubscribing in WhenDestroyed; without that, the settings would go on
    /// calling a destroyed plate.
    /// </summary>
    protected override void WhenCreated() => Settings.Subscribe(PlayerAlias.HideNamesSetting, RefreshName);

    protected override void WhenDestroyed() => Settings.Unsubscribe(PlayerAlias.HideNamesSetting, RefreshName);

    private void RefreshName(bool hideNames)
    {
        // The setting can change before any member has been displayed, and then there is no name
        // to write.
        if (partyMember is not null)
        {
            var name = hideNames ? PlayerAlias.For(partyMember.tag) : partyMember.DisplayName;
            usernameText.Text = isLocal ? "" : name;
        }
    }
}
