namespace Tamblor.Client.Match;

/// <summary>The recipe of one kind of networked entity: what it builds carries a <see cref="GameEntity"/> of that kind.</summary>
public sealed class GameEntityTemplate(EntityType type, Func<SceneObject> build) : Template($"entities/{type}", build)
{
    public EntityType type { get; } = type;
}

/// <summary>The templates of the networked entities by kind, and what turns a spawn record into a live entity.</summary>
public sealed class GameEntityDB : ScriptableDatabase
{
    /// <summary>
    /// How long a finished entity rests before it is built again. What followed it to its end (a flight into its looter, a
    /// shadow, a routine) lets go within this.
    /// </summary>
    private const float RestSeconds = 5;

    private const float DespawnedLifeSeconds = 10;

    /// <summary>The database initialised last, whose templates spawn records are built from.</summary>
    public static GameEntityDB? so;

    private static readonly Queue<GameEntity> spawned = [];
    private static readonly Dictionary<EntityType, Queue<(GameEntity Entity, float Since)>> Resting = [];

    public GameEntityTemplate[] gameEntities = [];

    /// <summary>An entity of no kind, kept with the others for the editor.</summary>
    public GameEntityTemplate? emptyEntity;

    /// <summary>The templates of <see cref="gameEntities"/> by kind, built by <see cref="Init"/>.</summary>
    public Dictionary<EntityType, GameEntityTemplate> gameEntitiesDict = [];

    public static GameEntity NetDeserialize(NetworkDataReader reader)
    {
        var type = (EntityType)reader.GetUShort();
        var database = so ?? throw new InvalidOperationException("No GameEntityDB has been initialised");
        if (!database.gameEntitiesDict.TryGetValue(type, out var template))
        {
            throw new InvalidDataException($"Couldn't find GameEntity of type {type} in the GameEntityDB");
        }

        if (TakeRested(type) is { } rested)
        {
            return Reuse(rested, reader);
        }

        SceneObject made = template.Instantiate();
        try
        {
            var entity = made.Require<GameEntity>();
            entity.type = type;
            entity.isRecyclable = entity.IsReusable;
            entity.NetDeserialize(reader);
            spawned.Enqueue(entity);
            return entity;
        }
        catch
        {
            made.DestroyNow();
            throw;
        }
    }

    /// <summary>Takes back an entity of this database whose life is over, to be built again from a later spawn record.</summary>
    public static void Recycle(GameEntity entity)
    {
        if (!entity.isRecyclable || entity.IsDestroyed)
        {
            return;
        }

        entity.SceneObject.SetActive(false);
        if (!Resting.TryGetValue(entity.type, out var resting))
        {
            Resting[entity.type] = resting = [];
        }

        resting.Enqueue((entity, Time.UnscaledNow));
    }

    public static void DestroyEntities()
    {
        Resting.Clear();
        int count = spawned.Count;
        while (spawned.TryDequeue(out GameEntity? entity))
        {
            // One that went by other means is already gone.
            if (!entity.IsDestroyed)
            {
                entity.SceneObject.DestroyNow();
            }
        }

        GameLog.Info($"Destroyed {count} entities");
    }

    /// <summary>Lets a despawned entity go: hidden at once, destroyed <see cref="DespawnedLifeSeconds"/> later.</summary>
    public static void OnEntityDespawned(GameEntity entity)
    {
        entity.onDespawn.RemoveListener(OnEntityDespawned);
        entity.SceneObject.SetActive(false);
        entity.SceneObject.Destroy(DespawnedLifeSeconds);
    }

    public override void Init()
    {
        DestroyEntities();
        so = this;
        gameEntitiesDict = [];
        gameEntitiesDict.Merge(gameEntities, template => template.type);
    }

    private static GameEntity? TakeRested(EntityType type)
    {
        if (!Resting.TryGetValue(type, out var resting))
        {
            return null;
        }

        while (resting.TryPeek(out var oldest) && Time.UnscaledNow - oldest.Since >= RestSeconds)
        {
            resting.Dequeue();
            if (!oldest.Entity.IsDestroyed && oldest.Entity.despawned)
            {
                return oldest.Entity;
            }
        }

        return null;
    }

    /// <summary>Builds a rested entity from a spawn record, as if it were new; the match forgets it under its old id.</summary>
    private static GameEntity Reuse(GameEntity entity, NetworkDataReader reader)
    {
        entity.formerId = entity.id;
        entity.ResetData();
        entity.SceneObject.SetActive(true);
        try
        {
            entity.NetDeserialize(reader);
            return entity;
        }
        catch
        {
            entity.SceneObject.SetActive(false);
            throw;
        }
    }
}
