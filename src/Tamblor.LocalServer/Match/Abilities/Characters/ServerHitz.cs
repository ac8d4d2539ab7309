namespace Tamblor.LocalServer.Match;

/// <summary>
/// Throws a strike along the aim that jumps from victim to victim, each within reach of the last, and then calls it back. The ability
/// stays active until the strike is home, and a throw that strikes nobody gives back half of the cooldown.
/// </summary>
public sealed class ServerHitz(Player owner) : HitzAbility(owner), IBotCastable
{
    private const byte Return = 0;
    private const byte Target = 1;
    private const byte Deactivate = 2;

    private readonly HashSet<Player> struck = [];
    private DynamicAction? step;
    private Vector3 start;
    private Vector3 end;
    private Vector3 strike;
    private float elapsed;
    private int hits;

    public Vector3? JudgeCast(BotSight sight) => sight.RivalWithin(initialRange) ? sight.ToRival : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Vector3 direction = payload.ReadAim(owner);
        start = strike = CommonMath.ClampY(owner.Position, 0f);
        end = start + direction * initialRange;
        (elapsed, hits) = (0f, 0);
        struck.Clear();
        step = DynamicAction.DoEvery(FlyOut, GameTime.GameTick);
        return null;
    }

    protected override void OnDeactivated() => step?.Invalidate();

    private void FlyOut()
    {
        elapsed += GameTime.GameTick;
        float t = CommonMath.Clamp01(elapsed / initialHitTravelTime);
        strike = CommonMath.Lerp(start, end, t);
        if (SpecialReach.VictimsAround(owner, strike, hitAreaSize * 0.5f).FirstOrDefault() is { } first)
        {
            Chain(first);
        }
        else if (t >= 1f)
        {
            Chain(NextFrom(strike));
        }
    }

    private Player? NextFrom(Vector3 point) =>
        SpecialReach.VictimsAround(owner, point, chainRange)
            .Where(target => !struck.Contains(target))
            .MinBy(target => VectorExt.Magnitude(CommonMath.ClampY(target.Position - point, 0f)));

    // The strike reaches each victim a hop's time after it is named, and looks for the next from there.
    private void Chain(Player? target)
    {
        step?.Invalidate();
        if (target is null || hits >= amountOfChainHits)
        {
            CallBack();
            return;
        }

        struck.Add(target);
        hits++;
        Vector3 at = CommonMath.ClampY(target.Position, 0f);
        Player? next = hits < amountOfChainHits ? NextFrom(at) : null;
        var named = new NetworkDataWriter();
        named.Put(Target);
        named.Put(target.id);
        named.Put(next is null);
        InvokeDataEvent(named);
        step = DynamicAction.Do(
            () =>
            {
                target.Hurt(damageAmount, owner, at, DeathReason.Attacked);
                strike = at;
                Chain(NextFrom(at));
            },
            timeBetweenHits);
    }

    private void CallBack()
    {
        var back = new NetworkDataWriter();
        back.Put(Return);
        InvokeDataEvent(back);
        step = DynamicAction.Do(Catch, initialHitTravelTime * 0.5f);
    }

    private void Catch()
    {
        bool refunded = hits == 0;
        var done = new NetworkDataWriter();
        done.Put(Deactivate);
        done.Put(refunded);
        InvokeDataEvent(done);
        TryDeactivate();
        if (refunded)
        {
            RemainingCooldown -= Cooldown * 0.5f;
        }
    }
}
