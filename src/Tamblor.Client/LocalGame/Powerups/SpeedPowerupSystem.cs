/*
 * Turns touching a speed powerup into a timed buff on the player. An interaction destroys the
 * pickup, then starts or extends the buff stored under BuffKey, sets its tier and schedules its
 * expiry. Haste carries that tier to a speed effect and a trail effect, so the two change, start
 * and end together. The buff's timer handle links one pickup to the next: it tells whether a buff
 * is running and how much time is left.
 */
using System.Globalization;

namespace Tamblor.Client.LocalGame;

/// <summary>Speeds a player up for a while. A rare pickup starts a tier higher, and each further one adds a tier and some time.</summary>
public sealed class SpeedPowerupSystem : ProximityInteractionSystem, IEntityWithDataSystem<SpeedPowerupData>
{
    public const string BuffKey = "buff_powerup_speed";

    private const float FirstSeconds = 5;
    private const float ExtraSeconds = 3;
    private const int MostStacks = 2;

    protected override bool CanInteract(Entity target) =>
        Context.Has<PlayerData>(target) && Context.Has<Grid2DCellTrackingData>(target) && Context.Has<BuffData>(target);

    protected override void OnInteraction(Entity source, Entity target)
    {
        // SpeedMultiplier goes only into the log line; the gain itself follows from the tier.
        var (powerup, buffs) = (Data<SpeedPowerupData>(source), Data<BuffData>(target));
        GameLog.Warning(string.Create(
            CultureInfo.InvariantCulture, $"SPEED POWERUP INTERACTION {source} {target} : {powerup.SpeedMultiplier} speed increase"));
        Context.DestroyEntityDeferred(source);

        var seconds = FirstSeconds;
        if (buffs.Buffs.TryGetValue(BuffKey, out var buff) && buff.timeHandle is { } expiry)
        {
            buff.stackCount = Math.Min(buff.stackCount + 1, MostStacks);
            // Time left carries over: a second pickup 2 seconds into the first 5 gives 5 - 2 + 3 =
            // 6 seconds. The old timer is cancelled, or it would end the extended buff early.
            seconds = expiry.Duration - expiry.Elapsed + ExtraSeconds;
            expiry.Cancel();
        }
        else
        {
            buff = new Buff(new Haste(Context, target, baseTier: powerup.Rarity >= Rarity.Legendary ? 1 : 0));
        }

        ((Haste)buff.Effect).SetStacks(buff.stackCount);
        buffs.SideEffectManager.Add(buff.Effect);
        buffs.Buffs[BuffKey] = buff with { timeHandle = Context.Timer(TimeManager.GameUpdate).ScheduleManaged(Expire, seconds) };

        void Expire()
        {
            if (buffs.SideEffectManager.Remove(buff.Effect))
            {
                buffs.Buffs.Remove(BuffKey);
            }
        }
    }

    private sealed class Haste(ICoreContext context, Entity player, int baseTier) : ISideEffect
    {
        private const int TopTier = 2;

        private readonly PowerupSpeedEffect speed = new(context, player);
        private readonly PowerupSpeedTrailEffect trail = new(context, player);

        public void SetStacks(int stacks)
        {
            // The base tier stays as the first pickup set it. With base 1, one stack gives tier 2,
            // and two stacks give 3, capped to 2.
            var tier = Math.Min(baseTier + stacks, TopTier);
            speed.UpdateTier(tier);
            trail.UpdateTier(tier);
        }

        public void Apply()
        {
            speed.Apply();
            trail.Apply();
        }

        public void Undo()
        {
            speed.Undo();
            trail.Undo();
        }
    }
}
