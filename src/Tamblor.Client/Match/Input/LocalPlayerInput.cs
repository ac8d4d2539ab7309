/*
 * Gathers what the user does between two ticks and hands it over when the tick asks. Axis, button
 * and HUD events arrive at handlers, which overwrite MoveInput or add a press or release to one
 * queue in order of arrival. PlayerController calls OnPreprocess first, which picks the aim, then
 * reads MoveInput and CurrentAimInput, takes entries with PeekAbilityState and GetAbilityState,
 * and ends with OnPostProcess. ClearEvents undoes the axis and button bindings and sets the
 * cleared flag, which OnMoveInput and OnButton check.
 */
using LiteNetLib;

namespace Tamblor.Client.Match;

/// <summary>Turns keys, mouse, gamepad and touch controls into what a tick reads: a movement, an aim and the buttons' changes.</summary>
public sealed class LocalPlayerInput
{
    /// <summary>
    /// Such slots hold 0, so emojis 1 to 4 then send nothing, while 5 to 8 fall outside the array
    /// and log an error.
    /// </summary>
    private const int SlotsWithoutSession = 4;

    private readonly Camera cam;
    private readonly Dictionary<ushort, Action<Ability, float>> abilityActionMap = [];
    private readonly ushort[] userEmojis;
    private readonly List<IDirectionalAimProvider> directionalAimProviders = [];
    private readonly List<IProcessable> processables = [];
    private readonly CommonPlayerEntity player;
    private readonly Dictionary<ushort, (string Action, Action<float> Handler)> inputBindingsMap = [];
    private readonly Queue<(Ability Ability, bool Pressed)> abilityInputStates = [];
    private readonly GamePadDirectionalAim gamepadAim;
    private bool cleared;

    public LocalPlayerInput(CommonPlayerEntity player)
    {
        CurrentAimInput = Vector2.Zero;
        this.player = player;
        cam = GameCamera.current;
        // MoveInput is static and outlives an instance, so the direction held at the end of one
        // match would otherwise steer the start of the next.
        MoveInput = Vector3.Zero;
        player.onRespawn.AddListener(OnRespawn);
        userEmojis = UserSession.GetCurrent()?.Emojis.emojis ?? new ushort[SlotsWithoutSession];

        foreach (Ability ability in player.Abilities)
        {
            // A player whose melee is also its special has no button of its own for the special.
            inputBindingsMap[ability.Id] = (AbilityType)ability.Id switch
            {
                AbilityType.Melee => (InputActions.MELEE, OnMeleeInput),
                AbilityType.Bomb => (InputActions.BOMB, OnBombInput),
                _ => (InputActions.ABILITY, OnAbilityInput),
            };
            abilityActionMap[ability.Id] = OnAbilityAction;
        }

        GameEvents.OnUIAbilityInput.AddListener(OnUIAbilityInput);
        GameEvents.OnUIMoveInput.AddListener(OnMoveInput);
        // Without an input component the lookup gives null and the subscription is skipped, so
        // construction goes on with the HUD events alone.
        Axis(InputActions.MOVE)?.onHandled += OnMoveInput;
        foreach ((string action, Action<float> handler) in inputBindingsMap.Values)
        {
            Button(action)?.onHandled += handler;
        }

        GameEvents.OnUIEmojiInput.AddListener(OnEmoji);
        Button(InputActions.OPEN_EMOJI)?.onHandled += OnOpenEmoji;
        foreach ((string action, Action<float> handler) in EmojiButtons())
        {
            Button(action)?.onHandled += handler;
        }

        GameEvents.OnStageChanged.Subscribe(OnStageChanged);

        var mouseAim = new MouseAbilityAim();
        processables.Add(mouseAim);
        directionalAimProviders.Add(mouseAim);
        gamepadAim = new GamePadDirectionalAim();
        Axis(InputActions.DIRECTIONAL_AIM)?.onHandled += gamepadAim.OnAxisInput;
        directionalAimProviders.Add(gamepadAim);
        SortProviders();
        GameEvents.OnExternalDirectionalAimProviderInit.Subscribe(OnExternalAbilityAimProvider);
    }

    /// <summary>The way that the user steers, on the ground plane.</summary>
    public static Vector3 MoveInput { get; private set; }

    /// <summary>The aim on the screen, from the provider of the highest priority that has one; else zero.</summary>
    public Vector2 CurrentAimInput { get; private set; }

    public bool GetAbilityState(out (Ability Ability, bool Pressed) entry) => abilityInputStates.TryDequeue(out entry);

    /// <summary>
    /// Leaves the change in the queue, so that the caller can decide to keep it for the next tick.
    /// </summary>
    public bool PeekAbilityState(out (Ability Ability, bool Pressed) entry) => abilityInputStates.TryPeek(out entry);

    public void OnPreprocess()
    {
        // These run first, so that a provider which is also a processable, as the mouse aim is,
        // can update before it is asked for its direction.
        processables.ForEach(processable => processable.OnPreprocess());
        (Vector2 Direction, int Priority) best = (Vector2.Zero, int.MinValue);
        foreach (IDirectionalAimProvider provider in directionalAimProviders)
        {
            Vector2 direction = provider.GetCurrentRawDirection();
            // A zero direction never wins, whatever its priority. Say the providers rank 10 and 5:
            // if the first gives zero, the second's (0, 1) is taken; if the first gives (1, 0),
            // the second fails 5 > 10 and is passed over. The strict comparison leaves a tie with
            // the earlier provider.
            if (!VectorExt.IsZero(direction.AsVector3()) && (provider.Priority > best.Priority || VectorExt.IsZero(best.Direction.AsVector3())))
            {
                best = (direction, provider.Priority);
            }
        }

        CurrentAimInput = best.Direction;
    }

    public void OnPostProcess() => processables.ForEach(processable => processable.OnPostProcess());

    /// <summary>
    /// Turned by the camera as it stands when the event comes, then held until the next event, so
    /// steering goes on without new ones.
    /// </summary>
    public void OnMoveInput(Vector2 direction)
    {
        if (!cleared)
        {
            MoveInput = direction.TranslateDirection(cam).ToV3();
        }
    }

    public void OnMeleeInput(float value) => OnButton(player.MeleeAbility, value);

    public void OnBombInput(float value) => OnButton(player.BombAbility, value);

    public void OnAbilityInput(float value) => OnButton(player.SpecialAbility, value);

    /// <summary>
    /// Goes round the check in OnButton, which would refuse a left click made over the HUD. An
    /// unknown ability is logged here rather than thrown.
    /// </summary>
    public void OnUIAbilityInput(Ability ability, float value)
    {
        if (abilityActionMap.TryGetValue(ability.Id, out var action))
        {
            action(ability, value);
        }
        else
        {
            GameLog.Error($"Ability {ability.Id} is not mapped to any actions");
        }
    }

    public void OnAbilityAction(Ability ability, float value) => abilityInputStates.Enqueue((ability, value > 0));

    /// <summary>
    /// PlayerController takes nothing from the queue while the player is dead, so presses from that
    /// time would otherwise go off at the respawn.
    /// </summary>
    public void OnRespawn(PlayerEntity _) => abilityInputStates.Clear();

    // What was pressed during the intro must not go off at the start.
    public void OnStageChanged(CommonLogic.StageData stage)
    {
        if (stage.currentStage == Stage.Started)
        {
            abilityInputStates.Clear();
        }
    }

    public void OnEmoji(int index)
    {
        if (index >= userEmojis.Length)
        {
            GameLog.Error("BAD EMOJI INDEX");
        }
        else if (userEmojis[index] != 0)
        {
            GameEvents.OnEmojiSent.Invoke();
            // Only the slot's index travels, not the value in it. Sequenced delivery may lose a
            // packet, but an older one never arrives after a newer.
            ConnectionBase.Send(VrkPackets.Emoji((byte)index), DeliveryMethod.Sequenced);
        }
    }

    public void OnEmoji1(float _) => OnEmoji(0);

    public void OnEmoji2(float _) => OnEmoji(1);

    public void OnEmoji3(float _) => OnEmoji(2);

    public void OnEmoji4(float _) => OnEmoji(3);

    public void OnEmoji5(float _) => OnEmoji(4);

    public void OnEmoji6(float _) => OnEmoji(5);

    public void OnEmoji7(float _) => OnEmoji(6);

    public void OnEmoji8(float _) => OnEmoji(7);

    public void OnOpenEmoji(float _) => GameEvents.OnOpenEmojiEvent.Invoke();

    public void OnExternalAbilityAimProvider(IDirectionalAimProvider provider)
    {
        GameLog.Warning($"EXTERNAL AIM DIRECTIONAL PROVIDER - {provider} - {provider.Priority}");
        directionalAimProviders.Add(provider);
        SortProviders();
    }

    /// <summary>Removes every subscription once; from then on the handlers ignore what still reaches them.</summary>
    public void ClearEvents()
    {
        if (cleared)
        {
            return;
        }

        cleared = true;
        Axis(InputActions.MOVE)?.onHandled -= OnMoveInput;
        Axis(InputActions.DIRECTIONAL_AIM)?.onHandled -= gamepadAim.OnAxisInput;
        Button(InputActions.MELEE)?.onHandled -= OnMeleeInput;
        Button(InputActions.BOMB)?.onHandled -= OnBombInput;
        Button(InputActions.ABILITY)?.onHandled -= OnAbilityInput;
        Button(InputActions.OPEN_EMOJI)?.onHandled -= OnOpenEmoji;
        foreach ((string action, Action<float> handler) in EmojiButtons())
        {
            Button(action)?.onHandled -= handler;
        }

        GameEvents.OnExternalDirectionalAimProviderInit.Unsubscribe(OnExternalAbilityAimProvider);
        GameEvents.OnUIAbilityInput.RemoveListener(OnUIAbilityInput);
        GameEvents.OnUIEmojiInput.RemoveListener(OnEmoji);
        GameEvents.OnUIMoveInput.RemoveListener(OnMoveInput);
        GameEvents.OnPreGameOver.RemoveListener(ClearEvents);
    }

    public void Destroy()
    {
        ClearEvents();
        foreach (IDestroyable destroyable in processables.OfType<IDestroyable>())
        {
            destroyable.Destroy();
        }
    }

    private static InputSetup<Vector2>? Axis(string name) => GameInput.GetAxis(name);

    private static InputSetup<float>? Button(string name) => GameInput.GetButton(name);

    /// <summary>
    /// Built anew at each call, yet ClearEvents removes what the constructor added, because
    /// delegates for the same method on the same object are equal.
    /// </summary>
    private (string Action, Action<float> Handler)[] EmojiButtons() =>
    [
        (InputActions.EMOJI1, OnEmoji1), (InputActions.EMOJI2, OnEmoji2), (InputActions.EMOJI3, OnEmoji3), (InputActions.EMOJI4, OnEmoji4),
        (InputActions.EMOJI5, OnEmoji5), (InputActions.EMOJI6, OnEmoji6), (InputActions.EMOJI7, OnEmoji7), (InputActions.EMOJI8, OnEmoji8),
    ];

    // A click on a button of the HUD belongs to that button, whatever else the mouse is bound to.
    private void OnButton(Ability ability, float value)
    {
        // Only presses are refused over the HUD. A release, with value 0, goes through wherever
        // the pointer is, so an ability pressed on the field and let go over a HUD button does not
        // stay held.
        if (cleared || (value > 0 && RawInput.WasPressed(MouseButton.Left) && CanvasInput.IsMouseOverInterface))
        {
            return;
        }

        // The map was filled from player.Abilities at construction, so an ability that the player
        // gains later ends here.
        if (!abilityActionMap.TryGetValue(ability.Id, out var action))
        {
            throw new KeyNotFoundException("not mapped...");
        }

        action(ability, value);
    }

    /// <summary>
    /// The query reads the list only when ToList runs, so that has to finish before Clear empties
    /// the source. Priorities 5, 10, 5 become 10, 5, 5.
    /// </summary>
    private void SortProviders()
    {
        // A stable sort: of equal priorities, the earlier stays first.
        var sorted = directionalAimProviders.OrderByDescending(provider => provider.Priority).ToList();
        directionalAimProviders.Clear();
        directionalAimProviders.AddRange(sorted);
    }
}
