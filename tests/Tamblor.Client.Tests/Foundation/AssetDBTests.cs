using Tamblor.Client.Foundation;

namespace Tamblor.Client.Tests.Foundation;

public sealed class AssetDBTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public AssetDBTests() => AssetCatalog.Register("sprite-db", () => new TextAsset("content"));

    public void Dispose() => host.Dispose();

    [Fact]
    public void Ids_are_found_in_any_case_and_a_later_registration_replaces_an_earlier_one()
    {
        Assert.Equal("content", AssetDB.GetAsset<TextAsset>("SPRITE-DB").Text);

        AssetDB.RegisterAsset("sprite-db", new TextAsset("first"));
        AssetDB.RegisterAsset("Sprite-DB", new TextAsset("second"));
        Assert.Equal("second", AssetDB.GetAsset<TextAsset>("sprite-db").Text);

        AssetDB.Clear();
        Assert.Equal("content", AssetDB.GetAsset<TextAsset>("sprite-db").Text);
    }

    [Fact]
    public void A_missing_id_and_an_asset_of_another_type_fail_alike()
    {
        Assert.False(AssetDB.TryGetAsset<Template>("sprite-db", out _));

        var wrongType = Assert.Throws<KeyNotFoundException>(() => AssetDB.GetAsset<Template>("sprite-db"));
        var missing = Assert.Throws<KeyNotFoundException>(() => AssetDB.GetAsset<Template>("nowhere"));
        Assert.Equal($"No asset of type {typeof(Template)} found for id sprite-db", wrongType.Message);
        Assert.Equal($"No asset of type {typeof(Template)} found for id nowhere", missing.Message);
        Assert.Throws<KeyNotFoundException>(() => AssetDB.Instantiate<SceneObject>("nowhere"));
    }

    [Fact]
    public void A_copy_without_the_behaviour_asked_for_gives_nothing_but_stays()
    {
        AssetCatalog.RegisterTemplate("plain", () => new SceneObject("plain").With(new CanvasGroup()));

        Assert.Null(AssetDB.Instantiate<Camera>("plain"));
        Assert.True(AssetDB.TryInstantiateAsset<Camera>("plain", out var none) && none is null);
        Assert.False(AssetDB.TryInstantiateAsset<Camera>("nowhere", out _));
        Assert.Equal(2, Scene.FindAll<CanvasGroup>(includeInactive: true).Count);
    }

    [Fact]
    public void A_texture_is_found_by_its_name_in_any_case_once_its_database_has_loaded()
    {
        var stone = new Texture(1, 1);
        AssetCatalog.Register(TextureDatabase.Key, () => new TextureDatabase { textures = [new("Stone-Wall", stone)] });

        Assert.Null(TextureDatabase.GetTexture("moss"));
        TextureDatabase.Init();

        Assert.Same(stone, TextureDatabase.GetTexture("STONE-wall"));
    }
}
