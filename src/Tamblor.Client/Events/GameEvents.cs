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

    public static Signal OnGameLoopUpdate => Get<Signal>();

    /// <summary>The duration of the round.</summary>
    public static PersistentEventTemplate<float> OnGameStartRoundDuration => Get<PersistentEventTemplate<float>>();

    public static PersistentEventTemplate<byte> onRoundStarting => Get<PersistentEventTemplate<byte>>();

    public static PersistentEventTemplate<byte> onRoundStart => Get<PersistentEventTemplate<byte>>();

    public static PersistentEventTemplate<byte, byte> onRoundEnd => Get<PersistentEventTemplate<byte, byte>>();

    /// <summary>A team and its new score.</summary>
    public static PersistentEventTemplate<byte, ushort> onTeamScoreUpdate => Get<PersistentEventTemplate<byte, ushort>>();

    public static StaticByteEvent OnSuddenDeath => Get<StaticByteEvent>();

    /// <summary>The match is about to end; the players are not frozen yet.</summary>
    public static Signal OnPreGameOver => Get<Signal>();

    public static Signal OnHideGameUI => Get<Signal>();

    public static ShowVictoryEvent OnShowVictory => Get<ShowVictoryEvent>();

    public static ShowDrawEvent OnShowDraw => Get<ShowDrawEvent>();

    /// <summary>The two result texts; the second may be missing.</summary>
    public static Signal<string, string?> OnShowTeamMatchResult => Get<Signal<string, string?>>();

    public static MatchResultEvent OnMatchResult => Get<MatchResultEvent>();

    public static Action? OnLocalEndGameResult { get; set; }

    public static Signal OnUserQuit => Get<Signal>();

    public static Signal OnGameUnloaded => Get<Signal>();

    // The local player

    /// <summary>The local player's state as the server last sent it.</summary>
    public static DeltaStateEvent OnLocalState => Get<DeltaStateEvent>();

    /// <summary>Whether this is the first invisibility pass.</summary>
    public static Signal<bool> OnLocalPlayerVisibilityStateChanged => Get<Signal<bool>>();

    /// <summary>The star count, and true for a pickup or false for a reset.</summary>
    public static StarPickupEvent OnLocalStarPickup => Get<StarPickupEvent>();

    public static OnPlayerLanding OnLocalPlayerLanding => Get<OnPlayerLanding>();

    public static Signal<string> OnChangeAnimalAbilityIcon => Get<Signal<string>>();

    public static PowerupEvent OnLocalPlayerPowerup => Get<PowerupEvent>();

    public static OnAbilityBuffActivate OnLocalAbilityBuffActivate => Get<OnAbilityBuffActivate>();

    public static Signal<IEntityMovementController> OnMovementControllerChanged => Get<Signal<IEntityMovementController>>();

    public static Signal OnMovementControllerReset => Get<Signal>();

    // Input

    /// <summary>The touch buttons announce themselves here as ways of aiming.</summary>
    public static PersistentEventTemplate<IDirectionalAimProvider> OnExternalDirectionalAimProviderInit =>
        Get<PersistentEventTemplate<IDirectionalAimProvider>>();

    public static MoveInputEvent OnUIMoveInput => Get<MoveInputEvent>();

    /// <summary>The button's ability, with 1 for a press and 0 for a release.</summary>
    public static AbilityInputEvent OnUIAbilityInput => Get<AbilityInputEvent>();

    /// <summary>True when the ability's aim indicator is prepared, false when it is cancelled.</summary>
    public static Action<bool, Ability>? OnAimIndicatorState { get; set; }

    public static Action<Vector2>? OnAimIndicatorInput { get; set; }

    public static OpenEmojiEvent OnOpenEmojiEvent => Get<OpenEmojiEvent>();

    /// <summary>The index of the chosen emoji.</summary>
    public static EmojiInputEvent OnUIEmojiInput => Get<EmojiInputEvent>();

    public static Signal OnEmojiSent => Get<Signal>();

    // The world

    /// <summary>The map's width and height.</summary>
    public static PersistentEventTemplate<Vector2> OnMapLoad => Get<PersistentEventTemplate<Vector2>>();

    public static OnLoadSkybox OnSkyboxLoaded => Get<OnLoadSkybox>();

    /// <summary>Where a block has begun to fall.</summary>
    public static PersistentEventTemplate<Vector3> OnCellDarken => Get<PersistentEventTemplate<Vector3>>();

    /// <summary>Where a block has reached the ground.</summary>
    public static PersistentEventTemplate<Vector3> OnBlockDrop => Get<PersistentEventTemplate<Vector3>>();

    // The connection and the debug menu

    /// <summary>The message of an exception thrown by the handler of a match message.</summary>
    public static EventTypes.StringEvent OnError => Get<EventTypes.StringEvent>();

    /// <summary>The round-trip time.</summary>
    public static Signal<float> OnLatencyUpdate => Get<Signal<float>>();

    public static Signal<bool> OnToggleUI => Get<Signal<bool>>();

    public static Signal<bool> OnToggleFreeCam => Get<Signal<bool>>();

    public static Signal<bool> OnToggleAbilityIndicator => Get<Signal<bool>>();

    public static Signal<bool> OnToggleTeamIndicator => Get<Signal<bool>>();

    public static Signal<bool> OnToggleMultiKillUI => Get<Signal<bool>>();

    /// <summary>Starts every event afresh, so that no subscriber or history of one match reaches the next.</summary>
    public static void Init()
    {
        Events.Clear();
        OnAimIndicatorState = null;
        OnAimIndicatorInput = null;
        GetCell = null;
        OnLocalEndGameResult = null;
    }

    // Event objects are made on first use and filed under their property's name, so Init cannot miss one.
    private static T Get<T>([CallerMemberName] string name = "")
        where T : class, new()
    {
        if (!Events.TryGetValue(name, out object? source))
        {
            Events[name] = source = new T();
        }

        return (T)source;
    }
}
