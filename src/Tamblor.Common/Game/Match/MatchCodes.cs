namespace Tamblor.Common.Game;

/// <summary>How far a match has come. Modes add running stages of their own, from <see cref="Opening"/> up.</summary>
public enum Stage : byte
{
    Waiting = 0,
    Intro = 1,
    Started = 2,
    Finished = 3,

    /// <summary>A mode's own opening, such as the dive, in which players already move.</summary>
    Opening = 10,
}

public enum DeathReason : byte
{
    Exploded = 0,
    Drowned = 1,
    Fell = 2,
    Attacked = 3,
    Despawned = 4,
}

/// <summary>The entity event ids that every entity shares. No entity acts on them yet.</summary>
public enum NetEvent : byte
{
    SizeChange = 0,
    Attacked = 1,
}

/// <summary>The first byte of an entity event to or from a player.</summary>
public enum PlayerNetEvent : byte
{
    Chat = 10,
    Emoji = 11,
    Stunned = 13,
    Movement = 14,
    Actions = 15,
    Ability = 16,
    UncontrolledVelocity = 17,
    AbilityDataEvent = 18,
    BouncingOffSurfaceEvent = 19,
}

/// <summary>The logic events that every mode shares. Modes number their own from 10.</summary>
public enum CommonLogicEvent : byte
{
    StageChange = 0,
    MaxHealthChange = 1,
}

/// <summary>The kinds of item that lie about in an arena.</summary>
public enum ItemType : byte
{
    Undefined = 0,
    Speed = 1,
    Shield = 2,
    MegaBomb = 3,
    Stars = 4,
    Health = 5,
    Wobbets = 6,
    HealthRegain = 7,
    Damage = 8,
    MeleeUpgrade = 9,
    BombUpgrade = 10,
    AbilityCooldown = 11,
    SpeedVarnel = 12,
    ShieldVarnel = 13,
}
