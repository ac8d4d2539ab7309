namespace Tamblor.Common.Game.Player;

/// <summary>The conditions that a player can be under, any number at once.</summary>
[Flags]
public enum PlayerState : byte
{
    None = 0,
    Immobilized = 1,
    Stunned = 2,
    Phasing = 4,
    Transiting = 8,
    Charging = 16,
    Invincible = 32,
    StunProtected = 64,
    UsingAbility = 128,
}
