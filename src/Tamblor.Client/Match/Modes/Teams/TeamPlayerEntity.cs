/*
 * Adds a team to a player: NetDeserialize reads the id, and IsEnemyOf compares it with another
 * player's. OnGameInit makes the marker under the player, which OnDeath hides and OnRespawn shows
 * again. These lifecycle overrides run the base version first, so the common player's work is done
 * before the team's part.
 */
namespace Tamblor.Client.Match;

/// <summary>A player who belongs to a team, and stands on a marker that says whose side it is on.</summary>
public class TeamPlayerEntity : CommonPlayerEntity
{
    private const float RespawnEffectSeconds = 0.5f;

    public required Template<TeamIndicatorUI> markerTemplate;

    /// <summary>
    /// Null until OnGameInit makes it, hence the null checks on respawn and death.
    /// </summary>
    private TeamIndicatorUI? teamIndicatorUI;

    /// <summary>What a player is to whoever watches.</summary>
    public enum Grouping
    {
        Ally,
        Enemy,
        Self,
        None,
    }

    public byte TeamID { get; private set; }

    public Grouping Group => this.GetGroup();

    public override bool HasTeam => true;

    public override bool ShouldBeVisibleToLocalPlayer => base.ShouldBeVisibleToLocalPlayer || Group == Grouping.Ally;

    public static Color GetTeamColor(Grouping group) => group.GetTeamColor();

    public Color GetTeamColor() => GetTeamColor(Group);

    public Grouping GetTeamColorGroup() => Group;

    public override ushort GetTeamId() => TeamID;

    /// <summary>
    /// Anything that is not a TeamPlayerEntity, null included, yields a null id, which differs from
    /// every byte, so it counts as an enemy.
    /// </summary>
    public override bool IsEnemyOf(GameEntity player) => (player as TeamPlayerEntity)?.TeamID != TeamID;

    public override void NetDeserialize(NetworkDataReader reader)
    {
        // The reads must keep this order, base fields, team byte, then rotation, since each takes
        // up where the last left the reader.
        base.NetDeserialize(reader);
        TeamID = reader.GetByte();
        Visuals.Rotation = spawnRotation = reader.GetQuaternion();
    }

    public override void OnGameInit(IVisualsPooler visualsPool, MapTheme mapTheme, IAnimalCatalog animalCatalog)
    {
        base.OnGameInit(visualsPool, mapTheme, animalCatalog);
        teamIndicatorUI = markerTemplate.Create(Transform);
        teamIndicatorUI.Init(this);
    }

    public override void OnRespawn(Vector3 position)
    {
        base.OnRespawn(position);
        RespawnVFX(position);
        teamIndicatorUI?.SceneObject.SetActive(true);
    }

    protected override void OnDeath(GameEntity[] collaborators, Vector3 origin, DeathReason deathReason)
    {
        base.OnDeath(collaborators, origin, deathReason);
        teamIndicatorUI?.SceneObject.SetActive(false);
    }

    protected virtual void RespawnVFX(Vector3 position)
    {
        VfxObject.Spawn(vfxHandle, "respawn", position, RespawnEffectSeconds)
            .FollowPosition(Transform).FollowRotation(Transform).FollowScale(Transform);
        _ = this.IsBeingObservedByLocalPlayer() ? Audio.Play(Audio.PLAYER_RESPAWN) : Audio.Play3D(Audio.PLAYER_RESPAWN, position);
    }
}
