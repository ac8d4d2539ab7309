using System.Globalization;

namespace Tamblor.Client.Match;

/// <summary>A trap that a player has laid.</summary>
public sealed class MouseTrapEntity : GameEntity
{
    public override void NetDeserialize(NetworkDataReader reader)
    {
        base.NetDeserialize(reader);
        _ = reader.GetByte();
        var (starLevel, animationLength) = (reader.GetByte(), reader.GetFloat());
        GameLog.Info(string.Create(CultureInfo.InvariantCulture, $"ANIMATION LENGHT IS {animationLength}"));
        var mouseTrap = SceneObject.GetInChildren<MouseTrap>() ?? throw new InvalidOperationException("Hey its non existant!");
        GameLog.Info($"STAR LEVEL IS {starLevel}");
        mouseTrap.Place(starLevel, animationLength);
        MapUtility.GetCell(NextPosition)?.OnEntityEntered(this);
        CompleteLoading();
    }

    protected override bool ShouldBeDestroyed() => true;

    protected override void ResetFields()
    {
    }

    protected override void OnDeath(GameEntity[] collaborators, Vector3 origin, DeathReason deathReason)
    {
        base.OnDeath(collaborators, origin, deathReason);
        Leave();
    }

    protected override void OnDespawned() => Leave();

    protected override void OnDestroyed() => VfxObject.Spawn(vfxHandle, "destruction", NextPosition, 1);

    private void Leave()
    {
        MapUtility.GetCell(NextPosition)?.OnEntityExited(this);
        SceneObject.SetActive(false);
    }
}
