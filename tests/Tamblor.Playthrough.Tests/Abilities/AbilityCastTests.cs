using System.Collections.Concurrent;
using Tamblor.Client.Match;
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

/// <summary>
/// Each character's special, cast at a bot over real sockets: the stand-in says what it did, and never corrects the caster. A cast
/// keeps the wall's pace, a match at a time, so the cases are dealt out to the shares below, which run side by side.
/// </summary>
public abstract class SpecialCastTests
{
    private const int Shares = 3;

    // The match server keeps the wall clock while the game keeps its own, so a loaded machine stretches how long an answer takes.
    private const double Patience = 20;
    private const float LeapReach = 2.5f;

    /// <summary>Whom to play, how far from the bot to stand, what the server must be seen to do, and when the cast is at its height.</summary>
    public static TheoryData<Animal, float, string, float> Cases => new()
    {
        { Animal.Pon, 1.4f, Hurt, 0.68f },
        { Animal.Bjorn, 1.4f, Shield, 0.4f },
        { Animal.Snoozey, 1.4f, Healed, 0.8f },
        { Animal.Clawz, 1.4f, Hurt, 0.6f },
        { Animal.Kong, 1.4f, Hurt, 0.5f },
        { Animal.Volter, 1.4f, Hurt, 0.7f },
        { Animal.Paw, 3f, Leapt, 0.2f },
        { Animal.Rey, 3f, Hurt, 0.5f },
        { Animal.Pinja, 1.4f, Hurt, 1.4f },
        { Animal.Konnie, 2f, Hurt, 0.6f },
        { Animal.Fangs, 1.4f, Hurt, 0.9f },
        { Animal.Slowy, 1f, Hurt, 0.3f },
        { Animal.Vivi, 3, Hurt, 0.35f },
        { Animal.Hitz, 3, Hurt, 0.5f },
        { Animal.Brie, 2, Trap, 0.5f },
        { Animal.Giro, 2, RefusedOffABush, 0.4f },
        { Animal.Polaris, 1.5f, Shield, 0.6f },
        { Animal.Lullaby, 1.5f, Hurt, 0.8f },
        { Animal.Rarez, 1.5f, HalfCooldown, 0.45f },
        { Animal.Truffy, 2, Hurt, 0.5f },
        { Animal.Quaker, 1.5f, Hurt, 0.65f },
        { Animal.Zappy, 3, Hurt, 0.2f },
        { Animal.Blimpy, 1, Teleport, 0.9f },
        { Animal.Hamsto, 2, Hurt, 0.6f },
        { Animal.Chunkey, 3, Hurt, 0.3f },
        { Animal.Iggy, 2, Hurt, 0.2f },
        { Animal.Popper, 1.4f, Hurt, 0.8f },
        { Animal.Gruff, 3, Hurt, 0.4f },
    };

    /// <summary>What some specials need after the release: a second press, a bomb from the air, a steer.</summary>
    private static readonly Dictionary<Animal, Action<GameDriver, SpecialCast>> FollowUps = new()
    {
        [Animal.Volter] = (game, _) =>
        {
            game.Wait(0.35);
            game.Press(Key.Space);
        },
        [Animal.Popper] = (game, _) =>
        {
            game.Wait(0.35);
            game.Press(Key.J);
        },
        [Animal.Gruff] = (game, cast) =>
        {
            Vector3 way = CommonMath.ClampY(cast.Bot.NextPosition - Me.NextPosition, 0f);
            RawInput.QueueGamepadStick(GamepadStick.Left, Vector2.Normalize(new Vector2(way.X, way.Z)));
            game.Wait(0.6);
            RawInput.QueueGamepadStick(GamepadStick.Left, Vector2.Zero);
        },
    };

    /// <summary>What some specials write to the shared debug log as they play.</summary>
    private static readonly Dictionary<Animal, string[]> LogLines = new()
    {
        [Animal.Slowy] = ["Animation Dur ", "LENGHT IS 0.5833334"],
    };

    private const string Hurt = "hurt";
    private const string Trap = "was trapped at";
    private const string RefusedOffABush = "saw a graze refused";
    private const string Shield = "saw a shield";
    private const string HalfCooldown = "saw half the cooldown";
    private const string Teleport = "saw the caster go away";
    private const string Healed = "healed";
    private const string Leapt = "leapt over";

    private static readonly Dictionary<string, Func<SpecialCast, bool>> Confirmations = new()
    {
        [Hurt] = cast => cast.Bot.health < cast.BotHealth,
        [Trap] = _ => Scene.FindAll<MouseTrapEntity>().Any(trap => trap.IsAlive),
        [RefusedOffABush] = _ => Me.SpecialAbility.State == AbilityState.Inactive,
        [Shield] = _ => Me.SpecialAbility.State == AbilityState.Active,
        [HalfCooldown] = _ => Me.SpecialAbility is { State: AbilityState.Inactive } jump && jump.RemainingCooldown <= jump.Cooldown / 2,
        [Teleport] = cast => CommonMath.LinearDistance(Me.NextPosition, cast.Bot.NextPosition) > 2,
        [Healed] = cast => Me.health > cast.MyHealth,
        [Leapt] = cast => Me.SpecialAbility.State != AbilityState.Active && CommonMath.LinearDistance(Me.NextPosition, cast.Start) > LeapReach,
    };

    /// <summary>What has to happen before some specials can be cast at all.</summary>
    private static readonly Dictionary<string, Action<GameDriver>> Preludes = new()
    {
        [Healed] = game =>
        {
            game.Press(Key.J);
            game.WaitUntil(() => Me.health < Me.maxHealth, Patience, "a blast of one's own");
        },
    };

    [Theory]
    [Dealt(nameof(Cases), Shares)]
    public Task A_special_cast_at_a_bot_is_confirmed_by_the_server(Animal animal, float distance, string outcome, float midCast) =>
        CastAtTheBot(animal, distance, outcome, midCast);

    /// <summary>Casts, and casts once more if that failed.</summary>
    protected static async Task CastAtTheBot(Animal animal, float distance, string outcome, float midCast)
    {
        // Where the dive sets the user down varies by a hair from run to run, and a hair can take an aimed cast past the bot.
        try
        {
            await Cast(animal, distance, outcome, midCast);
        }
        catch (PlaythroughException)
        {
            await Cast(animal, distance, outcome, midCast);
        }
    }

    private static Task Cast(Animal animal, float distance, string outcome, float midCast) =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.InWindow();
            ConcurrentQueue<string> debugLines = [];
            void KeepDebug(Log entry)
            {
                if (entry.type == LogType.Debug)
                {
                    debugLines.Enqueue(entry.message);
                }
            }

            Log.onLog += KeepDebug;
            using var unsubscribe = new Unsubscriber(() => Log.onLog -= KeepDebug);
            SpecialCast cast = SpecialCast.Approach(game, animal, distance);
            Preludes.GetValueOrDefault(outcome)?.Invoke(game);
            cast.CastAtBot(midCast, FollowUps.GetValueOrDefault(animal));
            Assert.NotEqual(AbilityState.Ready, Me.SpecialAbility.State);
            game.WaitUntil(() => Confirmations[outcome](cast), Patience, $"the bot {outcome}");
            game.WaitUntil(() => Me.SpecialAbility.State != AbilityState.Active, Patience, "the end of the cast");
            game.Wait(0.5);
            Assert.True(cast.Corrections == 0, $"Corrected in {cast.Corrections} frames.");
            foreach (string line in LogLines.GetValueOrDefault(animal, []))
            {
                Assert.True(debugLines.Any(logged => logged.Contains(line, StringComparison.Ordinal)), $"Nothing logged \"{line}\" at debug level.");
                Assert.DoesNotContain(game.Log.Entries, entry => entry.Message.Contains(line, StringComparison.Ordinal));
            }

            // The sheets gather every character's pictures so far, in the order of the cases.
            Animal[] everyone = [.. Cases.Select(row => (Animal)row[0])];
            ContactSheet.Compose("specials-mid-cast", everyone.Select(one => (one.ToString(), SpecialCast.CastPicture(one))));
            ContactSheet.Compose("specials-aim", everyone.Select(one => (one.ToString(), SpecialCast.AimPicture(one))));
        });

    [Share(0)]
    public sealed class First : SpecialCastTests;

    [Share(1)]
    public sealed class Second : SpecialCastTests;

    [Share(2)]
    public sealed class Third : SpecialCastTests;
}

/// <summary>Runs an action when disposed.</summary>
file sealed class Unsubscriber(Action action) : IDisposable
{
    public void Dispose() => action();
}
