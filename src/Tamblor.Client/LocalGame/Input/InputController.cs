namespace Tamblor.Client.LocalGame;

/// <summary>Gathers the local player's input between ticks: a direction to walk in, an aim, and each press and release.</summary>
public sealed class InputController
{
    private const float ShortestAimSquared = 1e-10f;

    private readonly Camera cam = GameCamera.current;
    private readonly MouseAbilityAim mouseAim = new();
    private readonly Queue<ActionInput> actionStates = [];
    private readonly List<Action> subscriptions = [];
    private IDirectionalAimProvider[] directionalAimProviders;

    public InputController(Animal animal)
    {
        var gamepadAim = new GamePadDirectionalAim();
        directionalAimProviders = [gamepadAim, mouseAim];
        Listen(GameInput.GetAxis(InputActions.MOVE), OnMoveInput);
        Listen(GameInput.GetAxis(InputActions.DIRECTIONAL_AIM), gamepadAim.OnAxisInput);
        ListenToButton(InputActions.MELEE, MeleeWeaponAction.Id);
        ListenToButton(InputActions.BOMB, BombAction.Id);
        ListenToButton(InputActions.ABILITY, Ability.IdOf(AbilityFactory.GetCharacterAbilityType(animal).BaseType!));

        // A key that is already down, as when the player walks through a portal, will not report again.
        OnMoveInput(GameInput.GetAxis(InputActions.MOVE)?.action?.ReadValue<Vector2>() ?? Vector2.Zero);
    }

    public Vector3 MoveInput { get; private set; }

    public Vector2 CurrentAimInput { get; private set; }

    public void OnPreprocess()
    {
        mouseAim.OnPreprocess();
        var aiming = Array.Find(directionalAimProviders, static aim => aim.GetCurrentRawDirection().LengthSquared() >= ShortestAimSquared);
        CurrentAimInput = aiming?.GetCurrentRawDirection() ?? Vector2.Zero;
    }

    /// <summary>Takes the state that has waited longest, so that a tap shorter than a tick still counts.</summary>
    public bool TryConsumeState(out ActionInput actionInput, out Vector2 aimInput)
    {
        aimInput = CurrentAimInput;
        return actionStates.TryDequeue(out actionInput);
    }

    public void OnPostProcess() => mouseAim.OnPostProcess();

    public void OnExternalAbilityAimProvider(IDirectionalAimProvider provider)
    {
        GameLog.Warning($"EXTERNAL AIM DIRECTIONAL PROVIDER - {provider} - {provider.Priority}");
        directionalAimProviders = [.. directionalAimProviders.Append(provider).OrderByDescending(aim => aim.Priority)];
    }

    public void Destroy()
    {
        subscriptions.ForEach(unsubscribe => unsubscribe());
        subscriptions.Clear();
    }

    private void OnMoveInput(Vector2 stick) => MoveInput = stick.TranslateDirection(cam).ToV3();

    private void ListenToButton(string name, ushort actionId) =>
        Listen(GameInput.GetButton(name), value => actionStates.Enqueue(new ActionInput(actionId, value > 0)));

    private void Listen<T>(InputSetup<T>? input, Action<T> handler) where T : struct
    {
        if (input is not null)
        {
            input.onHandled += handler;
            subscriptions.Add(() => input.onHandled -= handler);
        }
    }
}
