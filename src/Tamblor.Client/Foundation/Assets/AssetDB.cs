using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Foundation;

/// <summary>
/// Finds assets and templates by id, in any case: whatever the content put in the <see cref="AssetCatalog"/>,
/// and over that whatever the running session registered.
/// </summary>
public static class AssetDB
{
    private static readonly PerHost<Dictionary<string, object>> SessionAssets = new(() => new(StringComparer.OrdinalIgnoreCase));

    /// <summary>Forgets what was added with <see cref="RegisterAsset"/>.</summary>
    public static void Clear() => SessionAssets.Value.Clear();

    public static void RegisterAsset(string id, object asset) => SessionAssets.Value[id] = asset;

    /// <summary>The key by which <see cref="AddressablesUtility"/> leases the asset.</summary>
    public static string GetAssetReferenceGuid(string id) =>
        AssetCatalog.Contains(id) ? id : throw new KeyNotFoundException($"The given key '{id}' was not present in the dictionary.");

    public static T GetAsset<T>(string id) where T : class => TryGetAsset<T>(id, out var asset) ? asset : throw NotFound<T>(id);

    public static bool TryGetAsset<T>(string id, [NotNullWhen(true)] out T? asset) where T : class
    {
        asset = SessionAssets.Value.TryGetValue(id, out var registered) ? registered as T : AssetCatalog.Load<T>(id);
        return asset is not null;
    }

    /// <summary>Builds a copy of a template and gives its root's <typeparamref name="T"/>: null if it has none, and the copy stays.</summary>
    public static T Instantiate<T>(string id, Transform? parent = null) where T : class =>
        TryGetAsset<Template>(id, out var template) ? template.Instantiate(parent).Get<T>()! : throw NotFound<T>(id);

    /// <summary>False only when there is no such template; a copy without a <typeparamref name="T"/> gives true and null.</summary>
    public static bool TryInstantiateAsset<T>(string id, out T? result) where T : class
    {
        var found = TryGetAsset<Template>(id, out var template);
        result = found ? template!.Instantiate().Get<T>() : null;
        return found;
    }

    private static KeyNotFoundException NotFound<T>(string id) => new($"No asset of type {typeof(T)} found for id {id}");
}
