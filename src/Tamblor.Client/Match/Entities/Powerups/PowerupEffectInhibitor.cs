/*
 * Keeps one instance per item type for a player and routes pickups, expiries and extra data from
 * the server to it. A first pickup prepares the effect and then adds it to the player as a side
 * effect; later ones only refresh it until OnExpire removes it. The countdown only feeds the
 * display and ends nothing. An item type missing from the table makes the lookup throw.
 */
using ItemType = Tamblor.Common.Game.ItemType;

namespace Tamblor.Client.Match;

/// <summary>A player's powerups. The server says when each begins and ends; this applies them, and counts their time down.</summary>
public sealed class PowerupEffectInhibitor
{
    private readonly CommonPlayerEntity player;
    private readonly Dictionary<ItemType, PowerupInstance> effects;

    public PowerupEffectInhibitor(CommonPlayerEntity player)
    {
        this.player = player;
        // Types that share an effect class, such as Shield and ShieldVarnel, still get separate
        // objects, so each has its own active flag and time left.
        effects = new()
        {
            [ItemType.ShieldVarnel] = new(player, new VarnelShieldPowerupEffect(player)),
            [ItemType.Shield] = new(player, new VarnelShieldPowerupEffect(player)),
            [ItemType.SpeedVarnel] = new(player, new VarnelSpeedPowerupEffect(player)),
            [ItemType.Speed] = new(player, new SpeedPowerupEffect(player)),
            [ItemType.Health] = new(player, new HealthPowerupEffect(player)),
            [ItemType.HealthRegain] = new(player, new HealthPowerupEffect(player)),
            [ItemType.Damage] = new(player, new DamagePowerupEffect(player)),
            [ItemType.Stars] = new(player, new StarPowerupEffect(player)),
            [ItemType.MegaBomb] = new(player, new MegabombPowerupEffect(player)),
            [ItemType.Wobbets] = new(player, new WobbetPowerupEffect(player)),
        };
        player.OnVisibilityChanged.AddListener(OnVisibilityChanged);
    }

    public void OnLoot(ItemType itemType, Rarity rarity, float remainingTime) => effects[itemType].OnPickup(rarity, remainingTime);

    public void OnExpire(ItemType itemType) => effects[itemType].OnExpire();

    public void SpecialNetEvent(ItemType itemType, NetworkDataReader reader)
    {
        PowerupEffect effect = effects[itemType].powerupEffect;
        (effect as INetReader ?? throw new InvalidDataException($"No handler for net event {effect.GetType()}")).OnNetData(reader);
    }

    public bool IsActive(ItemType itemType) => effects[itemType].isActive;

    /// <summary>
    /// Goes through inactive instances too, which OnExpire allows.
    /// </summary>
    public void Clear()
    {
        foreach (PowerupInstance instance in effects.Values)
        {
            instance.OnExpire();
        }
    }

    private void OnVisibilityChanged(bool invisible)
    {
        foreach (PowerupInstance instance in effects.Values)
        {
            // The user's own player is left out, so its effects keep showing to the user while it
            // hides.
            if (instance.isActive && player.IsAlive && !player.IsControlledByLocalPlayer())
            {
                (instance.powerupEffect as IVisibilityStateListener)?.OnChanged(invisible);
            }
        }
    }

    private sealed class PowerupInstance
    {
        public readonly ISideEffectExhibitor exhibitor;
        public readonly ISideEffect sideEffect;
        public readonly PowerupEffect powerupEffect;
        public DynamicAction? durationAction;
        public IDurationEffect? duration;
        public bool isActive;

        // Never read: the effect's own Duration is the countdown that the buff bar shows.
        public float currentDuration = 0f;

        /// <summary>
        /// Kept as one delegate, so restarting the timer at each pickup does not create another.
        /// </summary>
        private readonly Action countDown;

        public PowerupInstance(ISideEffectExhibitor exhibitor, PowerupEffect powerupEffect)
        {
            this.exhibitor = exhibitor;
            sideEffect = this.powerupEffect = powerupEffect;
            countDown = CountDown;
        }

        public void OnPickup(Rarity rarity, float remainingTime)
        {
            (powerupEffect as IRaritySetter)?.SetRarity(rarity);
            // Rarity and time are set before the pickup calls below, which report them to the buff
            // bar. The old timer is stopped first; with two running, each tick would be subtracted
            // twice.
            if (powerupEffect is IDurationEffect timed)
            {
                duration = timed;
                duration.Duration = remainingTime;
                durationAction?.Invalidate();
                durationAction = DynamicAction.DoEvery(countDown, GameTime.GameTick);
            }

            if (isActive)
            {
                powerupEffect.OnIdenticalPickup();
                return;
            }

            isActive = true;
            // Must come before Add, because effects such as VarnelSpeedPowerupEffect choose here
            // the values that their Apply uses.
            powerupEffect.OnUniquePickup();
            exhibitor.Add(sideEffect);
        }

        /// <summary>
        /// May be called for a powerup that is not active: OnExpired is then skipped, while the
        /// removal and the timer stop still run.
        /// </summary>
        public void OnExpire()
        {
            if (isActive)
            {
                powerupEffect.OnExpired();
            }

            exhibitor.Remove(sideEffect);
            durationAction?.Invalidate();
            isActive = false;
        }

        /// <summary>
        /// Nothing happens at zero, and the value can fall below it if the server's expiry comes
        /// late.
        /// </summary>
        private void CountDown()
        {
            if (duration is not null)
            {
                duration.Duration -= GameTime.GameTick;
            }
        }
    }
}
