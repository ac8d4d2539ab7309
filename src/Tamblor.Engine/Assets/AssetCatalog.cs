namespace Tamblor.Engine;

/// <summary>
/// Everything that the content registers, by key in any case. An asset is made on first use and kept. Its key serves as its guid,
/// and a key with slashes as the path of a built-in resource.
/// </summary>
public static class AssetCatalog
{
    private static readonly Dictionary<string, Lazy<object>> Entries = new(StringComparer.OrdinalIgnoreCase);
    private static readonly List<Template> Templates = [];
    private static readonly Queue<Action> PendingLoads = [];

    public static IReadOnlyCollection<string> Keys => Entries.Keys;

    public static IReadOnlyList<Template> AllTemplates => Templates;

    /// <summary>The full path of a file or folder of the shipped assets.</summary>
    public static string PathOf(string relativePath) => Path.Combine(AppContext.BaseDirectory, "assets", relativePath);

    public static void Register(string key, Func<object> make)
    {
        if (!Entries.TryAdd(key, new Lazy<object>(make, LazyThreadSafetyMode.PublicationOnly)))
        {
            throw new InvalidOperationException($"The asset \"{key}\" is registered twice.");
        }
    }

    public static void Register(Template template)
    {
        Register(template.Key, () => template);
        Templates.Add(template);
    }

    public static void RegisterTemplate(string key, Func<SceneObject> build) => Register(new Template(key, build));

    /// <summary>Registers a template by its root's behaviour; the key is that type's name in lower case unless one is given.</summary>
    public static void RegisterTemplate<T>(Func<SceneObject> build, string? key = null) where T : class =>
        Register(new Template<T>(key ?? typeof(T).Name.ToLowerInvariant(), build));

    public static bool Contains(string key) => Entries.ContainsKey(key);

    /// <summary>The asset, or null if there is none of that key and type.</summary>
    public static T? Load<T>(string key) where T : class => Entries.GetValueOrDefault(key)?.Value as T;

    public static T Require<T>(string key) where T : class =>
        Load<T>(key) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} \"{key}\".");

    public static Template<T>? FindTemplate<T>() where T : class => Templates.OfType<Template<T>>().FirstOrDefault();

    /// <summary>Starts a load that completes in the next frame, in the order of the requests.</summary>
    public static AssetHandle<T> LoadAsync<T>(string key) where T : class
    {
        var handle = new AssetHandle<T>(key);
        PendingLoads.Enqueue(handle.Complete);
        return handle;
    }

    internal static void CompleteLoads()
    {
        for (var pending = PendingLoads.Count; pending > 0; pending--)
        {
            PendingLoads.Dequeue().InvokeEach();
        }
    }

    internal static void Reset()
    {
        Entries.Clear();
        Templates.Clear();
        PendingLoads.Clear();
    }
}
