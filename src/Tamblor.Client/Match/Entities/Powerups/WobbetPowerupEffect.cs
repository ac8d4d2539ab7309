namespace Tamblor.Client.Match;

/// <summary>A player of a mode in which wobbets are collected.</summary>
public interface IWobbetCarrier
{
    void AddWobbet();

    void ClearWobbets();
}

/// <summary>Each wobbet that a player carries weighs it down.</summary>
public sealed class WobbetPowerupEffect(CommonPlayerEntity player) : PowerupEffect(player)
{
    private const float Burden = -0.1f;

    private float speedRemoved;

    public override void OnUniquePickup()
    {
        if (player is IWobbetCarrier carrier)
        {
            Flash("yellow_buff");
            speedRemoved += player.AddSpeedDelta(Burden);
            carrier.AddWobbet();
        }
    }

    public override void OnExpired() => (player as IWobbetCarrier)?.ClearWobbets();

    public override void Undo()
    {
        player.RemoveSpeedDelta(speedRemoved);
        speedRemoved = 0;
    }
}
