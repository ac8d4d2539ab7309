/*
 * Checks what each special does to its caster and to a target, one character at a time, in a
 * sandbox of Ann and Bob. Seat puts Ann in the role that owns the special, and Cast goes on to
 * place both players and fire it along +X. The tests then run simulated time and compare health,
 * position, speed, cooldown and the ability events posted for Ann. Two tests drive Ann through a
 * RemoteDriver with encoded client messages instead, so that the special runs on ticks that a
 * client reports.
 */
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Match;
using static Tamblor.LocalServer.Tests.Sandbox;

namespace Tamblor.LocalServer.Tests;

public sealed class SpecialRulesTests
{
    /// <summary>
    /// Keyed by class name, since the tests name a special by its class and Seat compares that name
    /// with the type of the animal's special. A special that is missing here makes the lookup
    /// throw.
    /// </summary>
    private static readonly Dictionary<string, Animal> Characters = new()
    {
        [nameof(ServerBoomerang)] = Animal.Vivi,
        [nameof(ServerHitz)] = Animal.Hitz,
        [nameof(ServerBrie)] = Animal.Brie,
        [nameof(ServerGiro)] = Animal.Giro,
        [nameof(ServerIceShield)] = Animal.Polaris,
        [nameof(ServerLullaby)] = Animal.Lullaby,
        [nameof(ServerSuperJump)] = Animal.Rarez,
        [nameof(ServerMudSplat)] = Animal.Truffy,
        [nameof(ServerSuperBonk)] = Animal.Quaker,
        [nameof(ServerZappy)] = Animal.Zappy,
        [nameof(ServerRainbowZen)] = Animal.Blimpy,
        [nameof(ServerPinningBall)] = Animal.Hamsto,
        [nameof(ServerPowerFist)] = Animal.Chunkey,
        [nameof(ServerTongueGrab)] = Animal.Iggy,
        [nameof(ServerGliderZephor)] = Animal.Popper,
        [nameof(ServerHeadCharge)] = Animal.Gruff,
    };

    // The blink's clients see the landing for themselves, so it alone sends no event.
    public static TheoryData<string, float, bool> Strikes => new()
    {
        { nameof(ServerBoomerang), 3, true },
        { nameof(ServerHitz), 3, true },
        { nameof(ServerMudSplat), 2.5f, true },
        { nameof(ServerSuperBonk), 1.5f, true },
        { nameof(ServerZappy), 3, false },
        { nameof(ServerPinningBall), 2, true },
        { nameof(ServerPowerFist), 4, true },
        { nameof(ServerTongueGrab), 3, true },
        { nameof(ServerLullaby), 1.5f, true },
    };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void A_special_aimed_at_a_player_hurts_it_and_ends(string special, float distance, bool tells)
    {
        var (box, ability) = Cast(special, bobAt: distance);
        box.Run(3.5f);

        Assert.True(box.Bob.Health < box.Bob.MaxHealth, $"{special} left Bob at full health.");
        Assert.Equal(tells, box.Events(box.Ann, PlayerNetEvent.AbilityDataEvent).Count > 0);
        // Only Active is ruled out, so a special that has gone on to any other state after 3.5 s
        // passes.
        Assert.NotEqual(AbilityState.Active, ability.State);
    }

    [Fact]
    public void The_mud_and_the_trap_slow_their_victims_by_a_share_of_their_speed()
    {
        var (box, _) = Cast(nameof(ServerMudSplat), bobAt: 2.5f);
        // Taken before the mud lands, because the slowdown is measured against the unhindered
        // speed: a speed of 4 would have to give a SpeedDelta of -2.
        float speed = box.Bob.MovementSpeed;
        box.Run(0.9f);
        Assert.Equal(-0.5f * speed, box.Bob.SpeedDelta, 3);
        box.Run(3);
        Assert.Equal(0, box.Bob.SpeedDelta);

        (box, _) = Cast(nameof(ServerBrie), bobAt: 5);
        box.Run(1);
        // Bob is set down where Ann stood when casting, and is caught there. Ann has moved on to
        // about X = 1 by then, as the last check shows.
        box.Bob.Position = At(0);
        box.Run(0.1f);
        Assert.True(box.Bob.SpeedDelta < 0 && box.Bob.Health < box.Bob.MaxHealth);
        Assert.Equal(1, box.Ann.Position.X, 1);
    }

    // An aim of no length has no direction: the mud comes down where the jump left, whichever way the caster faces.
    [Fact]
    public void A_mud_splat_aimed_nowhere_lands_where_it_left()
    {
        // Seat and not Cast, because Cast aims along +X and this test needs an aim of zero length.
        var (box, splat) = Seat(nameof(ServerMudSplat));
        box.Ann.Driver = new Idle(box.Ann);
        (box.Ann.Position, box.Ann.Forward, box.Bob.Position) = (At(0), Vector3.UnitX, At(2.5f));
        Assert.True(splat.TryActivate(Vector3.Zero.SampleToReader(), out _));
        box.Run(1);

        // Compared without tolerance: even a small drift along the facing would show that the
        // facing had been used as the aim.
        Assert.Equal((0f, 0f), (box.Ann.Position.X, box.Ann.Position.Z));
        Assert.Equal((Vector3.UnitX, box.Bob.MaxHealth), (box.Ann.Forward, box.Bob.Health));
    }

    [Fact]
    public void The_blink_and_the_portal_move_the_caster_and_the_portal_brings_it_home()
    {
        var (box, zappy) = Cast(nameof(ServerZappy), bobAt: 8);
        box.Run(0.5f);
        // Rounded to one decimal so that the tuple can be compared exactly: 2.96 counts as 3.
        Assert.Equal((3f, AbilityState.Inactive), (MathF.Round(box.Ann.Position.X, 1), zappy.State));

        (box, var zen) = Cast(nameof(ServerRainbowZen), bobAt: 8);
        box.Run(1);
        Assert.True(box.Ann.Position.X > 4, $"Blimpy came out at {box.Ann.Position}.");
        // Aimed along +X again, yet the caster ends at X = 0: a second use while the portal is
        // open goes back and ignores the way it points.
        Assert.True(box.Ann.Use(zen, Vector3.UnitX));
        box.Run(0.5f);
        Assert.Equal(0, box.Ann.Position.X, 2);
    }

    [Fact]
    public void The_ice_shield_soaks_up_a_hit_and_freezes_a_close_attacker()
    {
        var (box, shield) = Cast(nameof(ServerIceShield), bobAt: 1);
        // No time has run since the cast, so the shield has to work from the moment of activation.
        // Bob is passed as the attacker and stands 1 away, which is close enough to be frozen.
        box.Ann.Hurt(500, box.Bob, box.Bob.Position, DeathReason.Attacked);
        Assert.Equal(box.Ann.MaxHealth, box.Ann.Health);
        Assert.True(box.Bob.HasState(PlayerState.Immobilized));

        // Outlasts the shield, so that the same hit of 500 now gets through.
        box.Run(5);
        box.Ann.Hurt(500, box.Bob, box.Bob.Position, DeathReason.Attacked);
        Assert.True(box.Ann.Health < box.Ann.MaxHealth);
        Assert.Equal(AbilityState.Inactive, shield.State);
    }

    [Fact]
    public void A_leap_without_a_slam_costs_half_the_cooldown_and_a_slam_hurts()
    {
        var (box, jump) = Cast(nameof(ServerSuperJump), bobAt: 1);
        box.Run(1.3f);
        Assert.Equal((AbilityState.Inactive, box.Bob.MaxHealth), (jump.State, box.Bob.Health));
        // The leap ended a little before this moment, so slightly less than half the cooldown is
        // left: of 10 s, between 4 and 5.
        Assert.InRange(jump.RemainingCooldown, 0.4f * jump.Cooldown, 0.5f * jump.Cooldown);

        (box, jump) = Cast(nameof(ServerSuperJump), bobAt: 1);
        box.Run(0.3f);
        // The second use comes 0.3 s into the leap, while the jump is still active, and turns it
        // into a slam. Without it the leap is over by 1.3 s and Bob is unhurt.
        Assert.True(box.Ann.Use(jump, Vector3.UnitX));
        box.Run(1.5f);
        Assert.True(box.Bob.Health < box.Bob.MaxHealth);
    }

    [Fact]
    public void A_bomb_placed_in_a_glide_falls_before_it_lies_and_burns_a_shorter_fuse()
    {
        var (box, glide) = Cast(nameof(ServerGliderZephor), bobAt: 6);
        ServerBomb bombs = box.Ann.Ability<ServerBomb>();
        Assert.False(box.Ann.IsOnGround);
        box.Run(0.4f);
        // Events keeps what it has already returned, so the glide's own events are counted first
        // and the bomb must add exactly one.
        int told = box.Events(box.Ann, PlayerNetEvent.AbilityDataEvent).Count;
        Assert.True(box.Ann.Use(bombs, Vector3.Zero), "The bomb was refused in the glide.");
        Bomb dropped = Assert.Single(box.Match.Bombs);
        Assert.Equal(told + 1, box.Events(box.Ann, PlayerNetEvent.AbilityDataEvent).Count);

        // Brackets the fall: the bomb is still in the air after 0.8 s and lies on the ground after
        // 1.1 s.
        box.Run(0.8f);
        Assert.False(dropped.IsResting);
        box.Run(0.3f);
        Assert.True(dropped.IsResting);
        // At rest, at most half of the usual fuse may be left. At least 0.5 s must remain too, so
        // the bomb does not go off on landing.
        Assert.InRange(dropped.ExplodesAt - GameTime.time, 0.5f, MatchConfiguration.Bomb.ExplosionTime * 0.5f);

        box.Run(4);
        Assert.Equal(AbilityState.Inactive, glide.State);
        Assert.True(box.Ann.Use(bombs, Vector3.Zero), "The bomb was refused on foot.");
        // The newest bomb is the last in the list. Placed on foot it rests at once, with no time
        // run in between.
        Assert.True(box.Match.Bombs[^1].IsResting);
    }

    [Fact]
    public void A_head_charge_tosses_a_player_once_and_only_the_server_ends_it()
    {
        var (box, charge) = Seat(nameof(ServerHeadCharge));
        box.Ann.Driver = new Idle(box.Ann);
        (box.Ann.Position, box.Ann.Forward, box.Bob.Position) = (At(0), Vector3.UnitX, At(3));
        // The aim is zero, so the charge follows the Forward set above, which points at Bob.
        Assert.True(box.Ann.Use(charge, Vector3.Zero));
        box.Run(1.5f);
        Assert.True(box.Ann.Position.X > 3, $"The charge reached {box.Ann.Position}.");
        // An exact loss of one hit: if the charge hurt Bob again while still touching, more health
        // would be gone.
        Assert.Equal(box.Bob.MaxHealth - ((HeadChargeAbility)charge).damage, box.Bob.Health);

        box.Run(((HeadChargeAbility)charge).duration);
        List<NetworkDataReader> told = box.Events(box.Ann, PlayerNetEvent.AbilityDataEvent);
        Assert.Equal(AbilityState.Inactive, charge.State);
        Assert.Equal(2, told.Count);
        // One event of kind 0 and then one of kind 1, the kind that marks the end of the charge. A
        // second toss would add another 0.
        Assert.Equal([0, 1], told.Select(LastKind));
    }

    // A person's client charges on until it hears of the end, a few ticks after the server ended it, and walks from the tick after.
    [Fact]
    public void A_persons_charge_is_steered_until_the_client_has_heard_that_it_ended()
    {
        const int Lag = 6;
        var (box, charge) = Seat(nameof(ServerHeadCharge));
        var driver = new RemoteDriver(box.Ann);
        box.Ann.Driver = driver;
        (box.Ann.Position, box.Ann.Forward, box.Bob.Position) = (At(0), Vector3.UnitX, At(-7, 7));
        int? endedAt = null;
        List<float> steps = [];
        for (int tick = 1; tick <= 400; tick++)
        {
            // A stick that turns once a second keeps the charge circling clear of the walls.
            (float sin, float cos) = MathF.SinCos(tick * MathF.Tau / GameTime.TickRate);
            // Each message repeats the sticks of all ticks not yet confirmed, at most Lag + 1 of
            // them. At tick 3 that is 3 sticks after tick 0; at tick 20 it is 7 sticks after tick
            // 13, for ticks 14 to 20.
            Vector3[] sticks = [.. Enumerable.Repeat(new Vector3(cos, 0f, sin), Math.Min(tick, Lag + 1))];
            driver.Receive(new NetworkDataReader(ClientMessages.Inputs(Math.Max(0, tick - 1 - Lag), sticks)));
            if (tick == 10)
            {
                // Sent after the inputs that include tick 10, so the driver already has the stick
                // of the tick that the activation names.
                driver.Receive(new NetworkDataReader(ClientMessages.Activation(charge.AbilityType, tick)));
            }

            Vector3 before = box.Ann.Position;
            box.Run(GameTime.GameTick);
            steps.Add(VectorExt.Magnitude(CommonMath.ClampY(box.Ann.Position - before, 0f)));
            // Keeps the first tick at which an end event exists. The events pile up, so without
            // ??= every later tick would overwrite it.
            endedAt ??= box.Events(box.Ann, PlayerNetEvent.AbilityDataEvent).Any(told => LastKind(told) == 1) ? tick : null;
        }

        Assert.NotNull(endedAt);
        float walk = box.Ann.MaxSpeed * GameTime.GameTick;
        // steps[i] belongs to tick i + 1. If the server ends the charge at tick 100, this is the
        // step of tick 104, which the client made without knowing and which still has charging
        // speed, about twice a walk.
        Assert.InRange(steps[endedAt.Value + (Lag / 2)], walk * 1.5f, walk * 2.5f);
        // With the same end at tick 100 this is the step of tick 110, past the lag of 6, so it
        // must be down to walking speed. The charge has to end by tick 390 for this index to
        // exist.
        Assert.InRange(steps[endedAt.Value + Lag + 3], walk * 0.5f, walk * 1.2f);
    }

    [Fact]
    public void Giro_eats_only_in_a_bush_and_each_bush_makes_it_faster()
    {
        var (box, giro) = Seat(nameof(ServerGiro), "*");
        // The sandbox's middle is a bush, and one step aside is open ground, where the special is
        // refused.
        box.Ann.Position = At(1);
        Assert.False(box.Ann.Use(giro, Vector3.Zero));

        box.Ann.Position = At(0);
        Assert.True(box.Ann.Use(giro, Vector3.Zero));
        box.Run(1.1f);
        float first = box.Ann.SpeedDelta;
        // Waits out the cooldown, or the second meal would be refused. The speed gained from the
        // first has to last through this wait, since the second must add to it.
        box.Run(giro.Cooldown + 0.1f);
        Assert.True(box.Ann.Use(giro, Vector3.Zero));
        box.Run(1.1f);
        Assert.True(first > 0 && box.Ann.SpeedDelta > first, $"Speed went {first}, then {box.Ann.SpeedDelta}.");
    }

    // A person's client sends a still step each tick and asks for the special in the tenth; its moves then follow those ticks.
    [Theory]
    [InlineData(nameof(ServerPowerFist), 3)]
    [InlineData(nameof(ServerPinningBall), 2)]
    [InlineData(nameof(ServerMudSplat), 2.5f)]
    [InlineData(nameof(ServerZappy), 3)]
    public void A_person_casting_over_the_wire_hurts_what_it_is_aimed_at(string special, float bobAt)
    {
        var (box, ability) = Seat(special);
        var driver = new RemoteDriver(box.Ann);
        box.Ann.Driver = driver;
        (box.Ann.Position, box.Bob.Position) = (At(0), At(bobAt));
        for (int tick = 1; tick <= 150; tick++)
        {
            // No lag here: every tick before this one is confirmed, and the single stick is for
            // this tick.
            driver.Receive(new NetworkDataReader(ClientMessages.Inputs(tick - 1, Vector3.Zero)));
            if (tick == 10)
            {
                driver.Receive(new NetworkDataReader(ClientMessages.Activation(ability.AbilityType, tick)));
            }

            box.Run(GameTime.GameTick);
        }

        Assert.True(box.Bob.Health < box.Bob.MaxHealth, $"{special} left Bob at full health, Ann at {box.Ann.Position}.");
    }

    // An ability's event ends in its own payload, whose first byte is its kind.
    private static int LastKind(NetworkDataReader reader)
    {
        // Skips the ability's id to reach the kind. This moves the reader on, so a reader can be
        // asked only once and must not have been read before.
        reader.GetUShort();
        return reader.GetByte();
    }

    /// <summary>
    /// Puts Bob bobAt along +X from Ann and fires the special that way. A refusal fails here, not
    /// later as a puzzling lack of damage. No time is run, so the caller sees the special from its
    /// first moment.
    /// </summary>
    private static (Sandbox Box, Ability Ability) Cast(string special, float bobAt)
    {
        (Sandbox box, Ability ability) = Seat(special);
        box.Ann.Driver = new Idle(box.Ann);
        box.Ann.Position = At(0);
        box.Bob.Position = At(bobAt);
        Assert.True(box.Ann.Use(ability, Vector3.UnitX), $"{special} was refused.");
        return (box, ability);
    }

    // Ann plays the character whose special it is, in the royale that has specials.
    private static (Sandbox Box, Ability Ability) Seat(string special, string middle = ".")
    {
        Animal animal = Characters[special];
        var box = new Sandbox(middle, GameMode.BattleRoyale, animal);
        Ability ability = box.Ann.Special!;
        // Guards the table above: if an animal had another special, the test would otherwise
        // exercise the wrong one without notice.
        Assert.Equal(special, ability.GetType().Name);
        return (box, ability);
    }

    /// <summary>Takes a still step each tick, as a person who lets go of the stick does.</summary>
    private sealed class Idle(Player player) : IPlayerDriver
    {
        public void Drive() => player.Move(Vector3.Zero);
    }
}
