namespace Tamblor.Client.Foundation;

/// <summary>Holds the lease on the cosmetic item that its object shows, for as long as the object lives.</summary>
public sealed class AssetReferenceTrackBehaviour : Behaviour
{
    private AddressablesToken<CosmeticItemData>? tracker;

    public void SetTracker(AddressablesToken<CosmeticItemData>? newTracker)
    {
        tracker?.Dispose();
        tracker = newTracker;
    }

    protected override void WhenDestroyed() => SetTracker(null);
}
