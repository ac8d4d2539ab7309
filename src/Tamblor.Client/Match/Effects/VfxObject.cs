namespace Tamblor.Client.Match;

/// <summary>Hands out pooled effects and takes them back.</summary>
public interface IVfxSpawnHandle
{
    VfxObject SpawnObject(string key);

    void ReturnObject(VfxObject vfxObject);
}

/// <summary>One spawned effect. A copy kept beyond the effect's return goes stale and can no longer touch the item's next user.</summary>
public record struct VfxObject
{
    private readonly int spawn;

    internal VfxObject(string key, VfxNode node)
    {
        this.key = key;
        this.node = node;
        gameObject = node.SceneObject;
        spawn = node.Returns;
    }

    /// <summary>The pooler of the running game.</summary>
    public static IVfxSpawnHandle vfxPoolInstance { get; private set; } = null!;

    public string key { get; }

    /// <summary>Null in a handle that was never spawned, or that has returned its effect.</summary>
    public SceneObject gameObject { get; private set; }

    public VfxNode node { get; }

    /// <summary>Whether the effect is still out of its pool for this handle.</summary>
    public readonly bool IsSpawned => gameObject.IsAlive() && node.Returns == spawn;

    public readonly Transform Transform => gameObject.Transform;

    public static void SetVfxPooler(IVfxSpawnHandle pooler) => vfxPoolInstance = pooler;

    public static IVfxSpawnHandle GetHandle() => vfxPoolInstance;

    public static IVfxPoolHandle? GetPoolHandle() => vfxPoolInstance as IVfxPoolHandle;

    public static VfxObject Spawn(IVfxSpawnHandle handle, string key) => handle.SpawnObject(key);

    public static VfxObject Spawn(IVfxSpawnHandle handle, string key, float timeoutSeconds)
    {
        var effect = handle.SpawnObject(key);
        effect.node.SetTimeout(timeoutSeconds, handle, effect);
        return effect;
    }

    public static VfxObject Spawn(IVfxSpawnHandle handle, string key, Vector3 position) => Spawn(handle, key).At(position);

    public static VfxObject Spawn(IVfxSpawnHandle handle, string key, Vector3 position, float timeoutSeconds) =>
        Spawn(handle, key, timeoutSeconds).At(position);

    public readonly VfxObject FollowPosition(Transform target)
    {
        LiveNode?.FollowPosition(target);
        return this;
    }

    public readonly VfxObject FollowRotation(Transform target)
    {
        LiveNode?.FollowRotation(target);
        return this;
    }

    public readonly VfxObject FollowScale(Transform target)
    {
        LiveNode?.FollowScale(target);
        return this;
    }

    public void Return() => Return(vfxPoolInstance);

    public void Return(IVfxSpawnHandle handle)
    {
        if (string.IsNullOrWhiteSpace(key) || !gameObject.IsAlive())
        {
            return;
        }

        try
        {
            // A copy that outlived its effect's return leaves the item's next user alone.
            if (IsSpawned)
            {
                node.CancelTweens();
                handle.ReturnObject(this);
            }

            gameObject = null!;
        }
        catch (Exception error)
        {
            GameLog.Error($"FAILED TO RETURN {key}");
            GameLog.Exception(error);
        }
    }

    private readonly VfxNode? LiveNode => IsSpawned ? node : null;

    private readonly VfxObject At(Vector3 position)
    {
        Transform.Position = position;
        return this;
    }
}
