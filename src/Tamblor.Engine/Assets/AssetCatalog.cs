namespace Tamblor.Engine;

/// <summary>
/// Everything that the content registers, by key in any case. An asset is made on first use. One that is loaded directly is kept;
/// one that only handles loaded is let go when the last of them is released: a later load finds it again while anything still
/// holds it, and otherwise makes it afresh. Its key serves as its guid, and a key with slashes as the path of a built-in resource.
/// </summary>
public static class AssetCatalog
{
    // Set while an asset that was let go is made again: what its maker registers, it registered the first time.
    [ThreadStatic]
    private static int remaking;

    private static readonly Dictionary<string, Entry> Entries = new(StringComparer.OrdinalIgnoreCase);
    private static readonly List<Template> Templates = [];
    private static readonly Queue<Action> PendingLoads = [];

    public static IReadOnlyCollection<string> Keys => Entries.Keys;

    public static IReadOnlyList<Template> AllTemplates => Templates;

    /// <summary>The full path of a file or folder of the shipped assets.</summary>
    public static string PathOf(string relativePath) => Path.Combine(AppContext.BaseDirectory, "assets", relativePath);

    public static void Register(string key, Func<object> make) => TryRegister(key, make);

    public static void Register(Template template)
    {
        if (TryRegister(template.Key, () => template))
        {
            Templates.Add(template);
        }
    }

    public static void RegisterTemplate(string key, Func<SceneObject> build) => Register(new Template(key, build));

    /// <summary>Registers a template by its root's behaviour; the key is that type's name in lower case unless one is given.</summary>
    public static void RegisterTemplate<T>(Func<SceneObject> build, string? key = null) where T : class =>
        Register(new Template<T>(key ?? typeof(T).Name.ToLowerInvariant(), build));

    public static bool Contains(string key) => Entries.ContainsKey(key);

    /// <summary>The asset, or null if there is none of that key and type.</summary>
    public static T? Load<T>(string key) where T : class => Entries.GetValueOrDefault(key)?.Keep() as T;

    /// <summary>Every asset of the type in a folder of the built-in resources and its subfolders, in the order of registration.</summary>
    public static IEnumerable<T> LoadAll<T>(string folder) where T : class => [
        .. from key in Entries.Keys
           where key.StartsWith(folder + "/", StringComparison.OrdinalIgnoreCase)
           let asset = Load<T>(key)
           where asset is not null
           select asset,
    ];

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

    /// <summary>Gives a completed handle back. Once no handle holds its asset, the asset goes, unless it was loaded directly.</summary>
    public static void Release<T>(AssetHandle<T> handle) where T : class
    {
        if (handle.Invalidate() && Entries.GetValueOrDefault(handle.Key) is { } entry)
        {
            entry.Unhold();
        }
    }

    /// <summary>What a completing handle receives; the asset counts as held until the handle is released.</summary>
    internal static T Hold<T>(string key) where T : class
    {
        if (Entries.GetValueOrDefault(key) is not { } entry || entry.Value is not T asset)
        {
            throw new KeyNotFoundException($"There is no {typeof(T).Name} \"{key}\".");
        }

        entry.Hold();
        return asset;
    }

    private static bool TryRegister(string key, Func<object> make)
    {
        if (Entries.TryAdd(key, new Entry(make)))
        {
            return true;
        }

        return remaking > 0 ? false : throw new InvalidOperationException($"The asset \"{key}\" is registered twice.");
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

    private sealed class Entry(Func<object> make)
    {
        private Lazy<object>? made = new(make, LazyThreadSafetyMode.PublicationOnly);
        private WeakReference<object>? letGo;
        private int handles;
        private bool kept;

        public object Value => (made ??= Reload()).Value;

        public object Keep()
        {
            kept = true;
            return Value;
        }

        public void Hold() => handles++;

        public void Unhold()
        {
            if (--handles == 0 && !kept && made is { IsValueCreated: true } held)
            {
                letGo = new(held.Value);
                made = null;
            }
        }

        private Lazy<object> Reload()
        {
            if (letGo?.TryGetTarget(out var still) == true)
            {
                return new(still);
            }

            return new(Remake, LazyThreadSafetyMode.PublicationOnly);
        }

        private object Remake()
        {
            remaking++;
            try
            {
                return make();
            }
            finally
            {
                remaking--;
            }
        }
    }
}
