/*
 * Loads the touch or keyboard layout at start, raises the event that hands it to the input
 * systems, and shows it once the local player's entity arrives.
 */
namespace Tamblor.Client.LocalGame;

public readonly record struct LocalGameInputUIInitializedEventData(IInGameInputUIHandle handle) : ISystemEventData;

/// <summary>Picks the controls that suit the device, and announces them before the first entity is created.</summary>
public sealed class LocalGameInputUISystem : EntitySystem<LocalPlayerData>
{
    public const string TouchKey = "game-input-ui-mobile";
    public const string KeyboardKey = "game-input-ui-pc";

    private SceneObjectManager sceneObjectManager = null!;
    private IInGameInputUIHandle currentHandle = null!;

    public override void OnAdded(Entity entity)
    {
        // UIInputSystem ignores hold and release events for an entity without this record, so
        // buttons react only after it is set.
        Context.SetEntityData(entity, new LocalGameInputUIData(currentHandle));
        currentHandle.SetVisibility(true);
    }

    protected override void OnStart()
    {
        sceneObjectManager = Context.GetHandle<SceneObjectManager>();
        var key = InputHelper.DevicePresent<Touchscreen>() ? TouchKey : KeyboardKey;
        currentHandle = sceneObjectManager.Get<IInGameInputUIHandle>(key, enable: true);
        // Listeners store the handle and set up their buttons here.
        Context.RaiseSystemEvent(new LocalGameInputUIInitializedEventData(currentHandle));
    }
}
