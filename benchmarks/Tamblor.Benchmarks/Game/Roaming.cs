using Tamblor.Client.Match;
using Tamblor.Testing;

namespace Tamblor.Benchmarks;

/// <summary>
/// A player who walks, swings and bombs while they stand, and watches the others once they are out. The presses land wherever the
/// pointer was last, on the lobby's play, and the spectate screen's leave button lies there: a press then would leave for the
/// result, the next ones would go on through the result and the lobby's play, and the time would measure other screens.
/// </summary>
internal static class Roaming
{
    private const double StrideSeconds = 0.6;

    private static readonly Key[] Round = [Key.W, Key.D, Key.W, Key.A, Key.S, Key.A, Key.S, Key.D];

    private static bool IsStanding => LocalPlayer.ControlledEntity is { IsAlive: true };

    /// <summary>Roams for <paramref name="seconds"/>, and after each stride acts with the stride's number.</summary>
    public static void Roam(this GameDriver game, double seconds, Action<int> act)
    {
        for (var (stride, end) = (0, Time.RealNow + seconds); Time.RealNow < end; stride++)
        {
            if (!IsStanding)
            {
                game.Wait(StrideSeconds);
                continue;
            }

            game.Hold(Round[stride % Round.Length], StrideSeconds);
            if (IsStanding)
            {
                act(stride);
            }
        }
    }
}
