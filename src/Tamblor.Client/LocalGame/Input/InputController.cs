namespace Tamblor.Client.LocalGame;

/// <summary>Gathers the local player's input between ticks: a direction to walk in, an aim, and the latest press or release of each action.</summary>
public sealed class InputController
{
    private const float ShortestAimSquared = 1e-10f;

    private readonly Camera cam = GameCamera.current;
    private readonly Dictionary<ushort, Action<ushort, float>> abilityActionMap = [];
    private readonly List<IDirectionalAimProvider> directionalAimProviders = [];
    private readonly List<IProcessable> processables = [];
    private readonly ushort bombId;
    private readonly ushort meleeId;
    private readonly ushort specialId;
    private readonly Dictionary<ushort, bool> actionStates = [];
    private readonly List<Action> subscriptions = [];
    private bool cleared;

    public InputController(Animal animal)
    {
        (bombId, meleeId) = (Ability.IdOf<BombAbility>(), Ability.IdOf<MeleeAbility>());
        specialId = Ability.IdOf(AbilityFactory.GetCharacterAbilityType(animal).BaseType!);
        foreach (var id in (ushort[])[bombId, meleeId, specialId])
        {
            abilityActionMap[id] = OnAbilityAction;
        }

        Listen(GameInput.GetAxis(InputActions.MOVE), OnMoveInput);
        Listen(GameInput.GetButton(InputActions.MELEE), OnMeleeInput);
        Listen(GameInput.GetButton(InputActions.BOMB), OnBombInput);
        Listen(GameInput.GetButton(InputActions.ABILITY), OnAbilityInput);

        var (mouseAim, gamepadAim) = (new MouseAbilityAim(), new GamePadDirectionalAim());
        processables.Add(mouseAim);
        directionalAimProviders.Add(mouseAim);
        directionalAimProviders.Add(gamepadAim);
        SortProviders();

        // The gamepad's aim is told of its stick here, so that it goes with the rest of the input when the controller does.
        Listen(GameInput.GetAxis(InputActions.DIRECTIONAL_AIM), gamepadAim.OnAxisInput);

        // A key that is already down, as when the player walks through a portal, will not report again.
        if (GameInput.GetAxis(InputActions.MOVE)?.action?.ReadValue<Vector2>() is { } held && held != Vector2.Zero)
        {
            OnMoveInput(held);
        }
    }

    public Vector3 MoveInput { get; set; }

    public Vector2 CurrentAimInput { get; set; }

    public void OnPreprocess()
    {
        processables.ForEach(processable => processable.OnPreprocess());
        var aiming = directionalAimProviders.Find(static aim => aim.GetCurrentRawDirection().LengthSquared() >= ShortestAimSquared);
        CurrentAimInput = aiming?.GetCurrentRawDirection() ?? Vector2.Zero;
    }

    /// <summary>Takes one waiting state a call; a press and a release of one action between two calls leave only the release.</summary>
    public bool TryConsumeState(out ActionInput actionInput, out Vector2 aimInput)
    {
        (actionInput, aimInput) = (default, Vector2.Zero);
        if (actionStates.Count == 0)
        {
            return false;
        }

        var (id, pressed) = actionStates.First();
        (actionInput, aimInput) = (new ActionInput(id, pressed), CurrentAimInput);
        actionStates.Remove(id);
        return true;
    }

    public void OnPostProcess() => processables.ForEach(processable => processable.OnPostProcess());

    public void OnExternalAbilityAimProvider(IDirectionalAimProvider provider)
    {
        GameLog.Warning($"EXTERNAL AIM DIRECTIONAL PROVIDER - {provider} - {provider.Priority}");
        directionalAimProviders.Add(provider);
        SortProviders();
    }

    public void ClearEvents()
    {
        if (cleared)
        {
            return;
        }

        cleared = true;
        subscriptions.ForEach(unsubscribe => unsubscribe());
        subscriptions.Clear();
    }

    public void Destroy()
    {
        ClearEvents();
        foreach (var destroyable in processables.OfType<IDestroyable>())
        {
            destroyable.Destroy();
        }
    }

    internal void OnMeleeInput(float value) => OnButton(meleeId, value);

    internal void OnBombInput(float value) => OnButton(bombId, value);

    internal void OnAbilityInput(float value) => OnButton(specialId, value);

    private void OnButton(ushort id, float value)
    {
        if (cleared)
        {
            return;
        }

        if (!abilityActionMap.TryGetValue(id, out var handler))
        {
            throw new InvalidOperationException("not mapped...");
        }

        handler(id, value);
    }

    private void OnAbilityAction(ushort id, float value) => actionStates[id] = value > 0;

    private void OnMoveInput(Vector2 stick)
    {
        if (!cleared)
        {
            MoveInput = stick.TranslateDirection(cam).ToV3();
        }
    }

    // A stable sort: providers of one priority keep the order in which they came.
    private void SortProviders()
    {
        var sorted = directionalAimProviders.OrderByDescending(aim => aim.Priority).ToList();
        directionalAimProviders.Clear();
        directionalAimProviders.AddRange(sorted);
    }

    private void Listen<T>(InputSetup<T>? input, Action<T> handler) where T : struct
    {
        if (input is not null)
        {
            input.onHandled += handler;
            subscriptions.Add(() => input.onHandled -= handler);
        }
    }
}
