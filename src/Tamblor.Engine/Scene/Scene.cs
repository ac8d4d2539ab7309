namespace Tamblor.Engine;

/// <summary>The tree of everything that exists, and the loading of one scene in place of another.</summary>
public static class Scene
{
    private static readonly SortedDictionary<int, SceneObject> RootsById = [];
    private static readonly PriorityQueue<SceneObject, double> Doomed = new();

    public static event Action<string>? Loaded;

    public static string CurrentName { get; private set; } = "";

    /// <summary>The objects without a parent, oldest first.</summary>
    public static IReadOnlyCollection<SceneObject> Roots => RootsById.Values;

    /// <summary>The catalogue key of the template that a scene is made from.</summary>
    public static string KeyOf(string name) => "Scenes/" + name;

    public static bool Exists(string name) => AssetCatalog.Contains(KeyOf(name));

    /// <summary>Destroys the roots that do not survive a load, then instantiates the named scene.</summary>
    public static void Load(string name)
    {
        var template = AssetCatalog.Require<Template>(KeyOf(name));
        foreach (var root in Roots.Where(root => !root.SurvivesSceneLoad).ToArray())
        {
            root.DestroyNow();
        }

        CurrentName = name;
        template.Instantiate();
        Loaded.InvokeEach(name);
    }

    /// <summary>Searches the whole scene, so it belongs in set-up code and not in a frame.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in Roots.Where(root => includeInactive || root.ActiveSelf))
        {
            root.GetAllInChildren(includeInactive, found);
        }

        return found;
    }

    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    internal static void AddRoot(SceneObject root) => RootsById[root.Id] = root;

    internal static void RemoveRoot(SceneObject root) => RootsById.Remove(root.Id);

    internal static void QueueDestruction(SceneObject target, float delay) => Doomed.Enqueue(target, Time.ScaledSeconds + delay);

    internal static void DestroyDue()
    {
        while (Doomed.TryPeek(out _, out var due) && due <= Time.ScaledSeconds)
        {
            Doomed.Dequeue().DestroyNow();
        }
    }

    internal static void Reset()
    {
        foreach (var root in Roots.Reverse().ToArray())
        {
            root.DestroyNow();
        }

        RootsById.Clear();
        Doomed.Clear();
        CurrentName = "";
        Loaded = null;
    }
}
