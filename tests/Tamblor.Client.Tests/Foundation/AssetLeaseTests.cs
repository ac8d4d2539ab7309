/*
 * Exercises leases on catalog assets: how AddressablesUtility hands out tokens, how
 * AddressablesManager counts them per key, and when an asset may be let go. A first request
 * arrives only after the host has stepped some frames, while one for an asset already held calls
 * back at once, and IsHeld uses that difference as its probe. Trackers are static, so the
 * constructor clears them before registering the test asset. Some tests force a garbage
 * collection, and so take their leases in helpers that are not inlined.
 */
using System.Runtime.CompilerServices;
using Tamblor.Client.Foundation;

namespace Tamblor.Client.Tests.Foundation;

public sealed class AssetLeaseTests : IDisposable
{
    private const string Key = "leased";

    private readonly HeadlessHost host = new();

    public AssetLeaseTests()
    {
        AddressablesManager.Clear();
        AssetCatalog.Register(Key, () => new TextAsset("text"));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_lease_from_an_earlier_session_does_not_free_what_the_next_one_holds()
    {
        // Both leases use the same key, with a clear between them. If the stale token were matched
        // by key alone, its disposal would take the new count from 1 to 0 and free an asset still
        // in use.
        var stale = Lease();
        AddressablesManager.Clear();
        var current = Lease();

        stale.Dispose();
        Assert.True(IsHeld());

        current.Dispose();
        Assert.False(IsHeld());
    }

    [Fact]
    public void A_guid_held_as_one_type_of_asset_cannot_be_asked_for_as_another_until_it_is_let_go()
    {
        var held = Lease();
        // The request fails although a TextAsset is an object: the type must match the one the key
        // is held under exactly, not merely be assignable. Once the last token is disposed, the
        // key can be taken as another type.
        Assert.Throws<InvalidCastException>(() => AddressablesUtility.GetAsset<object>(Key, _ => { }));

        held.Dispose();
        AddressablesToken<object>? other = null;
        AddressablesUtility.GetAsset<object>(Key, token => other = token);
        host.Step();
        Assert.IsType<TextAsset>(other?.item);
        other.Dispose();
    }

    [Fact]
    public void Leases_share_one_load_and_each_releases_once()
    {
        var first = Lease();
        AddressablesToken<TextAsset>? second = null;
        // No frame is stepped before the check, so the second token must come from the load
        // already finished.
        AddressablesUtility.GetAsset<TextAsset>(Key, token => second = token);
        Assert.NotNull(second);
        Assert.Same(first.item, second.item);

        first.Dispose();
        // Disposing twice must count once. With two tokens out the count goes from 2 to 1 and
        // stays there; a second decrement would free the asset under the other holder.
        first.Dispose();
        Assert.True(IsHeld());

        second.Dispose();
        Assert.False(IsHeld());
    }

    /// <summary>
    /// Without a direct load, the first asset is collected after its release and the next lease
    /// makes "made 2". With one, the catalog keeps "made 1" and the factory runs only once.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_lease_counts_once_handed_out_and_the_last_lets_the_asset_go_unless_it_was_loaded_directly(bool direct, int makes)
    {
        int made = 0;
        AssetCatalog.Register("counted", () => new TextAsset($"made {++made}"));
        if (direct)
        {
            Assert.NotNull(AssetCatalog.Load<TextAsset>("counted"));
        }

        LeaseAndLetGo("counted");
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var again = LeaseAndLetGo("counted");
        Assert.Equal(($"made {makes}", makes), (again.Text, made));
        // No collection runs in between and the local still refers to the asset, so leasing it
        // again finds the same object.
        Assert.Same(again, LeaseAndLetGo("counted"));
    }

    [Fact]
    public void An_instance_lease_dropped_undisposed_destroys_its_copy_when_collected()
    {
        AssetCatalog.RegisterTemplate("copied", () => new SceneObject("copied"));
        var copy = DropInstanceLease();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The finalizer runs on its own thread, so frames are stepped afterwards before the copy
        // is expected to be gone.
        host.Step(2);

        Assert.False(copy.IsAlive());
    }

    [Fact]
    public void The_manager_is_an_object_of_its_own_that_survives_scene_loads_and_keeps_the_trackers()
    {
        AddressablesManager.Init();
        var lease = Lease();

        var manager = Assert.Single(Scene.Roots, root => root.Name == "AddressablesManager").Get<AddressablesManager>();
        Assert.Same(AddressablesManager.Instance, manager);
        Assert.True(manager!.SceneObject.SurvivesSceneLoad);
        Assert.Equal((Key, 1), (Assert.Single(manager.trackers).Key, manager.trackers[Key].TokenCount));
        // Trackers tell keys apart by case, unlike the ids in AssetDB, so "LEASED" is not found.
        Assert.False(manager.trackers.ContainsKey(Key.ToUpperInvariant()));
        lease.Dispose();
        Assert.Empty(manager.trackers);
        // The whole message is compared, so the usual parameter name suffix of
        // ArgumentNullException must be absent.
        Assert.Equal("Null callback on AddressablesUtility.LoadAsset<T>",
            Assert.Throws<ArgumentNullException>(() => AddressablesManager.LoadAsset<TextAsset>(Key, null!)).Message);
    }

    [Fact]
    public async Task Several_leases_arrive_in_the_order_their_loads_complete_and_none_asked_for_never_arrive()
    {
        AssetCatalog.Register("other", () => new TextAsset("other"));
        var held = Lease();
        List<AddressablesToken<TextAsset>>? arrived = null;
        var none = false;

        // "other" is asked for first but still has to load, whereas the key is already held, so
        // "text" comes first. Callers cannot match results to requests by position.
        AddressablesUtility.GetAssets<TextAsset>(["other", Key], tokens => arrived = tokens);
        AddressablesUtility.GetAssets<TextAsset>([], _ => none = true);
        host.Step(2);

        Assert.Equal(["text", "other"], arrived!.Select(token => token.item.Text));
        Assert.False(none);
        Assert.Equal(2, AddressablesManager.TokenCount(Key));
        // The awaited form completes with an empty list, where the callback form never calls back.
        // Code that waits on the callback must not pass an empty list.
        Assert.Empty(await AddressablesUtility.GetAssetsAsync<TextAsset>([]));
        held.Dispose();
        arrived!.ForEach(token => token.Dispose());
    }

    /// <summary>
    /// The callback keeps only the scene object and lets the token go, and without inlining no
    /// stack slot of the test can keep that token alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private SceneObject DropInstanceLease()
    {
        SceneObject? copy = null;
        AddressablesUtility.Instantiate("copied", token => copy = token.gameObject);
        host.Step(2);
        Assert.True(copy!.IsAlive());
        return copy;
    }

    // The asset comes back alone, so that nothing but the catalog can keep the lease's asset once it has been let go.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private TextAsset LeaseAndLetGo(string key)
    {
        AddressablesToken<TextAsset>? lease = null;
        AddressablesUtility.GetAsset<TextAsset>(key, token => lease = token);
        // A token counts from the moment it is delivered, not when it is asked for, so the count
        // is 0 until the frames have run.
        Assert.Equal(0, AddressablesManager.TokenCount(key));
        host.Step(2);
        Assert.Equal(1, AddressablesManager.TokenCount(key));

        lease!.Dispose();
        Assert.Equal(0, AddressablesManager.TokenCount(key));
        return lease.item;
    }

    private AddressablesToken<TextAsset> Lease()
    {
        AddressablesToken<TextAsset>? lease = null;
        AddressablesUtility.GetAsset<TextAsset>(Key, token => lease = token);
        host.Step(2);
        return lease!;
    }

    // Only an asset that somebody holds arrives at once.
    private static bool IsHeld()
    {
        var arrived = false;
        AddressablesUtility.GetAsset<TextAsset>(Key, token =>
        {
            arrived = true;
            // The probe disposes its own token, so the count ends as it was. If nothing was held,
            // the token arrives in a later frame and is released then.
            token.Dispose();
        });
        return arrived;
    }
}
