/*
 * Drives Ann through a RemoteDriver with hand-made client messages and checks what the server
 * makes of them. Replay plays a whole client: it predicts each tick, resends the sticks that the
 * server has not confirmed over a slow or lossy line, and compares each state that returns with
 * the prediction for the same tick. The other tests hand single batches or activations to Receive
 * and then tick the match. They share the sandbox, whose Sent list holds the server's answers.
 */
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Match;
using static Tamblor.LocalServer.Tests.ClientMessages;
using static Tamblor.LocalServer.Tests.Sandbox;

namespace Tamblor.LocalServer.Tests;

public sealed class RemoteDriverTests
{
    private readonly Sandbox box = new("..#~c..#");
    private readonly RemoteDriver driver;

    public RemoteDriverTests()
    {
        // Ann is placed before the driver takes over, and the match runs on a little before any
        // input arrives.
        box.Ann.Position = At(0, -1);
        box.Ann.Driver = driver = new RemoteDriver(box.Ann);
        box.Run(1);
    }

    [Theory]
    [InlineData(0, 0.0)]
    [InlineData(4, 0.05)]
    [InlineData(4, 0.4)]
    public void Every_state_matches_the_prediction_however_the_inputs_travel(int delayTicks, double loss)
    {
        // The prediction uses Ann's own speed and scale and the shared walking step, so a
        // difference can only come from which steps the server ran and from where.
        var body = new EntitySnapshot(default, box.Ann.MaxSpeed, box.Ann.MaxSpeed, box.Ann.LogicalScale, default);
        int processed = Replay(600, delayTicks, loss, (tick, from) =>
        {
            Vector3 stick = Vector3.Normalize(At(MathF.Sin(tick / 40f), 0.8f));
            return (stick, MovementSteps<ArenaCell>.Walk(body, stick, from).outputPosition);
        });

        // The last ticks may still be on the line or lost when the run ends. With a delay of 4,
        // the newest batch to arrive at tick 600 was sent at tick 596.
        Assert.InRange(processed, 585, 600);
    }

    // The server's dive runs ahead of the client's, and lands before the client has sent its last steps. Down in the water, the player
    // bounces where it came down.
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void A_dive_steered_onto_water_is_predicted_however_late_its_steps_come(int delayTicks)
    {
        const float Seconds = 6f;
        const float Height = 42f;
        int diveTicks = (int)(Seconds * GameTime.TickRate);
        box.Ann.Motion.StartDive(Seconds, Height);
        Vector3 velocity = default;
        ArenaCell? landedOn = null;
        // The 30 ticks after the dive outlast the longer delay of 20, so the dive's last steps
        // still arrive and are compared.
        Replay(diveTicks + 30, delayTicks, 0, (tick, from) =>
        {
            // Keeps the cell of the first tick at which the server no longer dives; later ticks
            // leave it alone.
            landedOn ??= box.Ann.Motion.IsDiving ? null : box.Ann.Cell;
            Vector3 way = CommonMath.ClampY(At(0.2f) - from, 0f);
            // Steers level towards x 0.2 and lets go within 0.05 of it, or once the dive's ticks
            // are over.
            Vector3 stick = tick <= diveTicks && VectorExt.Magnitude(way) > 0.05f ? VectorExt.Normalize(way) : Vector3.Zero;
            if (tick > diveTicks)
            {
                return (stick, from);
            }

            // Height falls evenly from 42 to 0, so halfway through the dive the step starts at 21.
            // The velocity is carried from one step to the next.
            Vector3 start = CommonMath.ClampY(from, CommonMath.Lerp(Height, 0f, (float)tick / diveTicks));
            EntityMovementStep step = MovementSteps<ArenaCell>.Dive(PlayerState.None, stick, start, velocity);
            velocity = step.outputVelocity;
            return (stick, step.outputPosition);
        });

        Assert.True(landedOn!.IsWater());
        Assert.True(box.Ann.Cell!.IsWater());
    }

    /// <summary>
    /// The loop lasts one second of ticks, so a stick of 1000 gets no further than the walking
    /// speed of 2.75. Fifty full steps a tick would cover 137.5 cells, but the flood ends near 4.2.
    /// Sticks that are not finite do not move Ann at all.
    /// </summary>
    [Theory]
    [InlineData(1000f, 1, 2.75f)]
    [InlineData(1f, 50, 4.2f)]
    [InlineData(float.NaN, 1, 0f)]
    [InlineData(float.PositiveInfinity, 1, 0f)]
    public void No_stick_or_flood_of_inputs_outruns_the_clock(float stick, int inputsPerTick, float cells)
    {
        for (int tick = 0; tick < GameTime.TickRate; tick++)
        {
            Receive(Inputs(tick * inputsPerTick, [.. Enumerable.Repeat(At(stick), inputsPerTick)]));
            box.Match.Tick();
        }

        Assert.InRange(box.Ann.Position.X, cells - 0.15f, cells + 0.01f);
    }

    [Fact]
    public void Batches_from_the_future_or_too_long_are_ignored()
    {
        // The first batch starts at the highest int, with no tick number left after it. The second
        // starts below zero though its last steps would be valid ticks, and the third has one step
        // more than the 50 that are accepted.
        Receive(Inputs(int.MaxValue, Vector3.UnitX));
        Receive(Inputs(-5, [.. Enumerable.Repeat(Vector3.UnitX, 10)]));
        Receive(Inputs(0, [.. Enumerable.Repeat(Vector3.UnitX, 51)]));
        box.Run(1);
        Assert.Equal(At(0, -1), box.Ann.Position);
    }

    [Fact]
    public void An_activation_takes_effect_between_the_steps_where_it_was_made()
    {
        // The press for tick 2 arrives before the steps it belongs to and has to wait for them.
        // Once the four steps come, two run at full speed and the two after the press at half,
        // which makes the sum 3 steps' worth. The activation at tick 4 is the release, hence Ready
        // and then Active.
        Receive(Activation(AbilityType.Melee, tick: 2));
        box.Match.Tick();
        Receive(Inputs(0, [.. Enumerable.Repeat(Vector3.UnitX, 4)]));
        Receive(Activation(AbilityType.Melee, tick: 4));
        box.Match.Tick();

        Assert.Equal((1 + 1 + 0.5f + 0.5f) * 2.75f * GameTime.GameTick, box.Ann.Position.X, 5);
        Assert.Equal([(2, false, AbilityState.Ready), (4, false, AbilityState.Active)], Answers());
    }

    [Fact]
    public void A_refused_swing_is_answered_to_its_sender_and_a_refused_bomb_to_nobody()
    {
        box.Ann.Stun(box.Bob, 0.1f);
        Receive(Activation(AbilityType.Bomb, tick: 0));
        Receive(Activation(AbilityType.Melee, tick: 0));
        box.Run(0.2f);
        Assert.True(box.Ann.CanMove);

        // The release of that press must not start a charge that the client knows nothing of.
        Receive(Activation(AbilityType.Melee, tick: 0));
        box.Match.Tick();

        Assert.Equal([(0, true, AbilityState.Inactive), (0, true, AbilityState.Inactive)], Answers());
        // Exactly two messages for Ann, both melee refusals, rule out an answer to the bomb.
        Assert.Equal(2, box.Sent.Count(message => message.Recipient == box.Ann));
        Assert.Empty(box.Match.Bombs);
    }

    private void Receive(byte[] message) => driver.Receive(new NetworkDataReader(message));

    /// <summary>
    /// Sends the sticks of a client over a line that delays and drops them, and checks every state that comes back against where the
    /// client predicted that tick to end. <paramref name="client"/> gives a tick's stick and prediction from the one before. Heights are
    /// the client's own business. Returns the last tick processed.
    /// </summary>
    private int Replay(int ticks, int delayTicks, double loss, Func<int, Vector3, (Vector3 Stick, Vector3 To)> client)
    {
        // The fixed seed loses the same batches on each run.
        var random = new Random(3);
        List<Vector3> sticks = [];
        // Entry 0 is the start and entry n is where tick n ends, so a processed tick serves
        // directly as the index.
        List<Vector3> predicted = [box.Ann.Position];
        Queue<byte[]> line = [];
        (int confirmed, int processed) = (0, 0);
        for (int tick = 1; tick <= ticks; tick++)
        {
            (Vector3 stick, Vector3 to) = client(tick, predicted[^1]);
            sticks.Add(stick);
            predicted.Add(to);
            // Stick 0 belongs to tick 1, so skipping the confirmed count starts at the first
            // unconfirmed tick. Resending from there lets a later batch make up for a lost one,
            // and 50 is the longest batch the driver takes.
            line.Enqueue(Inputs(confirmed, [.. sticks.Skip(confirmed).Take(50)]));
            // Dequeue runs before the draw, so a lost batch is gone and not merely late. With a
            // delay of 4, the first batch leaves once the fifth is queued.
            if (line.Count > delayTicks && line.Dequeue() is var batch && random.NextDouble() >= loss)
            {
                Receive(batch);
            }

            // Cleared so that a state found below comes from this tick. A tick without one leaves
            // both counters as they were.
            box.Sent.Clear();
            box.Match.Tick();
            if (box.Sent.Find(message => message.Bytes[0] == (byte)GameProtocol.LOCAL_STATE).Bytes is { } bytes)
            {
                var state = new NetworkDataReader(bytes[1..]);
                (confirmed, processed) = (state.GetInt(), state.GetInt());
                Assert.Equal(CommonMath.ClampY(predicted[processed], 0f), CommonMath.ClampY(state.GetVector3(), 0f));
            }
        }

        return processed;
    }

    /// <summary>
    /// Reads the answers in the order of their fields, and fails if one is for an ability other
    /// than melee.
    /// </summary>
    private List<(int Tick, bool Refused, AbilityState State)> Answers() => box.Events(box.Ann, PlayerNetEvent.Ability).ConvertAll(answer =>
    {
        Assert.Equal((ushort)AbilityType.Melee, answer.GetUShort());
        return (answer.GetInt(), answer.GetBool(), (AbilityState)answer.GetByte());
    });
}
