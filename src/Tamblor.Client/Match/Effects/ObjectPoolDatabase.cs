using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Match;

/// <summary>An effect's template under its pool key. A variant stands in for the asset of the same key in one map theme.</summary>
public sealed record VfxAsset
{
    public bool isVariant { get; init; }

    public required string key { get; init; }

    public required AssetReference reference { get; init; }

    /// <summary>What the asset itself is called among the effects, which the logs name.</summary>
    public required string name { get; init; }
}

/// <summary>How many copies of an effect to make beforehand for each player, entity or ability that uses it.</summary>
public sealed record PrePooledVFX(VfxAsset vfxAsset, int amount);

public sealed record PrePooledFamily(string familyName, PrePooledVFX[] prePooledVfx);

/// <summary>The catalogue of pooled effects. It makes their pools, and keeps them so that it can release them all.</summary>
public sealed class ObjectPoolDatabase : ScriptableDatabase
{
    public const string Key = "vfx-pool-db";

    public required IReadOnlyList<VfxAsset> vfxAssets;
    public required IReadOnlyList<PrePooledFamily> prePooledObjectFamilies;

    private readonly Dictionary<string, PrePooledFamily> prePooledObjectFamiliesDict = [];
    private readonly List<PrefabPool> leasedPools = [];

    public static string MapObjectKey(ushort id, MapTheme theme) => $"mapObject-{id}-{theme}";

    public override void Init() => prePooledObjectFamiliesDict.Refill(prePooledObjectFamilies, family => family.familyName);

    public Dictionary<string, PrefabPool> GeneratePools()
    {
        Dictionary<string, PrefabPool> pools = [];
        foreach (var variant in vfxAssets.Where(asset => asset.isVariant))
        {
            GameLog.Warning($"{variant.key} will be used as a variant instead with name ({variant.name})");
        }

        var assets = vfxAssets.Where(asset => !asset.isVariant);
        pools.Refill(assets, asset => asset.key, asset => PrepareNewPool(asset.key, asset.reference.AssetGUID));
        return pools;
    }

    /// <summary>One pool for each map object that the mode uses: the theme's own, or else the default theme's. The last object of an id wins.</summary>
    public PrefabPool[] GenerateMapThemePools(MapTheme theme, GameMode gameMode) =>
    [
        .. MapDatabase.GetThemeData(MapTheme.Default).mapObjects
            .Concat(MapDatabase.GetThemeData(theme).mapObjects)
            .Where(data => (data.excludeIn & gameMode.AsFlag()) == 0)
            .GroupBy(data => data.id, (_, objects) => objects.Last())
            .Select(data => PrepareNewPool(MapObjectKey(data.id, theme), data.reference.AssetGUID)),
    ];

    public PrefabPool PrepareNewPool(string key, string guid)
    {
        var pool = new PrefabPool(key, guid, OnActivateItem, OnDeactivateItem);
        leasedPools.Add(pool);
        return pool;
    }

    public PrePooledFamily? GetFamily(string name)
    {
        if (!TryGetFamily(name, out var family))
        {
            GameLog.Error($"Could not find family {name}");
        }

        return family;
    }

    public bool TryGetFamily(string name, [NotNullWhen(true)] out PrePooledFamily? family) =>
        prePooledObjectFamiliesDict.TryGetValue(name, out family);

    public void ClearPools()
    {
        leasedPools.ForEach(pool => pool.Dispose());
        leasedPools.Clear();
    }

    private static void OnActivateItem(VfxNode item) => Reset(item, active: true);

    private static void OnDeactivateItem(VfxNode item) => Reset(item, active: false);

    private static void Reset(VfxNode item, bool active)
    {
        if (!item.IsAlive())
        {
            GameLog.Error("item is null");
            return;
        }

        item.Transform.SetParent(null);
        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.LocalRotation = Quaternion.Identity;
        item.Transform.LocalScale = Vector3.One;
        item.SceneObject.SetActive(active);
    }
}
