using System.Runtime.CompilerServices;

namespace Tamblor.Client.Events;

/// <summary>
/// The typed events through which the parts of a running match talk. A late subscriber gets nothing from a <see cref="Signal"/>,
/// the last value from an <see cref="EventTemplate{T}"/>, and the whole match so far from a <see cref="PersistentEventTemplate{T}"/>.
/// </summary>
public static partial class GameEvents
{
    private static readonly Dictionary<string, object> Events = [];

    // The course of the match

    public static Signal OnGameLoopUpdate { get => Get<Signal>(); set => Set(value); }

    /// <summary>The duration of the round.</summary>
    public static PersistentEventTemplate<float> OnGameStartRoundDuration
    {
        get => Get<PersistentEventTemplate<float>>();
        set => Set(value);
    }

    public static PersistentEventTemplate<byte> onRoundStarting { get => Get<PersistentEventTemplate<byte>>(); set => Set(value); }

    public static PersistentEventTemplate<byte> onRoundStart { get => Get<PersistentEventTemplate<byte>>(); set => Set(value); }

    public static PersistentEventTemplate<byte, byte> onRoundEnd { get => Get<PersistentEventTemplate<byte, byte>>(); set => Set(value); }

    public static StaticByteEvent OnSuddenDeath { get => Get<StaticByteEvent>(); set => Set(value); }

    /// <summary>The match is about to end; the players are not frozen yet.</summary>
    public static Signal OnPreGameOver { get => Get<Signal>(); set => Set(value); }

    public static Signal OnHideGameUI { get => Get<Signal>(); set => Set(value); }

    public static ShowVictoryEvent OnShowVictory { get => Get<ShowVictoryEvent>(); set => Set(value); }

    public static ShowDrawEvent OnShowDraw { get => Get<ShowDrawEvent>(); set => Set(value); }

    /// <summary>The two result texts; the second may be missing.</summary>
    public static Signal<string, string?> OnShowTeamMatchResult { get => Get<Signal<string, string?>>(); set => Set(value); }

    public static MatchResultEvent OnMatchResult { get => Get<MatchResultEvent>(); set => Set(value); }

    public static Action? OnLocalEndGameResult { get; set; }

    public static Signal OnUserQuit { get => Get<Signal>(); set => Set(value); }

    public static Signal OnGameUnloaded { get => Get<Signal>(); set => Set(value); }

    // The local player

    /// <summary>The local player's state as the server last sent it.</summary>
    public static DeltaStateEvent OnLocalState { get => Get<DeltaStateEvent>(); set => Set(value); }

    /// <summary>Whether this is the first invisibility pass.</summary>
    public static Signal<bool> OnLocalPlayerVisibilityStateChanged { get => Get<Signal<bool>>(); set => Set(value); }

    /// <summary>The star count, and true for a pickup or false for a reset.</summary>
    public static StarPickupEvent OnLocalStarPickup { get => Get<StarPickupEvent>(); set => Set(value); }

    public static OnPlayerLanding OnLocalPlayerLanding { get => Get<OnPlayerLanding>(); set => Set(value); }

    public static Signal<string> OnChangeAnimalAbilityIcon { get => Get<Signal<string>>(); set => Set(value); }

    public static PowerupEvent OnLocalPlayerPowerup { get => Get<PowerupEvent>(); set => Set(value); }

    public static OnAbilityBuffActivate OnLocalAbilityBuffActivate { get => Get<OnAbilityBuffActivate>(); set => Set(value); }

    /// <summary>The way of moving to use. The local player's movement controller makes it anew.</summary>
    public static PersistentEventTemplate<IEntityMovementController> OnMovementControllerChanged
    {
        get => Get<PersistentEventTemplate<IEntityMovementController>>();
        set => Set(value);
    }

    /// <summary>Back to the default way of moving; it carries nothing. The local player's movement controller makes it anew.</summary>
    public static PersistentEventTemplate<IEntityMovementController?> OnMovementControllerReset
    {
        get => Get<PersistentEventTemplate<IEntityMovementController?>>();
        set => Set(value);
    }

    // Input

    /// <summary>The touch buttons announce themselves here as ways of aiming.</summary>
    public static PersistentEventTemplate<IDirectionalAimProvider> OnExternalDirectionalAimProviderInit
    {
        get => Get<PersistentEventTemplate<IDirectionalAimProvider>>();
        set => Set(value);
    }

    public static MoveInputEvent OnUIMoveInput { get => Get<MoveInputEvent>(); set => Set(value); }

    /// <summary>The button's ability, with 1 for a press and 0 for a release.</summary>
    public static AbilityInputEvent OnUIAbilityInput { get => Get<AbilityInputEvent>(); set => Set(value); }

    /// <summary>True when the ability's aim indicator is prepared, false when it is cancelled.</summary>
    public static Action<bool, Ability>? OnAimIndicatorState { get; set; }

    public static Action<Vector2>? OnAimIndicatorInput { get; set; }

    public static OpenEmojiEvent OnOpenEmojiEvent { get => Get<OpenEmojiEvent>(); set => Set(value); }

    /// <summary>The index of the chosen emoji.</summary>
    public static EmojiInputEvent OnUIEmojiInput { get => Get<EmojiInputEvent>(); set => Set(value); }

    public static Signal OnEmojiSent { get => Get<Signal>(); set => Set(value); }

    // The world

    /// <summary>The map's width and height.</summary>
    public static PersistentEventTemplate<Vector2> OnMapLoad { get => Get<PersistentEventTemplate<Vector2>>(); set => Set(value); }

    public static OnLoadSkybox OnSkyboxLoaded { get => Get<OnLoadSkybox>(); set => Set(value); }

    /// <summary>Where a block has begun to fall.</summary>
    public static PersistentEventTemplate<Vector3> OnCellDarken { get => Get<PersistentEventTemplate<Vector3>>(); set => Set(value); }

    /// <summary>Where a block has reached the ground.</summary>
    public static PersistentEventTemplate<Vector3> OnBlockDrop { get => Get<PersistentEventTemplate<Vector3>>(); set => Set(value); }

    // The connection and the debug menu

    /// <summary>The message of an exception thrown by the handler of a match message.</summary>
    public static EventTypes.StringEvent OnError { get => Get<EventTypes.StringEvent>(); set => Set(value); }

    /// <summary>The round-trip time.</summary>
    public static Signal<float> OnLatencyUpdate { get => Get<Signal<float>>(); set => Set(value); }

    public static Signal<bool> OnToggleUI { get => Get<Signal<bool>>(); set => Set(value); }

    public static Signal<bool> OnToggleFreeCam { get => Get<Signal<bool>>(); set => Set(value); }

    public static Signal<bool> OnToggleAbilityIndicator { get => Get<Signal<bool>>(); set => Set(value); }

    public static Signal<bool> OnToggleTeamIndicator { get => Get<Signal<bool>>(); set => Set(value); }

    public static Signal<bool> OnToggleMultiKillUI { get => Get<Signal<bool>>(); set => Set(value); }

    /// <summary>Starts every event afresh, so that no subscriber or history of one match reaches the next.</summary>
    public static void Init()
    {
        Events.Clear();
        OnAimIndicatorState = null;
        OnAimIndicatorInput = null;
        GetCell = null;
        OnLocalEndGameResult = null;
    }

    // Event objects are made on first use and filed under their property's name, so Init cannot miss one. An object that someone
    // puts in place lasts until the next Init.
    private static T Get<T>([CallerMemberName] string name = "")
        where T : class, new()
    {
        if (!Events.TryGetValue(name, out object? source))
        {
            Events[name] = source = new T();
        }

        return (T)source;
    }

    private static void Set<T>(T source, [CallerMemberName] string name = "")
        where T : class => Events[name] = source;
}
