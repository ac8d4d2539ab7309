/*
 * Shows one logged match as a selectable row. Display must run before Select, because it stores
 * the outcome from which Select picks the background. A click goes through OnClick to onSelected,
 * and its listener is expected to call Select on the rows, which gives the unselected ones their
 * click handler back. UpdateTime can be called again at any time to refresh the age alone.
 */
using System.Globalization;

namespace Tamblor.Client.Collection;

/// <summary>A past match in the list: mode, map, how long ago, and the trophies that it brought.</summary>
public sealed class VARNELMatchLogElement : CanvasBehaviour, IDataDisplay<MatchLog>
{
    public const string Template = "matchlog-element-varnel";

    private const float UnselectedIconLift = 5.435f;

    public required SmartButton button;
    public required Image matchBg;
    public required SceneObject mvpIcon;
    public required SmartText modeText;
    public required SmartText mapText;
    public required SmartText matchTimeText;
    public required SmartText trophyText;
    public required SceneObject selectionBorder;
    public required Image modeIcon;

    /// <summary>Stretched over its place; an unselected row lifts its bottom, and a selected one lets it sit.</summary>
    public required Image matchIconHolder;
    public required Sprite selectedWinBg;
    public required Sprite selectedLoseBg;
    public required Sprite winBg;
    public required Sprite loseBg;

    public Action<VARNELMatchLogElement>? onSelected;

    public bool matchIsWin;

    public MatchLog? Log { get; private set; }

    /// <summary>
    /// A negative number brings its own sign, so only the others get one added: 8 gives "+8", 0
    /// gives "+0" and -5 gives "-5".
    /// </summary>
    public static string TrophyText(int change) => change >= 0 ? $"+{change}" : change.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Shows the largest unit that is not zero and the one below it. Days, Hours and Minutes are
    /// parts, not totals, so the order of the cases matters: 26 hours and 5 minutes is 1 day and 2
    /// hours, and gives "1d 2h ago".
    /// </summary>
    public static string AgeText(TimeSpan age) => age switch
    {
        { Days: >= 1 } => $"{age.Days}d {age.Hours}h ago",
        { Hours: >= 1 } => $"{age.Hours}h {age.Minutes}m ago",
        { Minutes: >= 1 } => $"{age.Minutes}m {age.Seconds}s ago",
        _ => $"{age.Seconds}s ago",
    };

    public void Display(MatchLog data)
    {
        Log = data;
        UpdateTime();
        trophyText.LocalizedText = TrophyText(data.Trophies);
        modeText.LocalizedText = data.GameMode.LocalizedName();
        string map = data.Map ?? "";
        // A map name without a translation is shown as it is, and a missing one as empty text.
        mapText.LocalizedText = LocalizationUtility.TryGetTranslation(map, out string? translated) ? translated : map;
        modeIcon.Sprite = GameModeDatabase.Get(data.GameMode).smallIcon;
        matchIsWin = data.LocalResult == MatchResultCode.Win;
        matchBg.Sprite = matchIsWin ? winBg : loseBg;
        var session = UserSession.GetCurrent();
        string me = session.DisplayName + session.UserEntry.userTag;
        foreach (var player in data.Teams.SelectMany(team => team.Players).Where(player => player.tag.displayName + player.tag.userTag == me))
        {
            mvpIcon.SetActive(player.mvp);
        }
    }

    public void UpdateTime()
    {
        if (Log is { } log)
        {
            // Both times must be UTC for the difference to hold; a log time that is already UTC
            // passes through the conversion unchanged.
            matchTimeText.LocalizedText = AgeText(Time.UtcNow - log.Time.ToUniversalTime());
        }
    }

    /// <summary>A row selected by a click ignores further clicks until another row has been selected.</summary>
    public void Select(bool isSelected)
    {
        selectionBorder.SetActive(isSelected);
        matchBg.Sprite = isSelected ? matchIsWin ? selectedWinBg : selectedLoseBg : matchIsWin ? winBg : loseBg;
        var holder = matchIconHolder.RectTransform;
        holder.OffsetMin = holder.OffsetMin with { Y = isSelected ? 0 : UnselectedIconLift };
        // A selected row is left as it is: one that was clicked stays without a handler, while one
        // the view selected by itself still has its own. Assigning instead of adding keeps a
        // single handler however often the row is deselected.
        if (!isSelected)
        {
            button.onClick = OnClick;
        }
    }

    protected override void WhenCreated() => button.onClick = OnClick;

    private void OnClick()
    {
        // Cleared before the listener runs, because the listener may call Select(false) on this
        // row, and clearing afterwards would take away the handler just restored.
        button.onClick = null;
        onSelected?.Invoke(this);
    }
}
