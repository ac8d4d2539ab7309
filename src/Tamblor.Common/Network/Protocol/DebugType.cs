namespace Tamblor.Common.DataTypes;

/// <summary>The commands of the developer console that the lobby carries out.</summary>
public enum DebugType
{
    ResetProgress = 0,
    AddTrophies = 1,
    AddItem = 2,
    AddCosmetics = 3,
    SetTrophies = 4,
    Command = 99,
}
