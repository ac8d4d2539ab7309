using LiteNetLib;

namespace Tamblor.Client.Match;

/// <summary>Turns keys, mouse, gamepad and touch controls into what a tick reads: a movement, an aim and the buttons' changes.</summary>
public sealed class LocalPlayerInput
{
    private const int SlotsWithoutSession = 4;

    private readonly Camera cam = GameCamera.current;
    private readonly ushort[] userEmojis;
    private readonly MouseAbilityAim mouseAim = new();
    private readonly GamePadDirectionalAim gamepadAim = new();
    private readonly List<IDirectionalAimProvider> directionalAimProviders;
    private readonly Queue<(Ability Ability, bool Pressed)> abilityInputStates = [];
    private readonly CommonPlayerEntity player;
    private Action? clearEvents;

    public LocalPlayerInput(CommonPlayerEntity player, ushort[]? emojis)
    {
        this.player = player;
        userEmojis = emojis ?? new ushort[SlotsWithoutSession];
        directionalAimProviders = [gamepadAim, mouseAim];
        MoveInput = Vector3.Zero;
        player.onRespawn.AddListener(_ => abilityInputStates.Clear());

        Bind(GameInput.GetAxis(InputActions.MOVE), OnMoveInput);
        Bind(GameInput.GetAxis(InputActions.DIRECTIONAL_AIM), gamepadAim.OnAxisInput);
        foreach (Ability ability in player.Abilities)
        {
            // A player whose melee is also its special has no button of its own for the special.
            string action = (AbilityType)ability.Id switch
            {
                AbilityType.Melee => InputActions.MELEE,
                AbilityType.Bomb => InputActions.BOMB,
                _ => InputActions.ABILITY,
            };
            Bind(GameInput.GetButton(action), value => OnBoundAction(ability, value));
        }

        Bind(GameInput.GetButton(InputActions.OPEN_EMOJI), _ => GameEvents.OnOpenEmojiEvent.Invoke());
        foreach ((int slot, string action) in InputActions.Emojis.Index())
        {
            Bind(GameInput.GetButton(action), _ => OnEmoji(slot));
        }

        GameEvents.OnUIAbilityInput.AddListener(OnUIAbilityInput);
        GameEvents.OnUIMoveInput.AddListener(OnMoveInput);
        GameEvents.OnUIEmojiInput.AddListener(OnEmoji);
        GameEvents.OnStageChanged.Subscribe(OnStageChanged);
        GameEvents.OnExternalDirectionalAimProviderInit.Subscribe(OnExternalAbilityAimProvider);
    }

    /// <summary>The way that the user steers, on the ground plane.</summary>
    public static Vector3 MoveInput { get; private set; }

    /// <summary>The aim on the screen, from the provider of the highest priority that has one; else zero.</summary>
    public Vector2 CurrentAimInput { get; private set; }

    public bool GetAbilityState(out (Ability Ability, bool Pressed) entry) => abilityInputStates.TryDequeue(out entry);

    public bool PeekAbilityState(out (Ability Ability, bool Pressed) entry) => abilityInputStates.TryPeek(out entry);

    public void OnPreprocess()
    {
        mouseAim.OnPreprocess();
        CurrentAimInput = Vector2.Zero;
        for (int i = 0; i < directionalAimProviders.Count && VectorExt.IsZero(CurrentAimInput.AsVector3()); i++)
        {
            CurrentAimInput = directionalAimProviders[i].GetCurrentRawDirection();
        }
    }

    public void OnPostProcess() => mouseAim.OnPostProcess();

    public void Destroy()
    {
        clearEvents?.Invoke();
        clearEvents = null;
        GameEvents.OnUIAbilityInput.RemoveListener(OnUIAbilityInput);
        GameEvents.OnUIMoveInput.RemoveListener(OnMoveInput);
        GameEvents.OnUIEmojiInput.RemoveListener(OnEmoji);
        GameEvents.OnStageChanged.Unsubscribe(OnStageChanged);
        GameEvents.OnExternalDirectionalAimProviderInit.Unsubscribe(OnExternalAbilityAimProvider);
    }

    private void Bind<T>(InputSetup<T>? input, Action<T> handler)
        where T : struct
    {
        if (input is not null)
        {
            input.onHandled += handler;
            clearEvents += () => input.onHandled -= handler;
        }
    }

    private void OnMoveInput(Vector2 direction) => MoveInput = direction.TranslateDirection(cam).ToV3();

    private void OnAbilityAction(Ability ability, float value) => abilityInputStates.Enqueue((ability, value > 0));

    // A click on a button of the HUD belongs to that button, whatever else the mouse is bound to.
    private void OnBoundAction(Ability ability, float value)
    {
        if (value <= 0 || !RawInput.WasPressed(MouseButton.Left) || !CanvasInput.IsMouseOverInterface)
        {
            OnAbilityAction(ability, value);
        }
    }

    private void OnUIAbilityInput(Ability ability, float value)
    {
        if (ability.Player == player)
        {
            OnAbilityAction(ability, value);
        }
        else
        {
            GameLog.Error($"Ability {ability.Id} is not mapped to any actions");
        }
    }

    // What was pressed during the intro must not go off at the start.
    private void OnStageChanged(StageData stage)
    {
        if (stage.currentStage == Stage.Started)
        {
            abilityInputStates.Clear();
        }
    }

    private void OnEmoji(int index)
    {
        if ((uint)index >= userEmojis.Length)
        {
            GameLog.Error("BAD EMOJI INDEX");
        }
        else if (userEmojis[index] != 0)
        {
            GameEvents.OnEmojiSent.Invoke();
            ConnectionBase.Send(VrkPackets.Emoji((byte)index), DeliveryMethod.Sequenced);
        }
    }

    private void OnExternalAbilityAimProvider(IDirectionalAimProvider provider)
    {
        GameLog.Warning($"EXTERNAL AIM DIRECTIONAL PROVIDER - {provider} - {provider.Priority}");
        directionalAimProviders.Insert(directionalAimProviders.Count(other => other.Priority >= provider.Priority), provider);
    }
}
