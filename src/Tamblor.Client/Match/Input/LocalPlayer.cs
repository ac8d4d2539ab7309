namespace Tamblor.Client.Match;

/// <summary>Who the local user is in the running match: the entity that they control, and the one that they watch.</summary>
public static class LocalPlayer
{
    /// <summary>False when the user only watches the match.</summary>
    public static bool IsPlayer { get; private set; }

    /// <summary>The view follows an entity that the user does not control.</summary>
    public static bool IsObserving { get; private set; }

    public static ushort ControlledEntityId { get; private set; }

    public static GameEntity? ObservedEntity { get; private set; }

    public static GameEntity? ControlledEntity { get; private set; }

    /// <summary>Raised with the user's player once control is assigned.</summary>
    public static GameEntityPersistentEventTemplate OnAuthority { get; private set; } = new();

    /// <summary>False while a slow motion holds the camera.</summary>
    public static bool CanSpectate { get; set; } = true;

    public static void Init()
    {
        ControlledEntityId = 0;
        ObservedEntity = ControlledEntity = null;
        OnAuthority = new();
    }

    public static void SetLocalData(GameInfo info)
    {
        IsPlayer = info.isPlaying;
        GameTime.TickRate = info.tickRate;
        ControlledEntityId = info.localPlayerId;
    }

    public static void SetControlledEntity(GameEntity? entity, GameInfo info)
    {
        SetLocalData(info);
        IsObserving = !IsPlayer;
        ControlledEntity = ObservedEntity = entity;
        GameEvents.OnSpectate.Subscribe(OnSpectate);
        if (entity is PlayerEntity player)
        {
            player.onRespawn.AddListener(OnControlledEntityRespawn);
            OnAuthority.Invoke(player, clear: false);
        }
    }

    public static T? ControlledAs<T>()
        where T : GameEntity => IsPlayer ? (T?)ControlledEntity : null;

    public static T? ObservedAs<T>()
        where T : GameEntity => ObservedEntity is { IsDestroyed: false } ? (T)ObservedEntity : null;

    public static bool IsControlledByLocalPlayer(this IEntity entity) => IsPlayer && entity.id == ControlledEntityId;

    public static bool IsBeingObservedByLocalPlayer(this IEntity entity) => ObservedEntity?.id == entity.id;

    public static bool IsImmobilized(this IPlayerEntity player) => player.HasState(PlayerState.Immobilized);

    public static bool IsStunned(this IPlayerEntity player) => player.HasState(PlayerState.Stunned);

    public static bool IsInTransit(this IPlayerEntity player) => player.HasState(PlayerState.Transiting);

    /// <summary>Nothing can hurt the player.</summary>
    public static bool IsEthereal(this IPlayerEntity player) => player.HasState(PlayerState.Invincible);

    public static bool IsUsingAbility(this IPlayerEntity player) => player.HasState(PlayerState.UsingAbility);

    /// <summary>Passing through walls and bombs, as a leap or a pull makes a player.</summary>
    public static bool IsPhased(this IPlayerEntity player) => player.HasState(PlayerState.Phasing);

    /// <summary>Rounds a duration up to whole ticks.</summary>
    public static float TickPerfect(float seconds) => MathF.Ceiling(seconds / GameTime.GameTick) * GameTime.GameTick;

    public static void OnControlledEntityRespawn(PlayerEntity player)
    {
        IsObserving = false;
        ControlledEntity = ObservedEntity = player;
    }

    public static void OnSpectate(GameEntity entity)
    {
        IsObserving = true;
        ObservedEntity = entity;
    }
}
