namespace Tamblor.LocalServer.Match;

/// <summary>Marks an ability that the client does not predict. It takes any answer for an activation, so a refusal gets none.</summary>
public interface IUnpredictedAbility;

/// <summary>Puts a bomb on the cell under the player, or lets one go from a glide.</summary>
public sealed class ServerBomb(Player owner) : BombAbility(owner), IUnpredictedAbility
{
    public override bool CanActivate => (Glider is not null ? CurrentCharges > 0 && State == AbilityState.Ready : base.CanActivate)
        && owner.Cell is { IsOpen: true };

    // A glider is busy with its special, and yet its bombs are what it glides for.
    private ServerGliderZephor? Glider => owner.Special is ServerGliderZephor { IsGliding: true } glider ? glider : null;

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
        ServerGliderZephor? glider = Glider;
        var bomb = new PlayerBomb(owner, owner.Cell!, damage, owner.Powerups.MegaBombLevel, glider?.Drop);
        owner.Match.Spawn(bomb);
        glider?.Dropped(bomb);
        owner.Powerups.SpendMegaBomb();

        var remaining = new NetworkDataWriter();
        remaining.Put(CurrentCharges);
        return remaining;
    }

    protected override void OnDeactivated()
    {
    }
}
