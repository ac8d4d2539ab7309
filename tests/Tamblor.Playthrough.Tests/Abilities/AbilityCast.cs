using Tamblor.Client.Match;
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

/// <summary>
/// A match on the real stand-in against one bot that stands where it lands: the user plays the given character, dives down beside
/// the bot, and casts the special at it.
/// </summary>
internal sealed class SpecialCast
{
    private const float Arrived = 0.05f;
    private const double WalkPatience = 6;
    private const double AimSeconds = 0.3;

    // Beside the bot, rather than in front or behind, the camera sees both.
    private static readonly Vector3[] Headings = [-Vector3.UnitX, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitZ];

    private readonly GameDriver game;

    private SpecialCast(GameDriver game) => this.game = game;

    public BattleRoyalePlayerEntity Bot { get; private set; } = null!;

    /// <summary>The bot's health when the cast began.</summary>
    public ushort BotHealth { get; private set; }

    /// <summary>Where the user stood when the cast began.</summary>
    public Vector3 Start { get; private set; }

    /// <summary>The user's health when the cast began.</summary>
    public ushort MyHealth { get; private set; }

    /// <summary>The frames in which the server moved the user elsewhere than the user's client had it.</summary>
    public int Corrections { get; private set; }

    public static (string, string)[] Settings(Animal animal) =>
    [
        ("MatchSeats", "2"), ("QueueSeconds", "0"), ("MatchMap", "clover-commons"), ("MatchSeed", "3"), ("IdleBots", "true"),
        ("MatchAnimal", animal.ToString()),
    ];

    /// <summary>Plays up to the moment before the cast, with the user <paramref name="distance"/> cells from the bot on open ground.</summary>
    public static SpecialCast Approach(GameDriver game, Animal animal, float distance)
    {
        game.BootToLobby(Settings(animal));
        game.Click("play");
        game.WaitForDive();
        var cast = new SpecialCast(game) { Bot = Scene.FindAll<BattleRoyalePlayerEntity>().Single(player => player != Me) };
        Vector3 spot = cast.SpotBeside(distance);
        FrameLoop.Update += cast.SteerToward(spot);
        game.WaitForLanding();
        game.WaitUntil(() => Me.CanMove && CommonMath.LinearDistance(Me.NextPosition, spot) < Arrived, WalkPatience, $"a walk to {spot}");
        Assert.Equal(animal, Me.animal);
        game.WaitUntil(() => Me.SpecialAbility.State == AbilityState.Ready, MatchConfiguration.BattleRoyale.InitialAbilityCooldown + 2, "the special");
        return cast;
    }

    /// <summary>
    /// Aims at the bot, holds the special's key for a moment and lets go, and from then on counts corrections. In a window it
    /// photographs the aim, and the cast <paramref name="midCast"/> seconds after the release.
    /// </summary>
    /// <param name="followUp">What the user does next, if anything, before the wait for the picture.</param>
    public void CastAtBot(float midCast, Action<GameDriver, SpecialCast>? followUp = null)
    {
        game.WaitUntil(() => Me.SpecialAbility.CanActivate, 1, "a moment when the special can be cast");
        (BotHealth, MyHealth, Start) = (Bot.health, Me.health, Me.NextPosition);
        FrameLoop.Update += () => Corrections += PlayerController.PredictionErrorRatio == 0 ? 0 : 1;
        Vector3 way = CommonMath.ClampY(Bot.NextPosition - Me.NextPosition, 0f);
        RawInput.QueueGamepadStick(GamepadStick.Right, Vector2.Normalize(new Vector2(way.X, way.Z)));
        game.Step();
        RawInput.QueueKey(Key.Space, down: true);
        game.Wait(AimSeconds);
        game.Screenshot(AimPicture(Me.animal));
        RawInput.QueueKey(Key.Space, down: false);

        // The aim is read on the tick that hands the release on, which a slow frame can put after the next frame: a player keeps
        // the stick over until the throw, and so does this one.
        game.WaitUntil(() => Me.SpecialAbility.State != AbilityState.Ready, 1, "the special to leave its readiness");
        RawInput.QueueGamepadStick(GamepadStick.Right, Vector2.Zero);
        followUp?.Invoke(game, this);

        game.Wait(midCast);
        game.Screenshot(CastPicture(Me.animal));
    }

    public static string AimPicture(Animal animal) => $"special-aim-{animal.ToString().ToLowerInvariant()}";

    public static string CastPicture(Animal animal) => $"special-cast-{animal.ToString().ToLowerInvariant()}";

    // The bot comes down on its own spawn, which is open ground; beside it the user needs a straight, open run.
    private Vector3 SpotBeside(float distance)
    {
        Vector3 bot = CommonMath.ClampY(Bot.NextPosition, 0f);
        Vector3 heading = Headings.First(way => Enumerable.Range(1, (int)MathF.Ceiling(distance))
            .All(step => MapUtility.GetCell(bot + way * step) is { IsOpen: true }));
        return bot + heading * distance;
    }

    private Action SteerToward(Vector3 spot)
    {
        bool done = false;
        return () =>
        {
            if (done)
            {
                return;
            }

            var way = new Vector2(spot.X - Me.NextPosition.X, spot.Z - Me.NextPosition.Z);
            bool there = way.Length() < Arrived && !Me.diving;
            RawInput.QueueGamepadStick(GamepadStick.Left, there ? Vector2.Zero : Vector2.Normalize(way) * MathF.Min(1, way.Length() * 4));
            done = there;
        };
    }
}
