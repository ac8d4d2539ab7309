/*
 * Exercises the effect pooler against a small catalogue of fake templates, each of which counts
 * how often it is built. The constructor registers the templates, the pool database and two map
 * themes, then drives the pooler's initialisation; each test prepares pools for one match before
 * it spawns anything. The build counts tell a pooled object from a newly made one. Asynchronous
 * work advances only while Run steps the host.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;
using Tamblor.Common.Game;

namespace Tamblor.Client.Tests;

public sealed class EffectPoolTests : IDisposable
{
    /// <summary>
    /// Builds per template name; a rise after preparation means that a pool ran dry and made an
    /// object on demand.
    /// </summary>
    private readonly Dictionary<string, int> built = [];
    private readonly HeadlessHost host = new();
    private readonly VFXPooler pooler = new();
    private readonly List<string> warnings = [];

    public EffectPoolTests()
    {
        AddressablesManager.Clear();
        foreach (var name in (string[])["pool-spark", "pool-rock", "pool-rock-beach", "pool-crate", "pool-crate-beach", "pool-fence"])
        {
            AssetCatalog.RegisterTemplate(name, () =>
            {
                // Counting inside the factory records real instantiations, not registrations or
                // spawns.
                built[name] = built.GetValueOrDefault(name) + 1;
                return new SceneObject(name);
            });
        }

        VfxAsset spark = new() { key = "spark", reference = "pool-spark", name = "spark" };
        VfxAsset rock = new() { key = "rock", reference = "pool-rock", name = "rock" };
        // Shares the key "rock" with the plain asset, so the theme's family decides which of the
        // two a spawn of "rock" yields.
        VfxAsset beachRock = new() { isVariant = true, key = "rock", reference = "pool-rock-beach", name = "beach rock" };
        VfxAsset unnamed = new() { key = " ", reference = "pool-spark", name = "unnamed" };
        AssetCatalog.Register(ObjectPoolDatabase.Key, () => new ObjectPoolDatabase
        {
            vfxAssets = [spark, rock, beachRock, unnamed],
            prePooledObjectFamilies =
            [
                new("player", [new(spark, 3)]),
                new($"maptheme-{MapTheme.Default}", [new(rock, 1)]),
                new($"maptheme-{MapTheme.Beach}", [new(beachRock, 1)]),
            ],
        });
        AssetDirectory.Fill();
        new MapDatabase { themes = [Theme(MapTheme.Default, 5, "pool-crate"), Theme(MapTheme.Beach, 5, "pool-crate-beach")] }.Init();
        // Subscribed before the pooler initialises, since the warning about the variant is raised
        // during the set-up and would otherwise be missed.
        GameLog.Written += Record;
        Run(pooler.Init());
    }

    public void Dispose()
    {
        // The log event is static, so a handler left on it would keep this instance alive and go
        // on recording the messages of later tests.
        GameLog.Written -= Record;
        pooler.Dispose();
        host.Dispose();
    }

    [Fact]
    public void A_match_pools_its_players_effects_beforehand_and_its_themes_own_objects()
    {
        Run(pooler.PrepareArchetypes(new InstanceEntityArchetypes([EntityType.Player_Showdown], [4], [], []), MapTheme.Beach, GameMode.Paint));

        // Four players at three sparks each make 12 objects, all built before the first spawn.
        Assert.Equal(12, built["pool-spark"]);
        var sparks = Enumerable.Range(0, 13).Select(_ => pooler.SpawnObject("spark")).ToArray();
        // The thirteenth spawn finds the pool empty and builds one more.
        Assert.Equal(13, built["pool-spark"]);
        Assert.Equal("pool-crate-beach", pooler.SpawnObject(ObjectPoolDatabase.MapObjectKey(5, MapTheme.Beach)).gameObject.Name);
        Assert.Equal("pool-rock-beach", pooler.SpawnObject("rock").gameObject.Name);
        Assert.False(built.ContainsKey("pool-rock"));
        // Object 6 is excluded in Paint, the mode prepared here, so it has no pool and its key is
        // unknown.
        Assert.Throws<KeyNotFoundException>(() => pooler.SpawnObject(ObjectPoolDatabase.MapObjectKey(6, MapTheme.Beach)));

        foreach (var spark in sparks)
        {
            spark.Return(pooler);
            // The second return must change nothing. If it queued the object again, the 13 spawns
            // below would hand out some objects twice and the set would hold fewer than 13.
            spark.Return(pooler);
        }

        Assert.All(sparks, spark => Assert.False(spark.gameObject.ActiveSelf));
        var again = Enumerable.Range(0, 13).Select(_ => pooler.SpawnObject("spark").gameObject).ToHashSet();
        Assert.True(again.SetEquals(sparks.Select(spark => spark.gameObject)));
        Assert.Equal(13, built["pool-spark"]);
    }

    [Fact]
    public void A_timed_effect_follows_its_target_until_it_goes_back_to_its_pool()
    {
        Run(pooler.PrepareArchetypes(new InstanceEntityArchetypes([], [], [], []), MapTheme.Default, GameMode.Paint));
        var target = new SceneObject("target");

        // The 2 is the lifetime in seconds: the effect is still out after 1 second and back in its
        // pool after 2.1.
        var timed = VfxObject.Spawn(pooler, "spark", 2).FollowPosition(target.Transform);
        target.Transform.Position = new Vector3(3, 0, 4);
        host.Advance(1);
        Assert.Equal(new Vector3(3, 0, 4), timed.Transform.Position);
        Assert.True(timed.IsSpawned);

        host.Advance(1.1);
        Assert.False(timed.IsSpawned);
        Assert.False(timed.gameObject.ActiveSelf);
    }

    [Fact]
    public void A_variant_is_left_out_of_the_pools_under_its_own_name()
    {
        // The warning was recorded while the constructor ran, so this test has no step of its own.
        Assert.Contains("rock will be used as a variant instead with name (beach rock)", warnings);
    }

    [Fact]
    public void Returning_an_effect_without_a_key_or_whose_object_is_gone_leaves_it_be()
    {
        Run(pooler.PrepareArchetypes(new InstanceEntityArchetypes([], [], [], []), MapTheme.Default, GameMode.Paint));
        var target = new SceneObject("target");

        // The blank key names no pool to go back to, so the return is ignored and the effect stays
        // spawned and keeps following its target.
        var unkeyed = VfxObject.Spawn(pooler, " ").FollowPosition(target.Transform);
        unkeyed.Return(pooler);
        target.Transform.Position = new Vector3(2, 0, 1);
        host.Step(1);
        Assert.True(unkeyed.IsSpawned);
        Assert.Equal(new Vector3(2, 0, 1), unkeyed.Transform.Position);

        var destroyed = VfxObject.Spawn(pooler, "spark");
        var effect = destroyed.gameObject;
        // Destroying the object first leaves the handle with nothing to pool; the return must
        // neither throw nor swap the object it refers to.
        effect.DestroyNow();
        destroyed.Return(pooler);
        Assert.Same(effect, destroyed.gameObject);
    }

    private void Record(LogEntry entry)
    {
        if (entry.Severity == LogSeverity.Warning)
        {
            // The lock keeps log calls from different threads from changing the list at the same
            // time.
            lock (warnings)
            {
                warnings.Add(entry.Message);
            }
        }
    }

    /// <summary>
    /// Both themes share id 5 under different templates, which shows whose object was pooled, and
    /// carry a fence that Paint leaves out.
    /// </summary>
    private static MapThemeData Theme(MapTheme theme, ushort id, string guid) => new()
    {
        theme = theme,
        sky = new Sky(Color.White, Color.White, Color.White),
        skyboxes = new Lazy<Material[]>([]),
        soundtrack = "",
        gridLines = Color.White,
        mapObjects = [new(id, guid), new(6, "pool-fence", excludeIn: GameModeFlags.Paint)],
    };

    private void Run(Task task)
    {
        // Steps the host frame by frame because the task's continuations may need frames to go on;
        // the limit of 100 bounds the stepping.
        for (var frame = 0; frame < 100 && !task.IsCompleted; frame++)
        {
            host.Step(1);
        }

        // Rethrows the task's own exception instead of an AggregateException, so a failed
        // preparation fails the test with its cause.
        task.GetAwaiter().GetResult();
    }
}
