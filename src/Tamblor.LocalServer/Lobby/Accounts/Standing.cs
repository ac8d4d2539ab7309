namespace Tamblor.LocalServer.Lobby;

/// <summary>An account's row on a board: its value there, and what the board shows beside it.</summary>
internal sealed record Standing(string Tag, uint Value, uint TotalTrophies, Animal Animal, Loadout Loadout, uint LeaguePoints);
