/*
 * Dispose releases whichever of the four leases have been filled in and skips the null ones, then
 * cancels finalization, since the finalizer would only repeat that call.
 */
namespace Tamblor.Client.Foundation;

/// <summary>The leases on the parts of one set.</summary>
public sealed class SetItemData : IDisposable
{
    public AddressablesToken<HatItemData>? hat;
    public AddressablesToken<OutfitItemData>? outfit;
    public AddressablesToken<WeaponItemData>? weapon;
    public AddressablesToken<BombItemData>? bomb;

    ~SetItemData() => Dispose();

    public void Dispose()
    {
        hat?.Dispose();
        outfit?.Dispose();
        weapon?.Dispose();
        bomb?.Dispose();
        GC.SuppressFinalize(this);
    }
}
