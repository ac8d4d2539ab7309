namespace Tamblor.Client.Match;

/// <summary>
/// The opening of the classic clash: the camera sweeps over the arena from the user's own corner, while the mode's title and goal
/// show.
/// </summary>
public sealed class VarnelIntro : Behaviour
{
    /// <summary>How long the intro stage lasts.</summary>
    public const float IntroSeconds = 8;

    private const float CameraPitch = 53;
    private const float EdgeMargin = 1.3f;
    private const float HeightPerDepth = 1.3f;

    // Who joins at the very end of the intro sees the sweep flash past, rather than run backwards.
    private const float ShortestSeconds = 0.1f;

    public required ClipPlayer uiAnimation;
    public required AnimationClip uiAnimClip;

    protected override void WhenCreated()
    {
        SceneObject.SetActive(true);
        GameEvents.OnStageChanged.Subscribe(OnStageChanged);
    }

    /// <summary>Where the sweep starts and ends, and the camera's yaw, for a player who stands at (x, z).</summary>
    public static (Vector3 start, Vector3 end, float yaw) Sweep(float x, float z, float arenaDepth)
    {
        float d = arenaDepth - EdgeMargin;
        float h = d * HeightPerDepth;
        float half = d * 0.5f;
        return (x < 0, z < 0) switch
        {
            (true, true) => (new(0, h, half), new(0, h, -d), 0),
            (false, true) => (new(-half, h, 0), new(d, h, 0), -90),
            (true, false) => (new(half, h, 0), new(-d, h, 0), 90),
            // Like the other three corners, the camera backs away along its look over the arena.
            (false, false) => (new(0, h, -half), new(0, h, d), 180),
        };
    }

    private void OnStageChanged(CommonLogic.StageData stage)
    {
        // Any other stage leaves the titles as their clip has them, so a start that cuts the intro short lets them end as they would.
        if (stage.currentStage != Stage.Intro || LocalPlayer.ControlledEntity is not VarnelPlayerEntity player)
        {
            return;
        }

        Vector3 here = player.NextPosition;
        GameLog.Info($"I AM bottom {here.Z < 0} and I am left {here.X < 0}");
        (Vector3 start, Vector3 end, float yaw) = Sweep(here.X, here.Z, MapUtility.GetPlane().Dimensions.Y);
        float duration = MathF.Max(IntroSeconds - stage.timeElapsed, ShortestSeconds);
        GameCamera.PlayStageAnimation(
            new StageAnimationData(start, end, new Vector3(CameraPitch, yaw, 0), TweenEaseType.OutQuad, duration));
        uiAnimation.Play(uiAnimClip, IntroSeconds / duration);
    }
}
