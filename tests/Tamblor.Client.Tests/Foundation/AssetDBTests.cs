/*
 * Exercises the static asset directory, which keeps loaded assets, reference guids and templates
 * to copy in separate registries, and the databases that fill it. Tests register entries, then
 * look them up through the getters that throw or the Try forms that return false. The directory is
 * shared static state, so each test builds a HeadlessHost and disposes of it afterwards. The later
 * tests put content into AssetCatalog first, because the Init calls read their databases from
 * there.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Tutorial;
using Tamblor.Content;

namespace Tamblor.Client.Tests.Foundation;

public sealed class AssetDBTests : IDisposable
{
    /// <summary>
    /// Only the start of the message; the tests append the id as the rejected entry spelled it, not
    /// as it was first registered.
    /// </summary>
    private const string Overwrite = "You tried to overwrite an existing asset reference that was mapped with id: ";

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Ids_are_found_in_any_case_a_later_asset_replaces_an_earlier_one_and_a_clear_forgets_all_three_kinds()
    {
        AssetDB.RegisterAsset("sprite-db", new TextAsset("first"));
        AssetDB.RegisterAsset("Sprite-DB", new TextAsset("second"));
        // The first list maps ids to guids and the second maps ids to templates, so with the two
        // assets above all three registries hold something before the clear.
        AssetDB.RegisterReferences([new("game-camera", "camera-guid")], [new("row", Template("row"))]);

        Assert.Equal("second", AssetDB.GetAsset<TextAsset>("SPRITE-DB").Text);
        Assert.Equal("camera-guid", AssetDB.GetAssetReferenceGuid("Game-Camera"));
        Assert.True(AssetDB.TryInstantiateAsset<SceneObject>("ROW", out _));

        AssetDB.Clear();
        Assert.False(AssetDB.TryGetAsset<TextAsset>("sprite-db", out _));
        Assert.Throws<KeyNotFoundException>(() => AssetDB.GetAssetReferenceGuid("game-camera"));
        Assert.False(AssetDB.TryInstantiateAsset<SceneObject>("row", out _));
    }

    [Fact]
    public void A_guid_may_be_listed_again_but_a_different_one_or_any_second_template_fails_and_what_came_before_stays()
    {
        AssetDB.RegisterReferences([new("lobby-asset-db", "a")], null);
        AssetDB.RegisterReferences([new("LOBBY-ASSET-DB", "a")], []);

        // Entries are taken in order and nothing is rolled back: "v" is stored, "b" clashes with
        // the "a" already held for that id and throws, and "later" is never reached.
        var guid = Assert.Throws<InvalidOperationException>(
            () => AssetDB.RegisterReferences([new("vfx-pool-db", "v"), new("lobby-asset-db", "b"), new("later", "l")], null));
        Assert.Equal(Overwrite + "lobby-asset-db", guid.Message);
        Assert.Equal(("a", "v"), (AssetDB.GetAssetReferenceGuid("lobby-asset-db"), AssetDB.GetAssetReferenceGuid("vfx-pool-db")));
        Assert.Throws<KeyNotFoundException>(() => AssetDB.GetAssetReferenceGuid("later"));

        var row = Template("row");
        // Templates are stricter than guids: even the very same template object under the same id
        // is refused, and the differing case of "Row" does not make it a new id. The first entry
        // stays usable.
        var template = Assert.Throws<InvalidOperationException>(() => AssetDB.RegisterReferences([], [new("row", row), new("Row", row)]));
        Assert.Equal(Overwrite + "Row", template.Message);
        Assert.True(AssetDB.TryInstantiateAsset<SceneObject>("row", out _));
    }

    [Fact]
    public void The_three_registries_are_apart_and_a_missing_id_fails_like_one_of_another_type()
    {
        AssetDB.RegisterAsset("loaded", Template("loaded"));
        AssetDB.RegisterReferences([new("leased", "guid")], [new("copied", Template("copied"))]);

        // "loaded" holds a Template, yet it went in as an asset, so Instantiate does not see it.
        // Each lookup reads only its own registry, whatever the kind of object stored there.
        Assert.Throws<KeyNotFoundException>(() => AssetDB.Instantiate<SceneObject>("loaded"));
        Assert.Throws<KeyNotFoundException>(() => AssetDB.GetAssetReferenceGuid("loaded"));
        Assert.Throws<KeyNotFoundException>(() => AssetDB.GetAssetReferenceGuid("copied"));
        Assert.False(AssetDB.TryGetAsset<Template>("copied", out _));
        Assert.False(AssetDB.TryInstantiateAsset<SceneObject>("leased", out _));

        // The id exists here but holds a Template, not a TextAsset. Both causes give the same
        // exception and wording, so a caller cannot tell a wrong type from an absent id.
        Assert.False(AssetDB.TryGetAsset<TextAsset>("loaded", out _));
        var wrongType = Assert.Throws<KeyNotFoundException>(() => AssetDB.GetAsset<TextAsset>("loaded"));
        var missing = Assert.Throws<KeyNotFoundException>(() => AssetDB.GetAsset<TextAsset>("nowhere"));
        Assert.Equal($"No asset of type {typeof(TextAsset)} found for id loaded", wrongType.Message);
        Assert.Equal($"No asset of type {typeof(TextAsset)} found for id nowhere", missing.Message);
        Assert.Equal($"No asset of type {typeof(Camera)} found for id nowhere", Assert.Throws<KeyNotFoundException>(
            () => AssetDB.Instantiate<Camera>("nowhere")).Message);
    }

    [Fact]
    public void Reference_entries_are_values_that_hash_as_their_id()
    {
        var row = Template("row");
        Assert.True(typeof(ResourceReference).IsValueType && typeof(PrefabReference).IsValueType);
        // String hash codes differ between processes but are stable within one, so the expected
        // values are computed here and not written as constants.
        Assert.Equal(("row".GetHashCode(), "row".GetHashCode()),
            (new ResourceReference("row", "guid").GetHashCode(), new PrefabReference("row", row).GetHashCode()));
    }

    [Fact]
    public void A_copy_without_the_behaviour_asked_for_gives_nothing_but_stays()
    {
        AssetDB.RegisterReferences([], [new("plain", new Template("plain", () => new SceneObject("plain").With(new CanvasGroup())))]);

        // The template yields an object with a CanvasGroup but no Camera. Asking for the Camera
        // gives null, and the Try form still returns true, because its result tells whether the id
        // was found, not whether the behaviour was.
        Assert.Null(AssetDB.Instantiate<Camera>("plain"));
        Assert.True(AssetDB.TryInstantiateAsset<Camera>("plain", out var none) && none is null);
        Assert.False(AssetDB.TryInstantiateAsset<Camera>("nowhere", out _));
        // Two copies remain, one from each call on "plain"; the call on "nowhere" made none. A
        // caller that gets null therefore still has an object left in the scene.
        Assert.Equal(2, Scene.FindAll<CanvasGroup>(includeInactive: true).Count);
    }

    [Fact]
    public void The_reference_databases_fill_the_directory_with_what_the_client_asks_for_and_fill_it_alike_again()
    {
        GameContent.Register();
        // The second pass repeats the start of a session. The content is registered once, outside
        // the loop, so it must outlast AssetDB.Clear, and the clear must come before the Init
        // calls because templates cannot be registered twice.
        for (var session = 0; session < 2; session++)
        {
            AssetDB.Clear();
            ResourceReferenceDB.Init();
            AssetReferenceDB.Init();
            AudioAssetDB.Init();

            Assert.Same(AssetCatalog.Load<SpriteDatabase>("sprite-db"), AssetDB.GetAsset<SpriteDatabase>("SPRITE-DB"));
            Assert.NotNull(AssetDB.GetAsset<AudioMixer>(Audio.MixerId));
            Assert.Equal(Audio.CLICK, AssetDB.GetAsset<AudioAsset>(AudioAsset.KeyOf(Audio.CLICK)).id);
            // These ids serve as their own guids, so the lookup has to return the text it was
            // given.
            Assert.All(
                (string[])["game-asset-db", "lobby-asset-db", "vfx-pool-db", "game-camera"],
                id => Assert.Equal(id, AssetDB.GetAssetReferenceGuid(id)));
            Assert.True(AssetDB.TryInstantiateAsset<PlayerNavigationController>(PlayerNavigationController.TemplateKey, out _));
        }
    }

    [Fact]
    public void A_missing_sound_is_reported_and_the_others_still_register()
    {
        // The null entry comes first on purpose: if it ended the loop, "pop" would never be
        // registered. The sound's id "pop" is looked up as "audio-pop", the prefixed form.
        AssetCatalog.Register(AudioAssetDB.Key, () => new AudioAssetDB { audioAssets = [null, new AudioAsset { id = "pop" }] });
        List<LogEntry> log = [];
        GameLog.Written += log.Add;
        try
        {
            AudioAssetDB.Init();
        }
        finally
        {
            // Written is static, so a handler left on it would go on collecting entries from later
            // tests. Removal works although log.Add makes a new delegate, since delegates with the
            // same target and method are equal.
            GameLog.Written -= log.Add;
        }

        Assert.Equal("Missing asset in audio asset db", Assert.Single(log, entry => entry.Severity == LogSeverity.Error).Message);
        Assert.Equal("pop", AssetDB.GetAsset<AudioAsset>("audio-pop").id);
    }

    [Fact]
    public void A_texture_is_found_by_its_name_in_any_case_once_its_database_has_loaded()
    {
        var stone = new Texture(1, 1);
        AssetCatalog.Register(TextureDatabase.Key, () => new TextureDatabase { textures = [new("Stone-Wall", stone)] });

        // Asking before Init gives null and does not throw.
        Assert.Null(TextureDatabase.GetTexture("moss"));
        TextureDatabase.Init();

        Assert.Same(stone, TextureDatabase.GetTexture("STONE-wall"));
    }

    private static Template Template(string key) => new(key, () => new SceneObject(key));
}
