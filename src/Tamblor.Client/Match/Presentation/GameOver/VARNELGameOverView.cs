using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Match;

/// <summary>The result screen: the verdict, the players, and then each reward counted up, before it offers the way back.</summary>
public sealed partial class VARNELGameOverView : View
{
    internal const string TweenTag = "game-over";

    private const float MusicFadeSeconds = 2;

    // The panels slide by their pivots, which takes each just off its edge of the screen whatever its width.
    private const float PanelOut = -0.2f;

    private static readonly Color DoubledColor = Color.FromBytes(255, 220, 48);

    public required ScrollingBackground scrollingBackground;
    public required RectTransform allyGroup;
    public required RectTransform enemyGroup;
    public required RectTransform allyBackground;
    public required RectTransform enemyBackground;
    public required RectTransform headerGroup;
    public required RectTransform infoGroup;
    public required RectTransform rewardPanel;
    public required RectTransform totalPanel;
    public required RectTransform doublesLeftPanel;
    public required SmartButton skipButton;
    public required Image allyGlow;
    public required Image enemyGlow;
    public required Image banner;
    public required Image totalIcon;
    public required Image gameModeImage;
    public required Image gameEventImage;
    public required GameOverPlayerRenderer localRenderer;
    public required List<GameOverPlayerRenderer> allyRenderers;
    public required List<GameOverPlayerRenderer> enemyRenderers;
    public required SmartText headerText;
    public required SmartText placementText;
    public required SmartText gameModeText;
    public required SmartText gameEventText;
    public required Label mapNameText;
    public required Label killsText;
    public required Label trophyText;
    public required Label tokenRewardAmount;
    public required Label trophyRewardAmount;
    public required Label leagueRewardAmount;
    public required Label totalAmount;
    public required Label keyDoublerLeft;
    public required Sprite loseBanner;
    public required Sprite winBanner;
    public required Curve globalAnimationCurve;

    /// <summary>The line of the event's name and icon, which only an event of its own shows.</summary>
    public required SceneObject eventGroup;
    public IUserSessionData userSession = null!;

    /// <summary>The result on show, and the tokens that it earned and that doublers added to them.</summary>
    public FinalizedMatchResult? data;
    public int tokenReward;
    public int extraToken;

    public float headerDuration = 0.4f;
    public float infoSlideInDuration = 0.5f;
    public float teamSlideDuration = 0.3f;
    public float teamSlideDelay = 2;
    public float toResultDelay = 2;
    public float rewardSlideDuration = 0.3f;
    public float rewardValueDuration = 1;
    public float totalSlideDuration = 0.3f;
    public float totalValueDuration = 1;

    public enum State
    {
        None,
        Victory,
        Reward,
        Total,
        End,
    }

    public State state { get; private set; }

    public override bool CanEscape => false;

    public void SetSession(IUserSessionData session) => userSession = session;

    public void DisplayResult(FinalizedMatchResult result)
    {
        ConnectionBase.StopReceivingEvents();
        scrollingBackground.SetBackground(Config.GetSeasonId());
        var match = result.gameResult;
        data = result;
        (tokenReward, extraToken) = EarnedAndDoubledTokens(result.rewards);
        totalIcon.Sprite = ResourceSpriteDatabase.GetIcon(extraToken > 0 ? ResourceSprite.Type.TokenDoubler : ResourceSprite.Type.Token);
        doublesLeftPanel.Show(extraToken > 0);
        keyDoublerLeft.Color = extraToken > 0 ? DoubledColor : Color.White;
        skipButton.Show(false);
        totalPanel.Pivot = rewardPanel.Pivot = new Vector2(PanelOut, 1);
        headerGroup.Pivot = infoGroup.Pivot = Vector2.UnitX;
        ShowVerdict(match);
        ShowFacts(match, PlayedEvent(match.gameMode));
        Audio.Play(!match.IsTeamGame || match.gameMode == GameMode.Showdown ? Audio.SOLO_GAME_OVER
            : match.localPlayer.winner ? Audio.TEAM_GAME_OVER_WINNER
            : Audio.TEAM_GAME_OVER_LOSER);
        Soundtrack.PlayFade("game-over", MusicFadeSeconds);
        StartRoutine(Present(result));
    }

    public void Next()
    {
        Tween.Cancel(TweenTag);
        GlobalEvents.Fire(EventConstants.Game.EXIT_GAME, true);
    }

    protected override void WhenCreated() => skipButton.onClick += Next;

    protected override void WhenDestroyed() => Tween.Cancel(TweenTag);

    /// <summary>
    /// The event that the lobby had chosen, if the match was one of it: a custom game, or a party that played its leader's mode, is
    /// named by the mode that was played.
    /// </summary>
    private static GameEventData PlayedEvent(GameMode played)
    {
        var session = UserSession.GetCurrent();
        var selected = session.Domain<GameEventDomain>().GetSelected();
        return selected.gameMode == played && !session.Domain<CustomGameDomain>().IsInGame ? selected : new GameEventData { gameMode = played };
    }

    /// <summary>
    /// The lobby lists the tokens that were earned first, and then those that doublers added. A plain loop: the first result screen
    /// of a run would otherwise stop to compile the query's generic code for these types.
    /// </summary>
    private static (int Earned, int Doubled) EarnedAndDoubledTokens(List<Item> rewards)
    {
        var (earned, doubled, found) = (0, 0, 0);
        foreach (var item in rewards)
        {
            if (item.type != ItemType.Tokens)
            {
                continue;
            }

            if (found == 0)
            {
                earned = (int)item.quantity;
            }
            else if (found == 1)
            {
                doubled = (int)item.quantity;
            }

            found++;
        }

        return (earned, doubled);
    }

    private static Tween Slide(RectTransform panel, float to, float duration) =>
        Tween.Custom(panel.Pivot.X, to, x => panel.Pivot = panel.Pivot with { X = x }, duration).SetTag(TweenTag);

    /// <summary>One step of the count at a time, each with its tick; a value that is not above its start shows at once.</summary>
    private static IEnumerator<Wait> Count(Label label, int from, int to, float duration)
    {
        label.SetNumber(from);
        if (to > from)
        {
            float step = duration / (to - from);
            for (int shown = from; shown < to;)
            {
                label.SetNumber(++shown);
                Audio.PlayUnique("resources-counter");
                yield return Wait.Seconds(step);
            }
        }

        label.SetNumber(to);
    }

    private void ShowVerdict(MatchResultData match)
    {
        banner.Sprite = match.result == MatchResultCode.Win ? winBanner : loseBanner;
        headerText.LocalizedText = match.result switch
        {
            MatchResultCode.Win => "victory".ToLsTag(),
            MatchResultCode.Lose => "defeat".ToLsTag(),
            _ => "draw".ToLsTag(),
        };
        int field = match.gameMode == GameMode.FreeForAll ? match.teams.Count : match.teams.Values.Sum(team => team.Count);
        placementText.Show(!match.IsTeamGame);
        placementText.LocalizedText = "game-over-placement".ToLsTag().LocalizeVariables(match.placement, field);
    }

    /// <summary>The facts of the match: its mode, its event and its map, and what the user did in it.</summary>
    private void ShowFacts(MatchResultData match, GameEventData gameEvent)
    {
        gameModeText.LocalizedText =
            string.IsNullOrWhiteSpace(gameEvent.gameModeName) ? match.gameMode.LocalizedName() : gameEvent.gameModeName;

        // An icon that this version lacks must not cost the user the way back to the lobby.
        gameModeImage.Sprite = SpriteDatabase.TryGetSprite(gameEvent.gameModeIcon, out var modeIcon)
            ? modeIcon
            : GameModeDatabase.Get(match.gameMode).smallIcon;
        eventGroup.SetActive(gameEvent.IsSpecialEvent());
        if (gameEvent.IsSpecialEvent())
        {
            gameEventImage.Enabled = SpriteDatabase.TryGetSprite(gameEvent.eventIcon, out var icon);
            (gameEventImage.Sprite, gameEventText.LocalizedText) = (icon, gameEvent.eventName);
        }

        mapNameText.Text = LocalizationUtility.TryGetTranslation(match.mapName, out string? translation) ? translation : match.mapName;
        mapNameText.Color = match.mapTheme.GetColor();
        killsText.SetNumber(match.localPlayer.kills);
        trophyText.Text = FormattableString.Invariant($"{match.localPlayer.trophyGain:+0;-0;0}");
    }

    private IEnumerator<Wait> Present(FinalizedMatchResult result)
    {
        state = State.Victory;
        Slide(headerGroup, 0, headerDuration).SetEase(TweenEaseType.InQuart);
        yield return Wait.For(StartRoutine(PresentPlayers(result.gameResult)));

        state = State.Reward;
        Slide(infoGroup, 0, infoSlideInDuration).SetEase(TweenEaseType.InQuart);
        Slide(rewardPanel, 1, rewardSlideDuration).SetEase(globalAnimationCurve);
        yield return Wait.For(StartRoutine(Count(trophyRewardAmount, 0, result.trophiesGain, rewardValueDuration)));
        yield return Wait.For(StartRoutine(Count(leagueRewardAmount, 0, result.leaguePointsGain, rewardValueDuration)));
        yield return Wait.For(StartRoutine(Count(tokenRewardAmount, 0, tokenReward, rewardValueDuration)));
        rewardPanel.Pivot = Vector2.One;

        state = State.Total;
        int doublers = userSession.TokenDoublers;
        int total = tokenReward + extraToken;
        Slide(totalPanel, 1, totalSlideDuration).SetEase(globalAnimationCurve);
        var totalCount = StartRoutine(Count(totalAmount, 0, total, totalValueDuration));

        // The doublers count up beside the tokens that they added, and their end is the screen's: without doublers that is at once.
        // The total then stands at its sum, and its own count stops rather than run on under the way back.
        yield return Wait.For(StartRoutine(Count(keyDoublerLeft, doublers, doublers + extraToken, totalValueDuration)));
        totalCount.Stop();
        state = State.End;
        totalPanel.Pivot = Vector2.One;
        totalAmount.SetNumber(total);
        keyDoublerLeft.SetNumber(doublers);
        skipButton.Show(true);
    }
}
