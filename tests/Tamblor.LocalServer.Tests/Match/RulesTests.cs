/*
 * Checks the fighting rules by playing short scenes in a sandbox: place Ann and Bob, lay a bomb or
 * swing, run the clock, then look at health, positions and the messages sent. Rows of characters
 * describe the arena, with x 0 at the middle of the row. Bombs from the sandbox are Ann's, so
 * their kills count for her. The running times matter: 3.1 outlasts a bomb's fuse, while shorter
 * runs stop before it ends.
 */
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Match;
using static Tamblor.LocalServer.Tests.Sandbox;
using ItemType = Tamblor.Common.Game.ItemType;

namespace Tamblor.LocalServer.Tests;

public sealed class RulesTests
{
    /// <summary>
    /// The fourth character lies at x 1, between the bomb at 0 and Bob at 2.
    /// </summary>
    [Theory]
    [InlineData(".....", true)]
    [InlineData("...~.", true)]
    [InlineData("...*.", true)]
    [InlineData("...c.", false)]
    [InlineData("...#.", false)]
    public void Only_crates_and_walls_give_cover(string row, bool hurt)
    {
        var box = new Sandbox(row);
        box.Bob.Position = At(2);
        box.Bomb(0);
        box.Run(3.1f);

        Assert.Equal(hurt, box.Bob.Health < box.Bob.MaxHealth);
        // The wall still stands after the blast, while the crate that gave cover is gone.
        Assert.Equal(row.Contains('#'), box.Match.Arena.CellAt(At(1))!.Prop is not null);
    }

    [Fact]
    public void A_chain_hits_once_and_the_second_blast_kills()
    {
        var box = new Sandbox();
        box.Bob.Position = At(2, 2);
        box.Bomb(0);
        // The first bomb is 2 old when the others are laid, so it goes off first and sets them off
        // at an age of only 1.1. Both reach Bob at (2, 2) from different sides, yet he loses 1000
        // of his 1500 just once.
        box.Run(2);
        box.Bomb(2);
        box.Bomb(0, 2);
        box.Run(1.1f);
        Assert.Empty(box.Match.Bombs);
        Assert.Equal(500, box.Bob.Health);

        box.Bomb(2);
        box.Run(3.1f);
        Assert.Equal((false, 3, 1), (box.Bob.IsAlive, box.Bob.Placement, box.Ann.Kills));
    }

    // A blow of a rival's just before leaves the kill to nobody: the bomb that ended the player was their own, and they are told so.
    [Fact]
    public void One_whose_own_bomb_ends_them_is_named_their_own_killer_and_nobody_scores()
    {
        var box = new Sandbox();
        (box.Ann.Position, box.Bob.Position) = (At(0), At(-1));
        // Leaves Ann 100 health, since one blast takes 1000 and would not end her from 1500.
        box.Ann.Hurt(box.Ann.Health - 100, null, At(0), DeathReason.Drowned);
        box.Swing(box.Bob, Vector3.UnitX, 0.1f);
        box.Run(0.1f);
        Assert.False(box.Ann.CanMove, "The rival's bat missed.");
        // Moves Bob out of the blast, so that only Ann is hit.
        box.Bob.Position = At(3, 3);
        box.Bomb(0);
        box.Run(3.1f);

        // The filter reads the code, the flag and the victim's id, and so leaves the chosen reader
        // at the reason, where the lines below go on. Single also fails if Ann's death was sent
        // twice.
        var death = box.Sent.Select(message => new NetworkDataReader(message.Bytes))
            .Single(reader => reader.GetByte() == (byte)GameProtocol.ENTITY_DEATH && reader.GetBool() && reader.GetUShort() == box.Ann.id);
        Assert.Equal(DeathReason.Exploded, (DeathReason)death.GetByte());
        Assert.Equal((true, box.Ann.id), (death.GetBool(), death.GetUShort()));
        Assert.Equal((false, 0, 0), (box.Ann.IsAlive, box.Ann.Kills, box.Bob.Kills));
    }

    /// <summary>
    /// The bomb starts at x 0, the seventh character. A weak swing sends it 3 cells and a charged
    /// one 6. Water at x 1 is flown over but at x 2 takes the bomb, as does the gap at x 3. A crate
    /// at x 1 keeps it in place, and a wall at x 3 stops it at 2. Null means that the bomb is gone.
    /// </summary>
    [Theory]
    [InlineData(".............", 0.1f, 3)]
    [InlineData(".............", 1.6f, 6)]
    [InlineData(".......~.....", 0.1f, 3)]
    [InlineData(".......c.....", 0.1f, 0)]
    [InlineData(".........#...", 0.1f, 2)]
    [InlineData("........~....", 0.1f, null)]
    [InlineData("......... ...", 0.1f, null)]
    public void A_batted_bomb_flies_by_the_charge_and_stops_at_blocks(string row, float charge, int? restsAt)
    {
        var box = new Sandbox(row);
        box.Bob.Position = At(-1);
        Bomb bomb = box.Bomb(0);
        box.Swing(box.Bob, Vector3.UnitX, charge);
        // Shorter than the fuse, so a bomb that is gone was lost on its way and did not explode.
        box.Run(1.2f);

        Assert.Equal(restsAt, bomb.IsAlive ? bomb.Cell!.X : null);
        // The cells must agree with the bomb about where it rests; two cells claiming a bomb would
        // throw.
        Assert.Equal(restsAt, box.Match.Arena.Cells.SingleOrDefault(cell => cell.HasUnphasedBomb())?.X);
        // The batter takes the bomb over from Ann, who laid it.
        Assert.Same(box.Bob, bomb.Instigator);
    }

    /// <summary>
    /// Bob is in front within reach, behind, or too far off at 1.6. Only the charged hit moves him
    /// more than a cell and costs him health.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.1f, true, false)]
    [InlineData(1f, 1.6f, true, true)]
    [InlineData(-1f, 1.6f, false, false)]
    [InlineData(1.6f, 1.6f, false, false)]
    public void A_swing_stuns_who_is_in_front_and_a_charged_one_knocks_back(float x, float charge, bool stunned, bool knocked)
    {
        var box = new Sandbox();
        (box.Ann.Position, box.Bob.Position) = (At(0), At(x));
        box.Swing(box.Ann, Vector3.UnitX, charge);
        box.Run(0.6f);
        Assert.Equal((stunned, knocked, knocked), (!box.Bob.CanMove, box.Bob.Position.X > x + 1, box.Bob.Health < box.Bob.MaxHealth));

        // By now the stun is over, and a knocked Bob is put back for a second hit. It does not
        // stun him again so soon, so his events still show just one start and one end.
        box.Run(1);
        box.Bob.Position = At(x);
        box.Swing(box.Ann, Vector3.UnitX, 0.1f);
        box.Run(0.2f);
        Assert.True(box.Bob.CanMove);
        Assert.Equal(stunned ? [true, false] : [], box.Events(box.Bob, PlayerNetEvent.Stunned).Select(stun => stun.GetBool()));
    }

    [Fact]
    public void Ten_stars_add_a_charge_and_a_cell_of_range()
    {
        var box = new Sandbox("G");
        box.Bomb(1);
        // The bomb beside the cell has to go off before Ann steps onto it to collect the stars.
        box.Run(3.1f);
        box.Ann.Position = At(0);
        box.Run(1);

        Assert.Equal((10, 3), (box.Ann.Powerups.Stars, box.Ann.Ability<ServerBomb>().MaxCharges));
        Assert.Equal(3, box.Bomb(0).Range);
    }

    [Fact]
    public void Powerups_stack_and_are_spent_or_run_out()
    {
        var box = new Sandbox();
        box.Ann.Position = At(0);
        box.Give(box.Ann, ItemType.SpeedVarnel, 2);
        box.Give(box.Ann, ItemType.ShieldVarnel);
        box.Give(box.Ann, ItemType.MegaBomb);
        // Two speed items together give 40 percent: 2.75 * 1.4 = 3.85.
        Assert.Equal(2.75f * 1.4f, box.Ann.MaxSpeed, 3);

        box.Bob.Position = At(3);
        box.Ann.Use(box.Ann.Ability<ServerBomb>(), default);
        box.Run(3.1f);
        // One mega bomb takes all of Bob's 1500 three cells away, while Ann, standing on it, loses
        // nothing but her shield. The mega level is spent with the bomb.
        Assert.Equal((1500, 0, 0), (box.Ann.Health, box.Bob.Health, box.Ann.Powerups.MegaBombLevel));
        Assert.False(box.Ann.Powerups.TryAbsorbHit());

        box.Run(11);
        Assert.Equal(2.75f, box.Ann.MaxSpeed);
    }

    [Fact]
    public void A_whirlwind_hurts_and_shoves_until_it_ends()
    {
        var box = new Sandbox();
        (box.Ann.Position, box.Bob.Position) = (At(0), At(-0.5f));
        box.Ann.Equip(new ServerWhirlwind(box.Ann));
        Assert.True(box.Ann.Use(box.Ann.Ability<ServerWhirlwind>(), default));
        box.Run(3.2f);

        // Ann's data events count the hits, and each costs Bob 40: three leave him 1380, five
        // leave 1300. Afterwards her state and speed must be back to normal.
        int hits = box.Events(box.Ann, PlayerNetEvent.AbilityDataEvent).Count;
        Assert.InRange(hits, 3, 5);
        Assert.Equal(1500 - 40 * hits, box.Bob.Health);
        Assert.Equal((PlayerState.None, 1f), (box.Ann.State, box.Ann.SpeedMultiplier));
    }

    [Fact]
    public void Falling_together_at_the_last_is_a_draw()
    {
        var box = new Sandbox();
        List<(int, MatchResultCode)> results = [];
        box.Match.Concluded += (player, result) => results.Add((player.Placement, result));
        box.Ann.Position = box.Bob.Position = At(0);
        // The third player falls first and takes place 3. Ann and Bob share a cell, so dropping it
        // ends both at once, and each gets place 1 and a draw.
        foreach (Player player in (Player[])[box.Match.Players[2], box.Ann])
        {
            box.Match.Drop(player.Cell!);
            box.Run(0.1f);
        }

        Assert.Equal([(3, MatchResultCode.Lose), (1, MatchResultCode.Draw), (1, MatchResultCode.Draw)], results);
    }
}
