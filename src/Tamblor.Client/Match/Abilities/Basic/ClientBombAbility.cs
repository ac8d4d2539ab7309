namespace Tamblor.Client.Match;

/// <summary>Counts the player's bombs. It is not predicted, and the bombs themselves are entities that the server spawns.</summary>
public sealed class ClientBombAbility(IPlayerEntity player) : BombAbility(player)
{
    public override bool CanActivate => CurrentCharges != 0;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    protected override void OnGameInitialized()
    {
        MaxCharges += (byte)Player.StarLevel;
        Player.onStarLevelUp.AddListener(_ => MaxCharges++);
        Player.onRespawn.AddListener(_ => Reset());
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        if (payload.TryGetByte(out byte remaining))
        {
            CurrentCharges = remaining;
        }

        return null;
    }

    protected override void OnDeactivated()
    {
    }

    protected override void OnDataEvent(NetworkDataReader reader) => CurrentCharges = MaxCharges;
}
