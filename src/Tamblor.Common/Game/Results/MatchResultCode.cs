namespace Tamblor.Common.Game;

/// <summary>How a match ended for one player.</summary>
public enum MatchResultCode
{
    Win = 0,
    Lose = 1,
    Draw = 2,
}
