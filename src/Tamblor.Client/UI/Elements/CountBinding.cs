namespace Tamblor.Client.UI;

/// <summary>The number on a notification badge. Every write is reported, also one that changes nothing.</summary>
public sealed class CountBinding
{
    public Action? onChanged;

    private int countInternal;

    public int Count
    {
        get => countInternal;
        set
        {
            countInternal = value;
            onChanged?.Invoke();
        }
    }
}
