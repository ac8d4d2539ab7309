/*
 * Plays water and specials on a tiny sandbox map, where Ann acts and Bob is the target, and then
 * in a whole match of bots. The sandbox tests place the players, act, run simulated time and then
 * read health, position and the events posted for Ann. The bot test listens to the outbox instead,
 * so its handler is hooked up before the mode opens.
 */
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Match;
using static Tamblor.LocalServer.Tests.Sandbox;

namespace Tamblor.LocalServer.Tests;

public sealed class SpecialTests
{
    [Fact]
    public void Wading_into_water_throws_a_player_back_up_hurt_and_tells_the_others()
    {
        var box = new Sandbox(".~", GameMode.BattleRoyale);
        box.Ann.Position = At(0.4f);
        // Read before the moves, because the loss must be exactly one dose of water damage: a
        // second splash would fail the test.
        ushort before = box.Ann.Health;
        for (int i = 0; i < 10; i++)
        {
            box.Ann.Move(Vector3.UnitX);
        }

        box.Run(0.3f);
        Assert.Equal(before - MatchConfiguration.WaterDamage, box.Ann.Health);
        Assert.True(box.Ann.Position.Y > 0.5f, $"The player stayed at {box.Ann.Position}.");
        Assert.Single(box.Events(box.Ann, PlayerNetEvent.BouncingOffSurfaceEvent));
    }

    [Fact]
    public void Water_stays_a_wall_in_the_classic_royale()
    {
        var box = new Sandbox(".~");
        box.Ann.Position = At(0.4f);
        for (int i = 0; i < 10; i++)
        {
            box.Ann.Move(Vector3.UnitX);
        }

        Assert.True(box.Ann.Position.X < 0.6f && box.Ann.Health == box.Ann.MaxHealth);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(3.5f, false)]
    public void A_bonk_lands_on_the_circle_ahead_and_names_whom_it_knocked_up(float distance, bool hit)
    {
        var box = new Sandbox(mode: GameMode.BattleRoyale, animal: Animal.Pon);
        (box.Ann.Position, box.Bob.Position) = (At(0), At(distance));
        var bonk = Assert.IsType<ServerBonk>(box.Ann.Special);
        Assert.True(box.Ann.Use(bonk, Vector3.UnitX));
        // Half the cast puts the caster in the air, more than 1 up and unable to move.
        box.Run(bonk.castingTime / 2);
        Assert.True(box.Ann.Position.Y > 1 && !box.Ann.CanMove);

        // The second half of the cast, the time stuck in place and 0.1 s to spare, so the caster
        // is back on the ground.
        box.Run(bonk.castingTime / 2 + bonk.immobilizeTime + 0.1f);
        Assert.Equal(hit, box.Bob.Health < box.Bob.MaxHealth);
        NetworkDataReader knocked = box.Events(box.Ann, PlayerNetEvent.AbilityDataEvent).Single();
        Assert.Equal(bonk.Id, knocked.GetUShort());
        // The payload is the ability's id, a count byte and that many player ids. A miss sends a
        // count of 0, which gives an empty list.
        ushort[] named = [.. Enumerable.Range(0, knocked.GetByte()).Select(_ => knocked.GetUShort())];
        Assert.Equal(hit ? [box.Bob.id] : [], named);
        Assert.Equal((AbilityState.Inactive, 0f), (bonk.State, box.Ann.Position.Y));
    }

    [Fact]
    public void Bots_with_specials_cast_them_and_still_play_a_match_to_its_end()
    {
        var match = new MatchSimulation(new MatchRequest("bots", GameMode.BattleRoyale, Seed: 5, []) with { Map = "clover-commons" });
        HashSet<ushort> specials = [.. match.Players.Select(player => player.Special!.Id)];
        int casts = 0;
        match.Outbox.Posted += (bytes, _, _) =>
        {
            var reader = new NetworkDataReader(bytes.ToArray());
            // The fields are read in wire order and each && stops at the first mismatch, so the
            // reader stands at the ability's id only when all three hold.
            bool isAbility = reader.GetByte() == (byte)GameProtocol.ENTITY_EVENT && reader.GetUShort() > 0
                && reader.GetByte() == (byte)PlayerNetEvent.Ability;
            casts += isAbility && specials.Contains(reader.GetUShort()) && reader.GetInt() >= 0 && !reader.GetBool() ? 1 : 0;
        };
        match.Mode.Open();
        while (match.IsRunning)
        {
            match.Tick();
            // Fails the test instead of looping forever if the match never ends.
            Assert.True(GameTime.time < match.Mode.LongestSeconds);
        }

        Assert.True(casts > 10, $"The bots cast {casts} specials.");
        Assert.All(match.Players, player => Assert.InRange(player.Placement, 1, 12));
    }
}
