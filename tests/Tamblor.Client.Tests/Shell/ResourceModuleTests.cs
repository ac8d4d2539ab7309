/*
 * Checks how the loading modules report progress and how they hold and release leases on assets.
 * The portrait and lobby tests request assets, advance the host by 0.1 s to let the loads finish
 * and then compare AddressablesManager.TokenCount with the leases that should remain. Catalog,
 * asset directory and events are shared state, so the tests fill or clear them before they load a
 * module.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Shell;
using Tamblor.Common.Data;
using Tamblor.Content;

namespace Tamblor.Client.Tests.Shell;

public sealed class ResourceModuleTests
{
    [Fact]
    public async Task Loading_reports_the_systems_ten_times_and_only_then_compiles_the_shaders_once()
    {
        using var host = new HeadlessHost();
        GlobalEvents.Reset();
        GameContent.Register();
        List<string> seen = [];
        // Warm-ups and progress reports go into the same list, so the comparison below checks
        // their order as well as their number.
        Engine.Graphics.Device = new RecordingDevice(() => seen.Add("warm-up"));
        GlobalEvents.Sub<ProgressData>(ProgressData.EventKey, data => seen.Add($"{data.progress:0.00} {data.text}"));

        await new ResourceModule().Load();
        // Load has compiled the shaders by now. This second call must add no further warm-up to
        // the list.
        ShaderUtility.WarmUpShaders();

        var text = "loading-systems".ToLsTag();
        // Ten reports run from 0.22 to 0.40 in steps of 0.02, all with the same text, and the
        // warm-up comes last.
        Assert.Equal([.. Enumerable.Range(0, 10).Select(step => $"{0.22 + (0.02 * step):0.00} {text}"), "warm-up"], seen);
        GlobalEvents.Reset();
    }

    [Fact]
    public void An_element_shown_again_holds_one_portrait_and_the_lobby_lets_every_one_go_even_those_still_on_their_way()
    {
        using var host = new HeadlessHost();
        GameContent.Register();
        AssetDirectory.Fill();
        AnimalDatabase.Init();
        var portraits = new HackAddressableModule();
        Assert.True(portraits.Load().IsCompletedSuccessfully);
        var (card, row) = (new SceneObject("card").Add<Element>(), new SceneObject("row").Add<Element>());
        List<Sprite> shown = [];

        portraits.ShowHalfBody(card, Animal.Dovuv, shown.Add);
        // The card's second request replaces its first, whose lease must be given back even if it
        // was still loading.
        portraits.ShowHalfBody(card, Animal.Rarez, shown.Add);
        portraits.ShowHalfBody(row, Animal.Dovuv, shown.Add);
        host.Advance(0.1);
        Assert.Equal(3, shown.Count);
        // All three requests have called back, yet Dovuv has one lease and not two: the row holds
        // it, while the card has moved on to Rarez.
        Assert.Equal((1, 1), (Leases(Animal.Dovuv), Leases(Animal.Rarez)));
        Assert.Equal([card, row], portraits.halfBodyTokens.Keys);

        portraits.ShowHalfBody(card, Animal.Bjorn, shown.Add);
        Assert.Equal((1, 0), (Leases(Animal.Dovuv), Leases(Animal.Rarez)));
        // Bjorn is still loading when the module unloads. Its lease must go and its callback must
        // not run, so the number shown stays at 3 after the host advances.
        Assert.True(portraits.Unload().IsCompletedSuccessfully);
        host.Advance(0.1);
        Assert.Equal((0, 0, 3), (Leases(Animal.Dovuv), Leases(Animal.Bjorn), shown.Count));
        Assert.Null(HackAddressableModule.Instance);
        Assert.Empty(portraits.halfBodyTokens);
    }

    [Fact]
    public void The_lobby_leases_its_databases_by_the_guid_registered_for_them_readies_both_and_lets_them_go_when_it_unloads()
    {
        using var host = new HeadlessHost();
        var icon = Sprite.FromTexture(new Texture(1, 1));
        AssetCatalog.Register("lobby-bundle", () => new LobbyAssetDatabase
        {
            gamemodeSelectorDatabase = new() { MapIconDatas = [new(MapTheme.Beach, icon, icon)] },
            runeIconDatabase = new() { icons = [new("dash", icon)] },
        });
        AssetDB.Clear();
        // Two steps lead to the asset: the reference maps the database's key to a guid, and the
        // catalog maps that guid to the factory above.
        AssetDB.RegisterReferences([new(LobbyAssetDatabase.Key, "lobby-bundle")], null);
        var lobby = new LobbyResourcesModule();

        var load = lobby.Load();
        // The token is stored once the load has finished, so it is still null straight after the
        // call.
        Assert.Null(lobby.token);
        host.Advance(0.1);
        Assert.True(load.IsCompletedSuccessfully);
        Assert.Equal(("lobby-bundle", 1), (lobby.token!.guid, AddressablesManager.TokenCount("lobby-bundle")));
        // Both lookups are static and find their database without being handed the module, which
        // shows that loading made each of them ready.
        Assert.Same(icon, RuneIconDatabase.Get("dash"));
        Assert.Same(icon, GamemodeSelectorDatabase.GetSprite(MapTheme.Beach, isTall: true));

        Assert.True(lobby.Unload().IsCompletedSuccessfully);
        Assert.Equal(0, AddressablesManager.TokenCount("lobby-bundle"));

        AssetDB.Clear();
        // With the reference cleared, Load returns a faulted task instead of throwing. The task
        // wraps the error in an AggregateException, hence InnerException.
        Assert.IsType<KeyNotFoundException>(new LobbyResourcesModule().Load().Exception?.InnerException);
    }

    /// <summary>
    /// Counts the leases on an animal's half-body picture by its guid. AnimalDatabase must be
    /// registered, and Single throws unless the animal has exactly one entry.
    /// </summary>
    private static int Leases(Animal animal) => AddressablesManager.TokenCount(
        AssetDB.GetAsset<AnimalDatabase>(AnimalDatabase.Key).animalSprites.Single(entry => entry.animal == animal).halfBody.AssetGUID);

    /// <summary>
    /// Has no behaviour of its own; it serves as the key under which a portrait is held.
    /// </summary>
    private sealed class Element : Behaviour;

    private sealed class RecordingDevice(Action warmedUp) : IGraphicsDevice
    {
        public void Submit(DrawList list)
        {
        }

        public void Upload(Texture texture) => texture.MarkUploaded();

        public void ReadPixels(RenderTexture texture, Span<byte> into, int firstRow = 0) => into.Clear();

        public void WarmUpShaders() => warmedUp();
    }
}
