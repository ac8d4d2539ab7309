namespace Tamblor.LocalServer.Lobby;

/// <summary><c>custom-games.json</c>: how codes look and how many may play and watch a private match.</summary>
internal sealed class CustomGameTable
{
    /// <summary>The most players that the custom game's screen has slots for.</summary>
    public const int PlayerSlots = 12;

    /// <summary>The custom game's screen has this many seats for spectators.</summary>
    public const int SpectatorSlots = 12;

    public int CodeLength { get; init; } = 6;

    /// <summary>Upper case without the letters and digits that are easily mistaken for each other, so a code read aloud still works.</summary>
    public string CodeLetters { get; init; } = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public byte TeamSize { get; init; } = 1;

    public byte TeamCount { get; init; } = 8;

    public int Spectators { get; init; } = SpectatorSlots;

    public static CustomGameTable Read()
    {
        var table = Tables.Read<CustomGameTable>("custom-games");
        int size = Math.Clamp((int)table.TeamSize, 1, PlayerSlots / 2);
        return new CustomGameTable
        {
            CodeLength = Math.Clamp(table.CodeLength, 4, 12),
            CodeLetters = table.CodeLetters.Distinct().Count() >= 2
                ? table.CodeLetters.ToUpperInvariant()
                : throw new InvalidDataException("The table custom-games.json needs at least two letters for codes."),
            TeamSize = (byte)size,
            TeamCount = (byte)Math.Clamp(table.TeamCount, 2, PlayerSlots / size),
            Spectators = Math.Clamp(table.Spectators, 0, SpectatorSlots),
        };
    }
}
