namespace Tamblor.LocalServer.Match;

/// <summary>Marks an ability that the client does not predict. It takes any answer for an activation, so a refusal gets none.</summary>
public interface IUnpredictedAbility;

/// <summary>Puts a bomb on the cell under the player.</summary>
public sealed class ServerBomb(Player owner) : BombAbility(owner), IUnpredictedAbility
{
    public override bool CanActivate => base.CanActivate && owner.Cell is { IsOpen: true };

    /// <summary>Fills the charges here and on the clients, whatever each has counted so far.</summary>
    public void Refill()
    {
        CurrentCharges = 0;
        AuthoritativeResetCharges();
    }

    protected override void OnGameInitialized() => owner.Powerups.StarLevelRose += () => MaxCharges++;

    protected override NetworkDataWriter OnActivated(NetworkDataReader payload)
    {
        CurrentCharges--;
        owner.BombsPlaced++;
        owner.Match.Spawn(new PlayerBomb(owner, owner.Cell!, damage, owner.Powerups.MegaBombLevel));
        owner.Powerups.SpendMegaBomb();

        var remaining = new NetworkDataWriter();
        remaining.Put(CurrentCharges);
        return remaining;
    }

    protected override void OnDeactivated()
    {
    }
}
