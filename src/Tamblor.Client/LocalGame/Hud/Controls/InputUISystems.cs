namespace Tamblor.Client.LocalGame;

[Priority(typeof(IGameTickUpdateable), int.MaxValue)]
public sealed class LocalBombInputUISystem() : UIInputSystem<ActionInputButton, BombAbilityActionData>(BombAction.Id)
{
    protected override ActionInputButton ButtonOf(IInGameInputUIHandle controls) => controls.BombButton;
}

public sealed class LocalMeleeInputUISystem()
    : UIInputSystem<MeleeActionInputButton, MeleeAbilityActionData>(MeleeWeaponAction.Id), IUpdateable
{
    public void OnUpdate() => IterateAll();

    public override void Iterate(Entity entity)
    {
        var (handler, melee) = Data<MeleeAbilityActionData>(entity);
        if (handler.ActivationState == ActionActivationState.Active)
        {
            Button.SetFill(melee.Charge);
        }
    }

    protected override MeleeActionInputButton ButtonOf(IInGameInputUIHandle controls) => controls.MeleeButton;
}

[Priority(typeof(IGameTickUpdateable), int.MaxValue)]
public sealed class WhirlwindAbilityInputUISystem()
    : UIInputSystem<AnimalActionInputButton, WhirlwindAbilityActionData>(WhirlwindAction.Id), IUpdateable
{
    public void OnUpdate() => IterateAll();

    public override void Iterate(Entity entity)
    {
        var handler = Data<WhirlwindAbilityActionData>(entity).Handler;
        var isCooling = handler.ActivationState == ActionActivationState.Cooldown;
        Button.SetCooldown(handler.Cooldown, isCooling ? handler.Cooldown - (GameTime.time - handler.CooldownTime) : 0);
    }

    protected override AnimalActionInputButton ButtonOf(IInGameInputUIHandle controls) => controls.AbilityButton;
}

/// <summary>While the stick is held, it overrides what the devices wrote earlier in the tick.</summary>
[Priority(typeof(IGameTickUpdateable), int.MaxValue)]
public sealed class LocalMovementInputUISystem
    : EntitySystem<(LocalPlayerData, ActionInputData, ActionData)>,
    IGameTickUpdateable,
    ISystemEventListener<LocalGameInputUIInitializedEventData>
{
    private MovementButton? pad;
    private Vector2 currentInput;

    public void OnSystemEvent(LocalGameInputUIInitializedEventData data)
    {
        if (InputHelper.DevicePresent<Touchscreen>())
        {
            pad = data.handle.MovementButton;
            pad.Setup(ApplyInput);
            data.handle.VirtualJoystick.SetOnInput(ApplyInput);
            pad.Show(false);
        }
    }

    public override void OnAdded(Entity entity) => pad?.Show(true);

    public override void OnRemoved(Entity entity) => pad?.Show(false);

    public void OnGameTickUpdate(uint tickId, float deltaTime) => IterateAll();

    public override void Iterate(Entity entity)
    {
        if (currentInput != Vector2.Zero)
        {
            Data<ActionInputData>(entity).MoveInput = currentInput.ToV3();
        }
    }

    private void ApplyInput(Vector2 stick) => currentInput = stick;
}
