namespace Tamblor.Client.Match;

/// <summary>Something that stands on a cell for good: a crate, a wall, a bush or a tile. It wears the look of the map's theme.</summary>
public class MapEntity : GameEntity
{
    protected const string DestructionEffect = "destruction";

    private VfxObject vfxObject;

    // A delayed effect of the respawn that nothing schedules.
    protected DynamicAction? respawnEffectAction;

    public MapCell cell { get; private set; } = null!;

    public MapObject data { get; } = new();

    public MapObject.Flags flags { get; protected set; }

    /// <summary>Null until the entity has its theme.</summary>
    public MapCellProperties? RenderProperties { get; private set; }

    public override float LogicalScale => 1;

    public ushort MapObjectID => data.id;

    public bool IsDestructible => (flags & MapObject.Flags.Destructible) != 0;

    public bool IsCollideable => (flags & MapObject.Flags.Collideable) != 0;

    public bool IsCrate => Kind is MapObject.Type.Crate or MapObject.Type.GoldenCrate;

    public bool IsDestructibleMapProp =>
        Kind is MapObject.Type.Tree or MapObject.Type.Tree2 or MapObject.Type.BigProperty or MapObject.Type.BigProperty2;

    public bool ShouldObjectRotateOnTeamGames => Kind != MapObject.Type.Launchpad_Tile;

    private MapObject.Type Kind => (MapObject.Type)data.id;

    private MapObject.Flags CellFlags => MapMetadata.TryGetMetadata(data.id, out var metadata) ? metadata.flags : MapObject.Flags.None;

    public override void NetDeserialize(NetworkDataReader reader)
    {
        base.NetDeserialize(reader);
        reader.TryGetUShort(out data.id);
        reader.TryGetByte(out var turn);
        data.rotation = turn * 360f / byte.MaxValue;
        Setup();
    }

    public void Setup()
    {
        flags = CellFlags;
        cell = MapUtility.GetCell(NextPosition) ?? throw new InvalidDataException($"Map entity {id} stands off the map, at {NextPosition}");

        // One that is already broken when we join must not block its cell unseen.
        if (IsAlive)
        {
            AddToCell();
        }
    }

    /// <summary>The smash of a crate or of a destructible prop, in one of its numbered variants.</summary>
    public void PlayDestroyAudio(int randomNumber)
    {
        if (IsCrate)
        {
            Audio.Play3D($"crate-smash-{randomNumber}", NextPosition);
        }
        else if (IsDestructibleMapProp)
        {
            Audio.Play3D($"destructible-smash-{randomNumber}", NextPosition);
        }
    }

    public override void OnGameInit(IVisualsPooler visualsPool, MapTheme mapTheme, IAnimalCatalog animalCatalog) => SetTheme(mapTheme);

    public void SetTheme(MapTheme theme)
    {
        if (vfxObject.IsSpawned)
        {
            GameLog.Warning($"Warning! For mapentity {id} vfxObject is not null!");
            vfxObject.Return(vfxHandle);
        }

        vfxObject = VfxObject.Spawn(vfxHandle, ObjectPoolDatabase.MapObjectKey(data.id, theme));
        var visual = vfxObject.gameObject;
        visual.Transform.SetParent(Transform);
        (visual.Transform.LocalPosition, visual.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        if (data.rotation != 0)
        {
            Transform.Rotation = Rotations.Euler(0, data.rotation, 0);
        }

        SceneObject.Name = visual.Name;
        RenderProperties = new(SceneObject, visual.GetAllInChildren<Renderer>(), id);
        OnVisualSet(visual);
        CompleteLoading();
    }

    public override void OnRespawn(Vector3 position)
    {
        if (type is EntityType.Map_Prop or EntityType.Map_Bush)
        {
            Audio.Play3D(Audio.MAP_OBJECT_RESPAWN, NextPosition);
        }

        SceneObject.SetActive(true);
        base.OnRespawn(position);
        AddToCell();
    }

    protected virtual void OnVisualSet(SceneObject visual)
    {
    }

    protected virtual void OnEntityEntered(GameEntity entity)
    {
    }

    protected virtual void OnEntityExited(GameEntity entity)
    {
    }

    protected virtual void SpawnDestructionFX()
    {
        var effect = VfxObject.Spawn(vfxHandle, DestructionEffect, Transform.Position, 1).Transform;
        effect.LocalScale = Transform.LocalScale * 2;
        effect.Rotation = Transform.Rotation;
    }

    protected override void ResetFields() => Transform.LocalScale = Vector3.One;

    // A tile that fell is only switched off when its fall ends.
    protected override bool ShouldBeDestroyed() => false;

    protected override void OnDeath(GameEntity[] collaborators, Vector3 origin, DeathReason deathReason)
    {
        RemoveFromCell();
        if (deathReason == DeathReason.Fell)
        {
            base.OnDeath(collaborators, origin, deathReason);
        }
        else
        {
            SpawnDestructionFX();
            SceneObject.SetActive(false);
        }
    }

    protected override void OnDespawned() => RemoveFromCell();

    protected override void OnCompletedDeathFall() => SceneObject.SetActive(false);

    protected override void OnDestroyed()
    {
        SpawnDestructionFX();
        ReturnVisual();
        SceneObject.SetActive(false);
    }

    protected override void WhenDestroyed() => ReturnVisual();

    private void ReturnVisual()
    {
        if (vfxObject.IsSpawned)
        {
            RenderProperties?.SetToWhite();
            vfxObject.Return(vfxHandle);
        }
    }

    /// <summary>Blocks the cell and hears who comes and goes on it; a falling block does this once it has landed.</summary>
    public void AddToCell()
    {
        RemoveListeners();
        cell.OnEntityEnteredEvent.AddListener(OnEntityEntered);
        cell.OnEntityExitedEvent.AddListener(OnEntityExited);
        cell.AddFlag(CellFlags);
        cell.OnEntityEntered(this);
    }

    /// <summary>Stops blocking the cell while the entity may still be in the match, as a block does while it falls.</summary>
    public void RemoveFromCell()
    {
        RemoveListeners();
        cell.RemoveFlag(CellFlags);
        cell.OnEntityExited(this);
    }

    private void RemoveListeners()
    {
        cell.OnEntityEnteredEvent.RemoveListener(OnEntityEntered);
        cell.OnEntityExitedEvent.RemoveListener(OnEntityExited);
    }
}
