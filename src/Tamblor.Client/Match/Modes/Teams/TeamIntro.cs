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
    private bool done;

    protected override void WhenStarted()
    {
        SceneObject.SetActive(false);
        GameEvents.OnGameCommit.Subscribe(OnCommit);
        GameEvents.OnGameInfo.Subscribe(OnGameInfo);
        GameEvents.OnStageChanged.Subscribe(OnStageChanged);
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
        var mode = GameModeDatabase.Get(info.gameMode);
        gameModeTitle.Sprite = mode.titleImage;
        gameModeIcon.Sprite = mode.icon;
        gameModeObjectiveText.LocalizedText = info.gameMode.LocalizedDescription();
    }

    private void OnStageChanged(StageData stage)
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

        // The sweep goes from the enemies' side back over the user's, turned round for the team that starts at the far end.
        float depth = MapUtility.GetPlane().Dimensions.Y - 1;
        float half = depth * 0.5f;
        float side = own.TeamID != 0 ? -1 : 1;
        float duration = MathF.Max(IntroSeconds - stage.timeElapsed, ShortestSeconds);
        GameCamera.PlayStageAnimation(new StageAnimationData(
            new Vector3(0, depth, side * half),
            new Vector3(0, depth, -side * depth),
            new Vector3(CameraPitch, side < 0 ? 180 : 0, 0),
            TweenEaseType.OutQuad,
            duration));
        uiAnimation.Play(uiAnimClip, IntroSeconds / duration);
    }
}
