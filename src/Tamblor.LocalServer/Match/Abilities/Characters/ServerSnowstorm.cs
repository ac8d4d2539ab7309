/*
 * Places a storm at activation and runs it on timers of its own, so the end of the ability does
 * not stop it. After a delay Gather starts the repeated Bite and sets the time for Calm, which
 * stops everything. Bite counts the frostbite in stacks, and a new cast calms the old storm and
 * clears those counts.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>
/// A storm on a circle ahead that hurts whoever stands in it, and gives them a stack of frostbite every so often: each stack slows, and
/// the last freezes them in place for a while, after which they start again from none.
/// </summary>
public sealed class ServerSnowstorm(Player owner) : SnowstormAbility(owner), IBotCastable
{
    private const string SlowId = "frostbite-stack";

    private readonly Dictionary<Player, byte> stacks = [];
    private DynamicAction? storm;
    /// <summary>
    /// Holds first the wait before the storm and then the wait for its end, so Calm can cancel
    /// either.
    /// </summary>
    private DynamicAction? end;
    private Vector3 centre;

    public Vector3? JudgeCast(BotSight sight) => sight.RivalWithin(Range * 0.75f) ? sight.ToRival : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        var aim = new Vector3(payload.GetFloat(), 0f, payload.GetFloat());
        // The aim is not normalised, so its length sets the distance: with a Range of 8, a length
        // of 1 puts the centre 4 ahead and 0.5 puts it 2 ahead. Bite reaches 4 around it.
        centre = CommonMath.ClampY(owner.Position, 0f) + aim * (Range * 0.5f);
        Calm();
        stacks.Clear();
        end = DynamicAction.Do(Gather, stormStartDelay);
        return null;
    }

    protected override void OnDeactivated()
    {
    }

    private void Gather()
    {
        storm = DynamicAction.DoEvery(Bite, gainFrostbiteStackEvery);
        end = DynamicAction.Do(Calm, duration);
    }

    private void Calm()
    {
        storm?.Invalidate();
        end?.Invalidate();
        (storm, end) = (null, null);
    }

    private void Bite()
    {
        foreach (Player victim in SpecialReach.VictimsAround(owner, centre, Range * 0.5f).ToList())
        {
            // Anybody held in place, by this storm or something else, takes neither damage nor a
            // stack.
            if (victim.HasState(PlayerState.Immobilized))
            {
                continue;
            }

            byte count = (byte)(stacks.GetValueOrDefault(victim) + 1);
            // With 4 stacks needed, bites 1 to 3 slow and the fourth freezes. The stored count
            // then returns to 0, but the event still carries 4.
            stacks[victim] = count >= frostbiteStacksNeeded ? (byte)0 : count;
            var bitten = new NetworkDataWriter();
            bitten.Put(false);
            bitten.Put(victim.id);
            bitten.Put(count);
            InvokeDataEvent(bitten);
            if (count >= frostbiteStacksNeeded)
            {
                victim.AddPlayerStateModifier(PlayerState.Immobilized, frostbiteDuration, new EntityInterruptionSource(owner));
            }
            else
            {
                // Lasts a tick longer than the gap between bites, so the slow does not lapse
                // before the next one renews it.
                victim.Slow(SlowId, -victim.MovementSpeed * count * slowPerStackPercentage, gainFrostbiteStackEvery + GameTime.GameTick);
            }

            victim.Hurt(damagePerTick, owner, centre, DeathReason.Attacked);
        }
    }
}
