using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>A lesson on the tutorial level. It has the level replace the last lesson's entities with its own, player included.</summary>
public abstract class InGameTutorialSequence(string id, params TutorialStep[] steps) : TutorialSequence(id, steps)
{
    protected const float GoalRadius = 0.5f;

    /// <summary>For the lessons after the one about stars, whether or not that was played.</summary>
    protected static readonly StarLevelData FullyGrown = new(StarLevelData.MaxLevel, StarLevelData.MaxLevel * StarLevelData.StarsPerLevel);

    private const ushort BotSkin = 199;

    private readonly TaskCompletionSource<ICoreContext> contextTCS = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<Entity> localPlayerTCS = new(TaskCreationOptions.RunContinuationsAsynchronously);

    protected ICoreContext Context { get; private set; } = null!;

    protected Entity LocalPlayer { get; private set; }

    public void SetContext(ICoreContext context) => contextTCS.TrySetResult(Context = context);

    public void SetLocalEntity(Entity entity) => localPlayerTCS.TrySetResult(LocalPlayer = entity);

    /// <summary>A lesson on the level lists its local player among them.</summary>
    public virtual List<TutorialEntity> GetEntities() => [];

    protected static TutorialEntity PortalEntity(Vector3 position) => new(
    [
        .. Archetypes.Placed(position),
        new PortalVisualData(),
        new ProximityInteractionData(GoalRadius, 0),
        new PortalAudioTokenData(),
    ]);

    /// <summary>It has no actions: each step gives it the one that it teaches.</summary>
    protected static TutorialEntity BaseLocalPlayerEntity(Vector3 position) =>
        new([.. Archetypes.LocalPlayer(position, Animal.Dovuv, Loadout.Default, "You"), new ScaleTweenData(), new FootStepData()]);

    /// <summary>The player of a lesson that counts its stars.</summary>
    protected static TutorialEntity WithStars(TutorialEntity player, StarLevelData stars)
    {
        player.Data.Add(stars);
        return player;
    }

    protected static TutorialEntity BotEntity(Vector3 position, float maxHealth, float currentHealth) => new(
    [
        .. Archetypes.Bot(position, new Loadout(BotSkin, BotSkin, BotSkin, BotSkin)),
        new HealthData(maxHealth, currentHealth, damageImmune: false),
    ]);

    protected sealed override async Task OnStart()
    {
        GlobalEvents.Fire(TutorialLevel.LOAD_SEQUENCE, this);
        await Task.WhenAll(contextTCS.Task, localPlayerTCS.Task).WaitAsync(Cancellation);
        foreach (var step in steps.OfType<InGameStep>())
        {
            step.SetContext(Context);
            step.SetLocalEntity(LocalPlayer);
        }

        await OnSequenceStart();
    }

    protected virtual Task OnSequenceStart() => Task.CompletedTask;

    protected void HideStars() => Context.RaiseSystemEvent(new SetUIVisibilityEventData(typeof(IStarIndicatorUIHandle), IsOn: false));
}
