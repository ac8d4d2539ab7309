namespace Tamblor.Common.Game;

/// <summary>How walking differs in the battle royale of bombs and a bat: everybody has one speed, and water is a wall.</summary>
public static class VarnelMovement
{
    private const float CellsPerSecond = 2.75f;

    public static float BaseSpeed => MatchConfiguration.SpeedMultiplier * CellsPerSecond;

    public static bool Blocks(GridCell cell) => !cell.IsOpen;
}
