using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>Points the hand at one touch control, and makes it flash, from a prompt's start to its end.</summary>
public abstract class TouchGuidanceSystem(Func<IInGameInputUIHandle, GuidePoint> pointOf)
    : EntitySystem<(LocalPlayerData, ActionInputData)>, ISystemEventListener<LocalGameInputUIInitializedEventData>
{
    private GuidePoint? point;

    protected bool isOn { get; private set; }

    public void OnSystemEvent(LocalGameInputUIInitializedEventData data) => point = pointOf(data.handle);

    protected void Point(PointerActionType gesture)
    {
        isOn = true;
        GlobalEvents.Fire(EventConstants.TutorialPointer.POINTER_ON, new TutorialPointerData(point!.Target, gesture, Vector2.Zero));
        point.Flash.StartAnimation();
    }

    protected void StopPointing()
    {
        isOn = false;
        GlobalEvents.Fire(EventConstants.TutorialPointer.POINTER_OFF);
        point!.Flash.StopAnimation();
    }
}

public sealed class TutorialLocalBombTouchscreenUISystem()
    : TouchGuidanceSystem(controls => controls.BombPoint),
    ISystemEventListener<StartPromptBombInputEventData>,
    ISystemEventListener<EndPromptBombInputEventData>
{
    public void OnSystemEvent(StartPromptBombInputEventData data) => Point(PointerActionType.Tap);

    public void OnSystemEvent(EndPromptBombInputEventData data) => StopPointing();
}

public sealed class TutorialLocalWhirlwindTouchscreenUISystem()
    : TouchGuidanceSystem(controls => controls.AbilityPoint),
    ISystemEventListener<StartPromptAbilityInputEventData>,
    ISystemEventListener<EndPromptAbilityInputEventData>
{
    public void OnSystemEvent(StartPromptAbilityInputEventData data) => Point(PointerActionType.Tap);

    public void OnSystemEvent(EndPromptAbilityInputEventData data) => StopPointing();
}

public sealed class TutorialLocalMeleeTouchscreenUISystem()
    : TouchGuidanceSystem(controls => controls.MeleePoint),
    ISystemEventListener<StartPromptMeleeInputEventData>,
    ISystemEventListener<EndPromptMeleeInputEventData>
{
    public void OnSystemEvent(StartPromptMeleeInputEventData data) => Point(data.IsHold ? PointerActionType.Hold : PointerActionType.Tap);

    public void OnSystemEvent(EndPromptMeleeInputEventData data) => StopPointing();
}

/// <summary>The hand gets out of the way of a player who is moving, and returns to one who has stopped.</summary>
public sealed class TutorialLocalMovementUISystem()
    : TouchGuidanceSystem(controls => controls.MovementPoint),
    IUpdateable,
    ISystemEventListener<StartPromptMoveInputEventData>,
    ISystemEventListener<EndPromptMoveInputEventData>
{
    private const float PatienceSeconds = 3;

    private bool shouldUpdate;
    private float timer;

    public void OnSystemEvent(StartPromptMoveInputEventData data)
    {
        shouldUpdate = true;
        Point(PointerActionType.Normal);
    }

    public void OnSystemEvent(EndPromptMoveInputEventData data)
    {
        shouldUpdate = false;
        StopPointing();
    }

    public void OnUpdate()
    {
        if (shouldUpdate)
        {
            IterateAll();
        }
    }

    public override void Iterate(Entity entity)
    {
        if (Data<ActionInputData>(entity).MoveInput != Vector3.Zero)
        {
            if (isOn)
            {
                StopPointing();
            }

            timer = 0;
        }
        else if (timer > PatienceSeconds && !isOn)
        {
            Point(PointerActionType.Normal);
        }
        else
        {
            timer += Time.DeltaTime;
        }
    }
}

/// <summary>With keys and a mouse the prompts show the controls, so the bomb and melee buttons stay away.</summary>
public sealed class TutorialDisableLocalInputUISystem : BaseSystem, ISystemEventListener<LocalGameInputUIInitializedEventData>
{
    protected override void OnStart()
    {
    }

    public void OnSystemEvent(LocalGameInputUIInitializedEventData data)
    {
        data.handle.BombButton.SceneObject.SetActive(false);
        data.handle.MeleeButton.SceneObject.SetActive(false);
    }
}
