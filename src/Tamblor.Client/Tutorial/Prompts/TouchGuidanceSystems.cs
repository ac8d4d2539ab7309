/*
 * Guides a touchscreen player by pointing the tutorial hand at a control and flashing it. The base
 * class stores the control set when it is announced, and Point and StopPointing pick the target
 * and the flash element from it through the two functions that a subclass passes in, so the
 * announcement has to precede any prompt event. The three button systems point at a prompt's start
 * and stop at its end. Movement also watches the input between those events, and a separate system
 * hides two buttons.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>Points the hand at one touch control, and makes it flash, from a prompt's start to its end.</summary>
public abstract class TouchGuidanceSystem(Func<IInGameInputUIHandle, Transform> targetOf, Func<IInGameInputUIHandle, ScaleFlashElement> flashOf)
    : EntitySystem<(LocalPlayerData, ActionInputData)>, ISystemEventListener<LocalGameInputUIInitializedEventData>
{
    /// <summary>The set of controls, kept when it is announced.</summary>
    protected abstract IInGameInputUIHandle? Controls { get; set; }

    public void OnSystemEvent(LocalGameInputUIInitializedEventData data) => Controls = data.handle;

    protected void Point(PointerActionType gesture)
    {
        GlobalEvents.Fire(EventConstants.TutorialPointer.POINTER_ON, new TutorialPointerData(targetOf(Controls!), gesture, Vector2.Zero));
        flashOf(Controls!).StartAnimation();
    }

    protected void StopPointing()
    {
        // The off event names no target, whereas the flash is stopped on this system's own
        // control.
        GlobalEvents.Fire(EventConstants.TutorialPointer.POINTER_OFF);
        flashOf(Controls!).StopAnimation();
    }
}

/// <summary>A button's guidance, which keeps the set of controls only to find its button in it.</summary>
public abstract class TouchButtonGuidanceSystem(Func<IInGameInputUIHandle, Transform> targetOf, Func<IInGameInputUIHandle, ScaleFlashElement> flashOf)
    : TouchGuidanceSystem(targetOf, flashOf)
{
    private IInGameInputUIHandle? currentHandle;

    protected sealed override IInGameInputUIHandle? Controls { get => currentHandle; set => currentHandle = value; }
}

public sealed class TutorialLocalBombTouchscreenUISystem()
    : TouchButtonGuidanceSystem(controls => controls.BombPoint, controls => controls.BombFlashPoint),
    ISystemEventListener<StartPromptBombInputEventData>,
    ISystemEventListener<EndPromptBombInputEventData>
{
    public void OnSystemEvent(StartPromptBombInputEventData data) => Point(PointerActionType.Tap);

    public void OnSystemEvent(EndPromptBombInputEventData data) => StopPointing();
}

public sealed class TutorialLocalWhirlwindTouchscreenUISystem()
    : TouchButtonGuidanceSystem(controls => controls.AbilityPoint, controls => controls.AbilityFlashPoint),
    ISystemEventListener<StartPromptAbilityInputEventData>,
    ISystemEventListener<EndPromptAbilityInputEventData>
{
    public void OnSystemEvent(StartPromptAbilityInputEventData data) => Point(PointerActionType.Tap);

    public void OnSystemEvent(EndPromptAbilityInputEventData data) => StopPointing();
}

public sealed class TutorialLocalMeleeTouchscreenUISystem()
    : TouchButtonGuidanceSystem(controls => controls.MeleePoint, controls => controls.MeleeFlashPoint),
    ISystemEventListener<StartPromptMeleeInputEventData>,
    ISystemEventListener<EndPromptMeleeInputEventData>
{
    /// <summary>
    /// The event decides the gesture: a melee lesson about holding shows the hold, any other shows
    /// a tap.
    /// </summary>
    public void OnSystemEvent(StartPromptMeleeInputEventData data) => Point(data.IsHold ? PointerActionType.Hold : PointerActionType.Tap);

    public void OnSystemEvent(EndPromptMeleeInputEventData data) => StopPointing();
}

/// <summary>The hand gets out of the way of a player who is moving, and returns to one who has stopped.</summary>
public sealed class TutorialLocalMovementUISystem()
    : TouchGuidanceSystem(controls => controls.MovementPoint, controls => controls.MovementFlashPoint),
    IUpdateable,
    ISystemEventListener<StartPromptMoveInputEventData>,
    ISystemEventListener<EndPromptMoveInputEventData>
{
    private const float PatienceSeconds = 3;

    private IInGameInputUIHandle? handle;
    /// <summary>
    /// True only between the move prompt's start and end events; outside them OnUpdate does
    /// nothing.
    /// </summary>
    private bool shouldUpdate;
    /// <summary>
    /// Whether the hand is out, so that Iterate calls Point and StopPointing only when that changes
    /// and not on every frame.
    /// </summary>
    private bool isOn;
    /// <summary>
    /// Seconds without movement input. The start event need not reset it: the hand begins on, and
    /// during the prompt only movement takes it off, which also zeroes the count.
    /// </summary>
    private float timer;

    protected override IInGameInputUIHandle? Controls { get => handle; set => handle = value; }

    public void OnSystemEvent(StartPromptMoveInputEventData data)
    {
        (shouldUpdate, isOn) = (true, true);
        Point(PointerActionType.Normal);
    }

    public void OnSystemEvent(EndPromptMoveInputEventData data)
    {
        (shouldUpdate, isOn) = (false, false);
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
                isOn = false;
                StopPointing();
            }

            timer = 0;
        }
        else if (timer > PatienceSeconds && !isOn)
        {
            // The limit must be exceeded, not just met: at 0.5 s a frame, the count is 3 after six
            // still frames and 3.5 after seven, and the hand returns on the eighth.
            isOn = true;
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
        // Done when the controls are announced, since the handle arrives with that event. The
        // handler leaves the movement and ability controls as they are.
        data.handle.BombButton.SceneObject.SetActive(false);
        data.handle.MeleeButton.SceneObject.SetActive(false);
    }
}
