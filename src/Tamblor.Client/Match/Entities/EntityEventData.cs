namespace Tamblor.Client.Match;

/// <summary>A damage report as the entity gives it.</summary>
public readonly record struct DamageEventRawData(ushort InstigatorID, ushort NewHealth, ushort Damage);

/// <summary>A damage report with its instigator looked up.</summary>
public readonly record struct DamageEventData(GameEntity Instigator, ushort NewHealth, ushort Damage);

public readonly record struct DeathEventData(GameEntity Victim, GameEntity[] Killers, DeathReason DeathReason);
