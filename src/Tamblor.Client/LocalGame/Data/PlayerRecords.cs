using Tamblor.Client.LocalGame;

namespace Tamblor.Components.LocalGame.Common.Components.Data;

/// <summary>A character: the local player or a bot.</summary>
public struct PlayerData : IEntityComponentData;

public struct LocalPlayerData : IEntityComponentData;

public readonly record struct DisplayNameData(string DisplayName) : IEntityComponentData;

public record struct CharacterComponentData(Animal Animal, Loadout Loadout) : IEntityComponentData
{
    /// <summary>Set by <see cref="CharacterSystem"/> as the entity is created.</summary>
    public Character Character = null!;

    public readonly Animator Animator => Character.animator;
}

public struct HealthData(float maxHealth, float currentHealth, bool damageImmune) : IEntityComponentData
{
    public float maxHealth = maxHealth;
    public float currentHealth = currentHealth;
    public bool isDamageImmune = damageImmune;

    public readonly bool CanBeHurt => !isDamageImmune && currentHealth > 0;
}

/// <summary>Who is credited with a death, what dealt it (such as their bomb), and where the killer stood.</summary>
public readonly record struct DeathData(Entity Killer, Entity Actual, Vector3 ActualSourcePosition) : IEntityComponentData;

/// <summary>Marks a character in its death flight, and holds the timer that spins it.</summary>
public readonly record struct PlayerDeathData(TimedEventHandler.ManagedHandle managedTimer) : IEntityComponentData;

public record struct PlayerRespawnData(Vector3 Position, Quaternion Rotation, float timeLeft) : IEntityComponentData;

public readonly record struct InstigatorData(Entity Instigator) : IEntityComponentData;

public record struct StunData(float TimeLeft, ActorStateModifier? Modifier = null) : IEntityComponentData;

/// <summary>No new stun lands while it lasts.</summary>
public record struct StunMitigationData(float TimeLeft) : IEntityComponentData;
