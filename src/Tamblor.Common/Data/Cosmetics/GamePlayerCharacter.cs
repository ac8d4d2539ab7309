namespace Tamblor.Common.DataTypes;

/// <summary>The look and level of a player's character.</summary>
public sealed class GamePlayerCharacter
{
    public Loadout loadout;
    public byte level;
}
