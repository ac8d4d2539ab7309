namespace Tamblor.Client.LocalGame;

/// <summary>Gathers the local player's input between ticks: a direction to walk in, an aim, and the latest state of each action.</summary>
public sealed class InputController
{
    private const float ShortestAimSquared = 1e-10f;

    private readonly Camera cam = GameCamera.current;
    private readonly MouseAbilityAim mouseAim = new();
    private readonly OrderedDictionary<ushort, bool> actionStates = [];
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
    }

    public Vector3 MoveInput { get; private set; }

    public Vector2 CurrentAimInput { get; private set; }

    public void OnPreprocess()
    {
        mouseAim.OnPreprocess();
        var aiming = Array.Find(directionalAimProviders, static aim => aim.GetCurrentRawDirection().LengthSquared() >= ShortestAimSquared);
        CurrentAimInput = aiming?.GetCurrentRawDirection() ?? Vector2.Zero;
    }

    /// <summary>Takes the state that has waited longest. Of a press and a release since the last call, only the later is left.</summary>
    public bool TryConsumeState(out ActionInput actionInput, out Vector2 aimInput)
    {
        (actionInput, aimInput) = (default, default);
        if (actionStates.Count == 0)
        {
            return false;
        }

        var (id, pressed) = actionStates.GetAt(0);
        actionStates.RemoveAt(0);
        (actionInput, aimInput) = (new ActionInput(id, pressed), CurrentAimInput);
        return true;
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
        Listen(GameInput.GetButton(name), value => actionStates[actionId] = value > 0);

    private void Listen<T>(InputSetup<T>? input, Action<T> handler) where T : struct
    {
        if (input is not null)
        {
            input.onHandled += handler;
            subscriptions.Add(() => input.onHandled -= handler);
        }
    }
}
