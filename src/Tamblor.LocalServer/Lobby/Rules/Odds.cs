namespace Tamblor.LocalServer.Lobby;

/// <summary>How the lobby states a chance to its players: in percent, to a tenth, as odds are written.</summary>
internal static class Odds
{
    public static float Percent(double chance) => (float)Math.Round(chance * 100, 1, MidpointRounding.AwayFromZero);
}
