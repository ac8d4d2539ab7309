namespace Tamblor.Engine;

/// <summary>A service that is made on first use and lasts as long as the host, so that each test's host starts with a fresh one.</summary>
public sealed class PerHost<T>(Func<T> make) where T : class
{
    private GameHost? owner;
    private T? value;

    public T Value
    {
        get
        {
            if (value is null || owner != GameHost.Current)
            {
                owner = GameHost.Current;
                value = make();
            }

            return value;
        }
    }
}
