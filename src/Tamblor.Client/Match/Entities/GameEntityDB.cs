namespace Tamblor.Client.Match;

/// <summary>Turns spawn records into entities. Each feature registers the templates of its own entity types.</summary>
public sealed class GameEntityDB : ScriptableDatabase
{
    private static readonly Queue<SceneObject> Spawned = [];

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

        SceneObject spawned = AssetCatalog.Require<Template>(KeyOf(type)).Instantiate();
        try
        {
            var entity = spawned.Require<GameEntity>();
            entity.type = type;
            entity.NetDeserialize(reader);
            Spawned.Enqueue(spawned);
            return entity;
        }
        catch
        {
            spawned.DestroyNow();
            throw;
        }
    }

    public static void DestroyEntities()
    {
        int count = Spawned.Count;
        while (Spawned.TryDequeue(out SceneObject? spawned))
        {
            spawned.DestroyNow();
        }

        GameLog.Info($"Destroyed {count} entities");
    }

    public override void Init() => DestroyEntities();
}
