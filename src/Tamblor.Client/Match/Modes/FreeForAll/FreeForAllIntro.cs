/*
 * Fills the intro panel when the game info arrives, then plays it together with a camera sweep
 * when the intro stage begins. The panel hides itself at start and is shown only to a user who
 * controls a team player. Clip and sweep share one duration, cut by the time already elapsed, so
 * that a late joiner sees both end together.
 */
namespace Tamblor.Client.Match;

/// <summary>The opening of a free-for-all: the mode's title and goal, while the camera sweeps over the arena.</summary>
public sealed class FreeForAllIntro : Behaviour
{
    /// <summary>How long the intro stage lasts.</summary>
    public const float IntroSeconds = 8;

    private const float CameraPitch = 53;
    private const float ShortestSeconds = 0.1f;

    public required AnimationClip uiAnimClip;
    public required ClipPlayer uiAnimation;
    public required SmartText gameModeObjectiveText;
    public required Image gameModeIcon;
    public required Image gameModeTitle;
    public required GameEventIntro eventIntro;

    private GameModeData? gameInfo;

    protected override void WhenStarted()
    {
        SceneObject.SetActive(false);
        GameEvents.OnGameInfo.Subscribe(OnGameInfo);
        GameEvents.OnStageChanged.Subscribe(OnStageChanged);
    }

    /// <summary>The camera's sweep over an arena so deep: from beyond its middle back over its near edge.</summary>
    public static (Vector3 start, Vector3 end) Sweep(float arenaDepth)
    {
        // The height stays at d while only the depth changes: an arena 21 deep gives d = 20, a
        // start of (0, 20, 10) and an end of (0, 20, -20).
        float d = arenaDepth - 1;
        return (new(0, d, d * 0.5f), new(0, d, -d));
    }

    private void OnGameInfo(GameInfo info)
    {
        gameInfo = GameModeDatabase.Get(info.gameMode);
        gameModeTitle.Sprite = gameInfo.titleImage;
        gameModeObjectiveText.LocalizedText = info.gameMode.LocalizedDescription();
        gameModeIcon.Sprite = gameInfo.icon;
    }

    private void OnStageChanged(CommonLogic.StageData stage)
    {
        if (stage.currentStage != Stage.Intro)
        {
            return;
        }

        // This also catches a user who controls nothing: they get neither the panel nor the sweep.
        if (LocalPlayer.ControlledEntity is not TeamPlayerEntity)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        eventIntro.Display();

        (Vector3 start, Vector3 end) = Sweep(MapUtility.GetPlane().Dimensions.Y);
        float length = uiAnimClip.Length;
        // The clip's own length sets the timing, not IntroSeconds. With a clip of 8 seconds and 3
        // elapsed, 5 are left and the clip is played at 8 / 5 = 1.6. Someone who joins after its
        // end gets 0.1 seconds, which keeps the division below away from zero and negative values.
        float duration = MathF.Max(length - stage.timeElapsed, ShortestSeconds);
        GameCamera.PlayStageAnimation(new StageAnimationData(
            start,
            end,
            new Vector3(CameraPitch, 0, 0),
            TweenEaseType.OutQuad,
            duration));
        uiAnimation.Play(uiAnimClip, length / duration);
    }
}
