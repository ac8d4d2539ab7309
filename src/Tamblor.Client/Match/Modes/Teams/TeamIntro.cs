namespace Tamblor.Client.Match;

/// <summary>The opening of a team match: both sides' nameplates and the mode's goal, while the camera sweeps over the arena.</summary>
public sealed class TeamIntro : Behaviour
{
    /// <summary>How long the team modes' intro stage lasts.</summary>
    public const float IntroSeconds = 8;

    private const float CameraPitch = 53;
    private const float ShortestSeconds = 0.1f;

    public required RectTransform allyGroup;
    public required RectTransform enemyGroup;
    public required SmartText gameModeObjectiveText;
    public required Image gameModeIcon;
    public required Image gameModeTitle;
    public required AnimationClip uiAnimClip;
    public required ClipPlayer uiAnimation;
    public required GameEventIntro eventIntro;
    public required Template<TeamIntroNameplate> blueNameplate;
    public required Template<TeamIntroNameplate> redNameplate;

    private readonly List<TeamPlayerEntity> players = [];

    /// <summary>The data of the mode being introduced, from the match's game information.</summary>
    public GameModeData? gameInfo { get; private set; }
    private bool done;

    protected override void WhenStarted()
    {
        SceneObject.SetActive(false);
        GameEvents.OnGameCommit.Subscribe(OnCommit);
        GameEvents.OnGameInfo.Subscribe(OnGameInfo);
        GameEvents.OnStageChanged.Subscribe(OnStageChanged);
    }

    /// <summary>
    /// The camera's sweep for a side, over an arena so deep: from beyond the middle back over the near edge, turned round for the
    /// side that starts at the far end.
    /// </summary>
    public static (Vector3 start, Vector3 end, float yaw) Sweep(byte teamId, float arenaDepth)
    {
        float d = arenaDepth - 1;
        float half = d * 0.5f;
        return teamId == 0 ? (new(0, d, half), new(0, d, -d), 0) : (new(0, d, -half), new(0, d, d), 180);
    }

    private void OnCommit(Dictionary<ushort, GameEntity> entities)
    {
        if (LocalPlayer.ControlledEntity is TeamPlayerEntity)
        {
            players.AddRange(entities.Values.OfType<TeamPlayerEntity>());
        }
    }

    private void OnGameInfo(GameInfo info)
    {
        var mode = gameInfo = GameModeDatabase.Get(info.gameMode);
        gameModeTitle.Sprite = mode.titleImage;
        gameModeIcon.Sprite = mode.icon;
        gameModeObjectiveText.LocalizedText = info.gameMode.LocalizedDescription();
    }

    private void OnStageChanged(CommonLogic.StageData stage)
    {
        if (done)
        {
            return;
        }

        if (stage.currentStage == Stage.Started)
        {
            done = true;
            SceneObject.SetActive(false);
            return;
        }

        if (stage.currentStage != Stage.Intro)
        {
            return;
        }

        if (LocalPlayer.ControlledEntity is not TeamPlayerEntity own)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        eventIntro.Display();
        foreach (TeamPlayerEntity player in players)
        {
            bool ally = player.TeamID == own.TeamID;
            (ally ? blueNameplate : redNameplate).Create(ally ? allyGroup : enemyGroup).Display(player);
        }

        (Vector3 start, Vector3 end, float yaw) = Sweep(own.TeamID, MapUtility.GetPlane().Dimensions.Y);
        float duration = MathF.Max(IntroSeconds - stage.timeElapsed, ShortestSeconds);
        GameCamera.PlayStageAnimation(new StageAnimationData(
            start,
            end,
            new Vector3(CameraPitch, yaw, 0),
            TweenEaseType.OutQuad,
            duration));
        uiAnimation.Play(uiAnimClip, IntroSeconds / duration);
    }
}
