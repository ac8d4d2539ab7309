namespace Tamblor.Engine;

/// <summary>A recipe for an object tree. No hook runs while the recipe does, so it can wire references in any order.</summary>
public class Template(string key, Func<SceneObject> build)
{
    private static int depth;

    public string Key { get; } = key;

    internal static bool IsBuilding => depth > 0;

    /// <summary>Builds a copy under <paramref name="parent"/>, with the local placement that the recipe gave it.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Instantiate(parent, null);

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(parent, root => (root.Transform.Position, root.Transform.Rotation) = (position, rotation));

    /// <summary>Builds a copy and lets <paramref name="prepare"/> adjust it before its first hook runs.</summary>
    public SceneObject Instantiate(Transform? parent, Action<SceneObject>? prepare)
    {
        SceneObject root;
        depth++;
        try
        {
            root = build();
            root.Source = this;
            root.Transform.SetParent(parent);
            prepare?.Invoke(root);
        }
        finally
        {
            depth--;
        }

        // One template used inside another wakes with it.
        if (!IsBuilding)
        {
            root.Wake();
        }

        return root;
    }

    public override string ToString() => Key;
}

/// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(string key, Func<SceneObject> build) : Template(key, build) where T : class
{
    /// <summary>A template that is handed over by reference and needs no key of its own.</summary>
    public Template(Func<SceneObject> build)
        : this(typeof(T).Name, build)
    {
    }

    public T Create(Transform? parent = null) => Instantiate(parent).Require<T>();
}
