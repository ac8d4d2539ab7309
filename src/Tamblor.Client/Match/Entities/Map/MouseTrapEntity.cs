/*
 * Sets up a laid trap from its spawn record and keeps its cell informed. NetDeserialize reads the
 * star level and the placing time, then Initialize passes them to the MouseTrap look and enters
 * the cell. Death and despawn both end in Leave, which exits the cell and hides the object.
 */
using System.Globalization;

namespace Tamblor.Client.Match;

/// <summary>A trap that a player has laid.</summary>
public sealed class MouseTrapEntity : GameEntity
{
    private MouseTrap? mouseTrap;

    /// <summary>Seconds that the placing takes, as the spawn record says.</summary>
    private float animationLenght;

    public override void NetDeserialize(NetworkDataReader reader)
    {
        base.NetDeserialize(reader);
        // The byte is not used here, but it must be read to reach the star level behind it.
        _ = reader.GetByte();
        var starLevel = reader.GetByte();
        // Stored before Initialize runs, because the animation, the transparency and the finishing
        // effects there are all timed by it.
        animationLenght = reader.GetFloat();
        GameLog.Info(string.Create(CultureInfo.InvariantCulture, $"ANIMATION LENGHT IS {animationLenght}"));
        Initialize(starLevel);
        CompleteLoading();
    }

    public void Initialize(int starLevel)
    {
        mouseTrap = SceneObject.GetInChildren<MouseTrap>() ?? throw new InvalidOperationException("Hey its non existant!");
        GameLog.Info($"STAR LEVEL IS {starLevel}");
        mouseTrap.Initialize(vfxHandle);
        mouseTrap.SetAppereance(starLevel);
        mouseTrap.PlayCorrectAnimation(animationLenght);
        mouseTrap.PlayTransparency(animationLenght);
        mouseTrap.PlayEffects(animationLenght, mouseTrap.Transform.Position.ToCell());
        MapUtility.GetCell(NextPosition)?.OnEntityEntered(this);
    }

    protected override bool ShouldBeDestroyed() => true;

    protected override void ResetFields()
    {
    }

    protected override void OnDeath(GameEntity[] collaborators, Vector3 origin, DeathReason deathReason)
    {
        base.OnDeath(collaborators, origin, deathReason);
        mouseTrap?.InvalidateActions();
        Leave();
    }

    protected override void OnDespawned() => Leave();

    protected override void OnDestroyed() => VfxObject.Spawn(vfxHandle, "destruction", NextPosition, 1);

    private void Leave()
    {
        // A position without a cell is skipped, as it is on entering.
        MapUtility.GetCell(NextPosition)?.OnEntityExited(this);
        SceneObject.SetActive(false);
    }
}
