/*
 * Keeps a PrefabPool under each effect key, hands out its copies as VfxObjects and takes them
 * back. Init must come first: it loads the ObjectPoolDatabase, which makes the pools and later
 * releases them. PrepareArchetypes then counts the copies a match needs and fills the pools that
 * SpawnObject and ReturnObject work on. What is out is recorded in spawnedObjects, so that an
 * object goes back only once and Clear can destroy the rest.
 */
namespace Tamblor.Client.Match;

/// <summary>Readies pools before play.</summary>
public interface IVfxPoolHandle
{
    Task PrepareForUse(string key, string guid);

    Task PrepareArchetypes(InstanceEntityArchetypes archetypes, MapTheme theme, GameMode gameMode);
}

/// <summary>The pools of a game's effects and map objects, so that nothing is built or destroyed while it is played.</summary>
public sealed class VFXPooler : IVfxSpawnHandle, IVfxPoolHandle, IDisposable
{
    private const string PlayerFamily = "player";

    private readonly HashSet<VfxObject> spawnedObjects = [];
    private Dictionary<string, PrefabPool> pools = [];
    private AddressablesToken<ObjectPoolDatabase>? token;

    /// <summary>The copies waiting in all the pools.</summary>
    public int TotalSpawned => pools.Values.Sum(pool => pool.IdleCount);

    private ObjectPoolDatabase db => token?.item ?? throw new InvalidOperationException("The effect pooler has not been initialised.");

    /// <summary>
    /// A held token means the pools exist, so a repeated call returns at once, and Dispose lets the
    /// next one load afresh. The db.Init call fills the family lookup that PrepareArchetypes reads.
    /// </summary>
    public async Task Init()
    {
        if (token is null)
        {
            token = await AddressablesUtility.GetAssetAsync<ObjectPoolDatabase>(AssetDB.GetAssetReferenceGuid(ObjectPoolDatabase.Key));
            GameLog.Error("Loading vfx pooler");
            db.Init();
            pools = db.GeneratePools();
            GameLog.Error("LOADED all known pools");
        }
    }

    public VfxObject SpawnObject(string key)
    {
        var pool = pools.GetValueOrDefault(key) ?? throw new KeyNotFoundException(NoPool(key));
        var effect = new VfxObject(key, pool.Get());
        spawnedObjects.Add(effect);
        return effect;
    }

    /// <summary>
    /// Only an object still listed in spawnedObjects goes back, so a second return does nothing and
    /// cannot put one node in its pool twice. Tweens end first, or they could go on moving a node
    /// that waits or already serves another effect.
    /// </summary>
    public void ReturnObject(VfxObject vfxObject)
    {
        if (string.IsNullOrWhiteSpace(vfxObject.key))
        {
            return;
        }

        if (!pools.TryGetValue(vfxObject.key, out var pool))
        {
            GameLog.Error(NoPool(vfxObject.key));
        }
        else if (spawnedObjects.Remove(vfxObject))
        {
            vfxObject.node.CancelTweens();
            vfxObject.node.Returns++;
            pool.Return(vfxObject.node);
        }
    }

    public async Task PrepareForUse(string key, string guid)
    {
        if (!pools.ContainsKey(key))
        {
            var pool = db.PrepareNewPool(key, guid);
            await pool.Init(0);
            pools[key] = pool;
        }
    }

    /// <summary>Loads every template, and makes as many copies as the match's players, abilities, theme and mode call for.</summary>
    public async Task PrepareArchetypes(InstanceEntityArchetypes archetypes, MapTheme theme, GameMode gameMode)
    {
        // Counted first and loaded once, so that a theme's variant is in place before its pool loads.
        Dictionary<PrefabPool, int> copies = [];
        // Zip pairs by position and stops at the shorter list. GetFamily logs a missing family,
        // and Count treats the null as nothing to add.
        foreach (var (ability, count) in archetypes.Abilities.Zip(archetypes.AbilityCounts))
        {
            Count(db.GetFamily($"ability-{ability}"), count);
        }

        foreach (var (entity, count) in archetypes.Entities.Zip(archetypes.EntitiesCount))
        {
            if (entity.ToString().Contains(PlayerFamily, StringComparison.OrdinalIgnoreCase))
            {
                Count(db.GetFamily(PlayerFamily), count);
            }
            else if (db.TryGetFamily($"entity-{entity}", out var family))
            {
                Count(family, count);
            }
        }

        foreach (var pool in db.GenerateMapThemePools(theme, gameMode))
        {
            pools[pool.ID] = pool;
        }

        var defaults = db.GetFamily($"maptheme-{MapTheme.Default}");
        // The default family counts towards every theme. When the theme is itself the default, the
        // loop below adds it, so counting it here as well would double its copies.
        if (theme != MapTheme.Default)
        {
            Count(defaults);
        }

        var themed = theme == MapTheme.Default ? defaults : db.GetFamily($"maptheme-{theme}");
        foreach (var (asset, amount) in themed?.prePooledVfx ?? [])
        {
            GameLog.Warning($"CHECKING MAP THEME FAMILY {asset.key}");
            var pool = Find(asset.key);
            if (theme != MapTheme.Default && asset.isVariant)
            {
                GameLog.Warning($"Overriding asset guid for {asset.key} to {asset.reference.AssetGUID}");
                pool.OverrideAssetGUID(asset.reference.AssetGUID);
            }

            copies[pool] = copies.GetValueOrDefault(pool) + amount;
        }

        Count(db.GetFamily($"gamemode-{gameMode}"));
        await Task.WhenAll(pools.Values.Select(pool => pool.Init(copies.GetValueOrDefault(pool))));

        void Count(PrePooledFamily? family, int users = 1)
        {
            foreach (var (asset, amount) in family?.prePooledVfx ?? [])
            {
                var pool = Find(asset.key);
                // Adds up over families: 3 users of 2 copies, then 1 user of 4 copies of the same
                // effect, give 10.
                copies[pool] = copies.GetValueOrDefault(pool) + users * amount;
            }
        }

        PrefabPool Find(string key) => pools.GetValueOrDefault(key)
            ?? throw new KeyNotFoundException($"No such pool for {key} was ever initialized, so it must not exist");
    }

    public void Clear()
    {
        token?.item.ClearPools();
        // The set is copied so that the loop does not depend on it while destroying. Where is
        // lazy, so IsSpawned is asked just before each destruction.
        foreach (var effect in spawnedObjects.ToArray().Where(effect => effect.IsSpawned))
        {
            effect.gameObject.DestroyNow();
        }

        spawnedObjects.Clear();
    }

    public void Dispose()
    {
        GameLog.Error("disposing of vfx pooler pools");
        Clear();
        pools.Clear();
        token?.Dispose();
        token = null;
    }

    private static string NoPool(string key) => $"Pool with key {key} does not exist!";
}
