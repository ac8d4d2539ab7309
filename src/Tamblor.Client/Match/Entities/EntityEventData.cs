namespace Tamblor.Client.Match;

/// <summary>A damage report as the entity gives it.</summary>
public sealed class DamageEventRawData(ushort instigatorID, ushort newHealth, ushort damage)
{
    public ushort InstigatorID { get; } = instigatorID;

    public ushort NewHealth { get; } = newHealth;

    public ushort Damage { get; } = damage;
}

/// <summary>A damage report with its instigator looked up.</summary>
public sealed class DamageEventData(GameEntity instigator, ushort newHealth, ushort damage)
{
    public GameEntity Instigator { get; } = instigator;

    public ushort NewHealth { get; } = newHealth;

    public ushort Damage { get; } = damage;
}

/// <summary>A death, with the one killer or all those that had a part in it.</summary>
public readonly record struct DeathEventData
{
    public DeathEventData(GameEntity victim, GameEntity? killer, DeathReason deathReason)
    {
        (Victim, Killer, Killers, DeathReason) = (victim, killer, [killer!], deathReason);
    }

    public DeathEventData(GameEntity victim, GameEntity[]? killers, DeathReason deathReason)
    {
        (Victim, Killer, Killers, DeathReason) = (victim, null, killers, deathReason);
    }

    public GameEntity Victim { get; init; }

    public GameEntity? Killer { get; init; }

    public GameEntity[]? Killers { get; init; }

    public DeathReason DeathReason { get; init; }
}
