namespace Tamblor.Client.Match;

/// <summary>The first module of any game: its effect pools, its typed events, and the two roots that it builds under.</summary>
public sealed class GameRootModule : Module
{
    private Transform logicRoot = null!;
    private Transform gameRoot = null!;

    public VFXPooler vfxPooler { get; } = new();

    protected override async Task OnLoaded()
    {
        await vfxPooler.Init();
        VfxObject.SetVfxPooler(vfxPooler);
        GameEvents.Init();
        LocalPlayer.Init();
        logicRoot = new SceneObject("Game Logic Root").Transform;
        gameRoot = new SceneObject("Game Root").Transform;
        GlobalEvents.RegisterPublisher(EventConstants.Game.GET_ROOT_TRANSFORM, () => gameRoot);
        GlobalEvents.RegisterPublisher(EventConstants.Game.GET_LOGIC_TRANSFORM, () => logicRoot);
    }

    protected override Task OnUnloaded()
    {
        GameLog.Error("ROOT DESTROYED");
        gameRoot.SceneObject.DestroyNow();
        logicRoot.SceneObject.DestroyNow();
        vfxPooler.Dispose();
        return Task.CompletedTask;
    }
}
