/*
 * Gives Ann runes for health and a shield, lets Bob hit her three times, and checks both her
 * health and the rune messages that were sent.
 */
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Match;

namespace Tamblor.LocalServer.Tests;

public sealed class RuneMatchTests
{
    [Fact]
    public void A_rune_s_health_counts_from_the_start_and_its_shield_takes_hits_until_it_breaks_which_every_client_hears()
    {
        var sandbox = new Sandbox(annsRunes: "hp 100 & shield 200");
        var (ann, bob) = (sandbox.Ann, sandbox.Bob);
        Assert.Equal(bob.MaxHealth + 100, ann.MaxHealth);

        // The shield of 200 takes the first 150 and has 50 left, which is the value sent with
        // ShieldHit. The second blow breaks it and reaches her health; the third finds no shield
        // and sends nothing.
        ann.Hurt(150, bob, bob.Position, DeathReason.Attacked);
        Assert.Equal(ann.MaxHealth, ann.Health);
        ann.Hurt(150, bob, bob.Position, DeathReason.Attacked);
        Assert.InRange(ann.Health, 1, ann.MaxHealth - 1);
        ann.Hurt(150, bob, bob.Position, DeathReason.Attacked);

        // The filter leaves each reader behind the id. A break carries no number, so -1 stands in
        // for it.
        var heard = sandbox.Sent.Select(message => new NetworkDataReader(message.Bytes))
            .Where(reader => reader.GetByte() == (byte)GameProtocol.RUNES && reader.GetUShort() == ann.id)
            .Select(reader => ((RuneGameEvents)reader.GetByte(), reader.EndOfData ? -1 : reader.GetFloat())).ToList();
        Assert.Equal([(RuneGameEvents.ShieldHit, 50f), (RuneGameEvents.ShieldBreak, -1f)], heard);
        Assert.Equal(bob.MaxHealth, bob.Health);
    }
}
