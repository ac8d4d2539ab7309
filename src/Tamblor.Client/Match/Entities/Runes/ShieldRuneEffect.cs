/*
 * Keeps the player's shield display and its buff report in step: activation and each hit show a
 * new amount, and a break clears both.
 */
namespace Tamblor.Client.Match;

/// <summary>The shield with which a rune starts its player. It is as large as the player until it breaks.</summary>
public sealed class ShieldRuneEffect
{
    private readonly CommonPlayerEntity playerEntity;

    public ShieldRuneEffect(CommonPlayerEntity playerEntity)
    {
        this.playerEntity = playerEntity;
        // Follows the size from construction on, so the shield already fits when Activate makes it
        // visible.
        playerEntity.onSizeChange.Subscribe(Resize);
    }

    public void Activate(float amount)
    {
        playerEntity.SetRuneShieldVisibility(true);
        Show(amount);
    }

    public void OnHit(NetworkDataReader reader) => Show(reader.GetFloat());

    public void OnBreak()
    {
        // Ends the subscription made in the constructor, so later size changes leave the broken
        // shield alone.
        playerEntity.onSizeChange.Unsubscribe(Resize);
        playerEntity.UpdateShield(0);
        playerEntity.SetRuneShieldVisibility(false);
        playerEntity.ReportPowerup(BuffInfo.Expired(BuffType.Shield));
    }

    private void Show(float amount)
    {
        // The cast drops the fraction: an amount of 40.9 is passed on as 40.
        playerEntity.UpdateShield((int)amount);
        playerEntity.ReportPowerup(new BuffInfo(BuffType.Shield, (int)Rarity.Rare, 0, showTimerIcon: false));
    }

    private void Resize(Vector3 size) => playerEntity.attachments.runeShielfEffect.Transform.LocalScale = size;
}
