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
        var stale = Lease();
        AddressablesManager.Clear();
        var current = Lease();

        stale.Dispose();
        Assert.True(IsHeld());

        current.Dispose();
        Assert.False(IsHeld());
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
            token.Dispose();
        });
        return arrived;
    }
}
