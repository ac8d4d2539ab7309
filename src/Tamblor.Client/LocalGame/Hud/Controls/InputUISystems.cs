/*
 * Ties the bomb, melee, ability and movement controls to the local player's actions. The base
 * class wires a control when the layout is announced, shows it when a matching entity is added and
 * hides it when that entity is removed. A press is stored by ApplyInput and written to the entity
 * at the next game tick, while hold and release events come back to change the button's look.
 * Melee and whirlwind also redraw progress on each update, and movement stores a stick vector
 * instead of a press.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>A control that is one button for one action: wired with aiming off, shown while the player has the action.</summary>
public abstract class ActionButtonInputSystem<TComposition> : UIInputSystem<TComposition>
    where TComposition : struct
{
    protected abstract ActionInputButton ButtonOf(IInGameInputUIHandle handle);

    protected override void OnInputUIInitialized(IInGameInputUIHandle handle)
    {
        // Hidden first, because the layout is announced before there is an entity; Activate shows
        // the button once the player has the action.
        ButtonOf(handle).Show(false);
        ButtonOf(handle).Setup(ApplyInput, ActionId, canAimInput: false);
    }

    protected override void Activate(IInGameInputUIHandle? handle) => ShowButton(handle, true);

    protected override void Deactivate(IInGameInputUIHandle? handle) => ShowButton(handle, false);

    /// <summary>
    /// Reached through the action's hold event and not the pointer, so the button also reacts when
    /// a key or pad started the action.
    /// </summary>
    protected override void OnActionHoldEvent(Entity entity, IEntityAction action, IInGameInputUIHandle handle) =>
        ButtonOf(handle).ActivateAbility();

    private void ShowButton(IInGameInputUIHandle? handle, bool shown)
    {
        // The handle is null until the layout has been announced, and an entity added or removed
        // before then has no button to change.
        if (handle is not null)
        {
            ButtonOf(handle).Show(shown);
        }
    }
}

[Priority(typeof(IGameTickUpdateable), int.MaxValue)]
public sealed class LocalBombInputUISystem : ActionButtonInputSystem<(LocalPlayerData, ActionInputData, ActionData, BombAbilityActionData)>
{
    protected override ushort ActionId => BombAction.Id;

    protected override ActionInputButton ButtonOf(IInGameInputUIHandle handle) => handle.BombButton;

    /// <summary>
    /// The release hook is empty in ActionInputButton itself, so this changes the look only where
    /// the layout supplies a derived button.
    /// </summary>
    protected override void OnActionReleaseEvent(Entity entity, IEntityAction action, IInGameInputUIHandle handle) =>
        handle.BombButton.DeactivateAbility();
}

public sealed class LocalMeleeInputUISystem
    : ActionButtonInputSystem<(LocalPlayerData, ActionInputData, ActionData, MeleeAbilityActionData)>, IUpdateable
{
    protected override ushort ActionId => MeleeWeaponAction.Id;

    public void OnUpdate() => IterateAll();

    public override void Iterate(Entity entity)
    {
        var (handler, melee) = Data<MeleeAbilityActionData>(entity);
        // The fill moves only during the active state; otherwise it stays as it is until a
        // release, Activate or Deactivate clears it.
        if (handler.ActivationState == ActionActivationState.Active)
        {
            // CurrentChannelTime is used as a start time. With a MaxChannelTime of 2 and a start
            // 0.5 seconds ago, the target is 0.25, and SetFill steps towards it by at most the
            // frame's time.
            uiHandle?.MeleeButton.SetFill(GameTime.time - melee.CurrentChannelTime, melee.MaxChannelTime);
        }
    }

    protected override ActionInputButton ButtonOf(IInGameInputUIHandle handle) => handle.MeleeButton;

    protected override void Activate(IInGameInputUIHandle? handle)
    {
        // SetFill continues from the last value, so a leftover fill would show at the start of the
        // next swing.
        handle?.MeleeButton.ResetFill();
        base.Activate(handle);
    }

    protected override void Deactivate(IInGameInputUIHandle? handle)
    {
        handle?.MeleeButton.ResetFill();
        base.Deactivate(handle);
    }

    protected override void OnActionReleaseEvent(Entity entity, IEntityAction action, IInGameInputUIHandle handle)
    {
        handle.MeleeButton.DeactivateAbility();
        handle.MeleeButton.ResetFill();
    }
}

[Priority(typeof(IGameTickUpdateable), int.MaxValue)]
public sealed class WhirlwindAbilityInputUISystem
    : ActionButtonInputSystem<(LocalPlayerData, ActionInputData, ActionData, WhirlwindAbilityActionData)>, IUpdateable
{
    protected override ushort ActionId => WhirlwindAction.Id;

    public void OnUpdate() => IterateAll();

    public override void Iterate(Entity entity)
    {
        if (uiHandle?.AbilityButton is not { } button)
        {
            return;
        }

        var handler = Data<WhirlwindAbilityActionData>(entity).Handler;
        switch (handler.ActivationState)
        {
            case ActionActivationState.Standby:
                button.ResetButton();
                break;
            case ActionActivationState.Active:
                // Nothing remaining makes SetActivation draw the button as ready, with no fill and
                // no change to the countdown text.
                button.SetActivation(handler.Cooldown, 0, 0);
                break;
            case ActionActivationState.Cooldown:
                // The remaining time is worked out from the start. With a Cooldown of 8 that began
                // 3 seconds ago, 5 remain: the text reads 5 and the fill heads for 5 / 8 = 0.625.
                // At zero or below, SetCooldown draws the button as ready.
                button.SetCooldown(handler.Cooldown, handler.Cooldown - (GameTime.time - handler.CooldownTime), 0);
                break;
        }
    }

    protected override ActionInputButton ButtonOf(IInGameInputUIHandle handle) => handle.AbilityButton;
}

/// <summary>While the stick is held, it overrides what the devices wrote earlier in the tick.</summary>
[Priority(typeof(IGameTickUpdateable), int.MaxValue)]
public sealed class LocalMovementInputUISystem : UIInputSystem<(LocalPlayerData, ActionInputData, ActionData)>, IUpdateable
{
    private bool hasTouch;
    private Vector2 currentInput;

    protected override ushort ActionId => ushort.MaxValue;

    /// <summary>
    /// Sets the flag again on each update, since the tick clears it and a stick held still may
    /// report nothing new. A centred stick leaves it false, so the movement from other devices
    /// stands.
    /// </summary>
    public void OnUpdate() => hasPendingInput = currentInput.LengthSquared() > 0;

    protected override void OnSystemStart() => hasTouch = InputHelper.DevicePresent<Touchscreen>();

    protected override void OnInputUIInitialized(IInGameInputUIHandle handle)
    {
        if (hasTouch)
        {
            // Both controls feed the same vector, so the latest report from either one is what the
            // tick applies.
            handle.MovementButton.Setup(ApplyInput);
            handle.VirtualJoystick.SetOnInput(ApplyInput);
            handle.MovementButton.Show(false);
        }
    }

    protected override void Activate(IInGameInputUIHandle? handle)
    {
        if (hasTouch)
        {
            handle?.MovementButton.Show(true);
        }
    }

    protected override void Deactivate(IInGameInputUIHandle? handle)
    {
        if (hasTouch)
        {
            handle?.MovementButton.Show(false);
        }
    }

    protected override void OnEntityUpdate(Entity entity, ActionInput input)
    {
        if (hasTouch)
        {
            // Runs inside the base class's tick pass, so it is reached only when OnUpdate found
            // the stick off centre.
            Data<ActionInputData>(entity).MoveInput = currentInput.ToV3();
        }
    }

    private void ApplyInput(Vector2 stick) => currentInput = stick;
}
