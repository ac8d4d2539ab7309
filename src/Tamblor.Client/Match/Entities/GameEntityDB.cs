namespace Tamblor.Client.Match;

/// <summary>Turns spawn records into entities. Each feature registers the templates of its own entity types.</summary>
public sealed class GameEntityDB : ScriptableDatabase
{
    /// <summary>
    /// How long a finished entity rests before it is built again. What followed it to its end (a flight into its looter, a
    /// shadow, a routine) lets go within this.
    /// </summary>
    private const float RestSeconds = 5;

    private const float DespawnedLifeSeconds = 10;

    private static readonly Queue<SceneObject> spawned = [];
    private static readonly Dictionary<EntityType, Queue<(GameEntity Entity, float Since)>> Resting = [];

    public static string KeyOf(EntityType type) => $"entities/{type}";

    /// <summary>Registers a template whose root carries the entity.</summary>
    public static void Register(EntityType type, Func<SceneObject> build) => AssetCatalog.RegisterTemplate(KeyOf(type), build);

    public static GameEntity NetDeserialize(NetworkDataReader reader)
    {
        var type = (EntityType)reader.GetUShort();
        if (!AssetCatalog.Contains(KeyOf(type)))
        {
            throw new InvalidDataException($"Couldn't find GameEntity of type {type} in the GameEntityDB");
        }

        if (TakeRested(type) is { } rested)
        {
            return Reuse(rested, reader);
        }

        SceneObject made = AssetCatalog.Require<Template>(KeyOf(type)).Instantiate();
        try
        {
            var entity = made.Require<GameEntity>();
            entity.type = type;
            entity.isRecyclable = entity.IsReusable;
            entity.NetDeserialize(reader);
            spawned.Enqueue(made);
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
        while (spawned.TryDequeue(out SceneObject? built))
        {
            built.DestroyNow();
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

    public override void Init() => DestroyEntities();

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
