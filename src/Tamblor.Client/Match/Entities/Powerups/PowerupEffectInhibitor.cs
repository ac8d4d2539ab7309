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
        effects = new()
        {
            [ItemType.ShieldVarnel] = new(new VarnelShieldPowerupEffect(player)),
            [ItemType.Shield] = new(new VarnelShieldPowerupEffect(player)),
            [ItemType.SpeedVarnel] = new(new VarnelSpeedPowerupEffect(player)),
            [ItemType.Speed] = new(new SpeedPowerupEffect(player)),
            [ItemType.Health] = new(new HealthPowerupEffect(player)),
            [ItemType.HealthRegain] = new(new HealthPowerupEffect(player)),
            [ItemType.Damage] = new(new DamagePowerupEffect(player)),
            [ItemType.Stars] = new(new StarPowerupEffect(player)),
            [ItemType.MegaBomb] = new(new MegabombPowerupEffect(player)),
            [ItemType.Wobbets] = new(new WobbetPowerupEffect(player)),
        };
        player.OnVisibilityChanged.AddListener(OnVisibilityChanged);
    }

    public void OnLoot(ItemType itemType, Rarity rarity, float remainingTime) =>
        effects[itemType].OnPickup(player, rarity, remainingTime);

    public void OnExpire(ItemType itemType) => effects[itemType].OnExpire(player);

    public void SpecialNetEvent(ItemType itemType, NetworkDataReader reader)
    {
        PowerupEffect effect = effects[itemType].powerupEffect;
        (effect as INetReader ?? throw new InvalidDataException($"No handler for net event {effect.GetType()}")).OnNetData(reader);
    }

    public bool IsActive(ItemType itemType) => effects[itemType].isActive;

    public void Clear()
    {
        foreach (PowerupInstance instance in effects.Values)
        {
            instance.OnExpire(player);
        }
    }

    private void OnVisibilityChanged(bool invisible)
    {
        foreach (PowerupInstance instance in effects.Values)
        {
            if (instance.isActive && player.IsAlive && !player.IsControlledByLocalPlayer())
            {
                (instance.powerupEffect as IVisibilityStateListener)?.OnChanged(invisible);
            }
        }
    }

    private sealed class PowerupInstance(PowerupEffect powerupEffect)
    {
        private DynamicAction? durationAction;

        public PowerupEffect powerupEffect { get; } = powerupEffect;

        public bool isActive { get; private set; }

        public void OnPickup(ISideEffectExhibitor exhibitor, Rarity rarity, float remainingTime)
        {
            (powerupEffect as IRaritySetter)?.SetRarity(rarity);
            if (powerupEffect is IDurationEffect duration)
            {
                duration.Duration = remainingTime;
                durationAction?.Invalidate();
                durationAction = DynamicAction.DoEvery(CountDown, GameTime.GameTick);
            }

            if (isActive)
            {
                powerupEffect.OnIdenticalPickup();
                return;
            }

            isActive = true;
            powerupEffect.OnUniquePickup();
            exhibitor.Add(powerupEffect);
        }

        public void OnExpire(ISideEffectExhibitor exhibitor)
        {
            if (isActive)
            {
                powerupEffect.OnExpired();
            }

            exhibitor.Remove(powerupEffect);
            durationAction?.Invalidate();
            isActive = false;
        }

        private void CountDown() => powerupEffect.Duration -= GameTime.GameTick;
    }
}
