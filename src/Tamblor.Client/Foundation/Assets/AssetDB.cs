using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Foundation;

/// <summary>
/// Finds assets by a short id, in any case: the guid under which <see cref="AddressablesUtility"/> leases one, a template to copy at
/// once, or an asset that is loaded already. The reference databases fill it when the client's resources load.
/// </summary>
public static class AssetDB
{
    private static readonly PerHost<Registries> Current = new(() => new());

    private static Dictionary<string, string> _addressableGuids => Current.Value.Guids;

    private static Dictionary<string, Template> _prefabReferences => Current.Value.Prefabs;

    private static Dictionary<string, object> _assetReferences => Current.Value.Assets;

    /// <summary>Empties all three registries, so that a reloaded session registers everything again.</summary>
    public static void Clear()
    {
        _addressableGuids.Clear();
        _prefabReferences.Clear();
        _assetReferences.Clear();
    }

    /// <summary>
    /// Registers the guids, then the templates. A guid may be listed again under its id, a template never; what was registered before
    /// a conflict stays.
    /// </summary>
    public static void RegisterReferences(ResourceReference[] resourceReferences, PrefabReference[]? prefabReferences)
    {
        foreach (var reference in resourceReferences)
        {
            var guid = reference.assetReference.AssetGUID;
            if (_addressableGuids.TryGetValue(reference.id, out var stored) && !string.Equals(stored, guid, StringComparison.Ordinal))
            {
                throw Overwrite(reference.id);
            }

            _addressableGuids[reference.id] = guid;
        }

        foreach (var reference in prefabReferences ?? [])
        {
            if (!_prefabReferences.TryAdd(reference.id, reference.assetReference))
            {
                throw Overwrite(reference.id);
            }
        }
    }

    public static void RegisterAsset(string id, object asset) => _assetReferences[id] = asset;

    /// <summary>The key by which <see cref="AddressablesUtility"/> leases the asset.</summary>
    public static string GetAssetReferenceGuid(string id) => _addressableGuids[id];

    public static T GetAsset<T>(string id) where T : class => TryGetAsset<T>(id, out var asset) ? asset : throw NotFound<T>(id);

    public static bool TryGetAsset<T>(string id, [NotNullWhen(true)] out T? asset) where T : class
    {
        asset = _assetReferences.GetValueOrDefault(id) as T;
        return asset is not null;
    }

    /// <summary>Builds a copy of a template and gives its root's <typeparamref name="T"/>: null if it has none, and the copy stays.</summary>
    public static T Instantiate<T>(string id, Transform? parent = null) where T : class =>
        _prefabReferences.TryGetValue(id, out var template) ? template.Instantiate(parent).Get<T>()! : throw NotFound<T>(id);

    /// <summary>False only when there is no such template; a copy without a <typeparamref name="T"/> gives true and null.</summary>
    public static bool TryInstantiateAsset<T>(string id, out T? result) where T : class
    {
        var found = _prefabReferences.TryGetValue(id, out var template);
        result = found ? template!.Instantiate().Get<T>() : null;
        return found;
    }

    /// <summary>The template registered under the id, for a caller that builds its copies itself.</summary>
    internal static Template GetTemplate(string id) => TryGetTemplate(id, out var template) ? template : throw NotFound<Template>(id);

    internal static bool TryGetTemplate(string id, [NotNullWhen(true)] out Template? template) => _prefabReferences.TryGetValue(id, out template);

    internal static KeyNotFoundException NotFound<T>(string id) => new($"No asset of type {typeof(T)} found for id {id}");

    private static InvalidOperationException Overwrite(string id) =>
        new($"You tried to overwrite an existing asset reference that was mapped with id: {id}");

    private sealed class Registries
    {
        public readonly Dictionary<string, string> Guids = new(StringComparer.OrdinalIgnoreCase);
        public readonly Dictionary<string, Template> Prefabs = new(StringComparer.OrdinalIgnoreCase);
        public readonly Dictionary<string, object> Assets = new(StringComparer.OrdinalIgnoreCase);
    }
}
