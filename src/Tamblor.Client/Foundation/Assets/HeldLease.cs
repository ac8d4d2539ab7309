namespace Tamblor.Client.Foundation;

/// <summary>
/// The one lease that a widget keeps for what it shows. Loads can answer after the widget is gone or has moved on, so each answer is
/// either kept, letting go of the last one, or let go at once.
/// </summary>
public sealed class HeldLease<T> where T : class
{
    private AddressablesToken<T>? current;

    /// <summary>Keeps <paramref name="lease"/> if it is still <paramref name="wanted"/>, and otherwise disposes it.</summary>
    /// <returns>Whether it was kept.</returns>
    public bool Keep(AddressablesToken<T>? lease, bool wanted)
    {
        if (!wanted)
        {
            lease?.Dispose();
            return false;
        }

        current?.Dispose();
        current = lease;
        return true;
    }

    public void Release()
    {
        current?.Dispose();
        current = null;
    }
}
