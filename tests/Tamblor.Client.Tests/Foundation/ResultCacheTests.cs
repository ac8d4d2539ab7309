/*
 * Checks when ResultCache and SResultCache count their value as fresh, moving the host's clock by
 * hand. An expired value can still be read; only IsValid changes.
 */
using Tamblor.Client.Foundation;

namespace Tamblor.Client.Tests.Foundation;

public sealed class ResultCacheTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_value_stays_fresh_for_three_seconds_and_an_update_freshens_it()
    {
        var cache = ResultCache<string>.Invalid;
        Assert.False(cache.IsValid);
        Assert.Null(cache.Value);

        Assert.Equal("session", cache.Update("session"));
        // The limit is inclusive: exactly 3 seconds is still fresh, and one millisecond more is
        // not.
        host.Clock.Advance(TimeSpan.FromSeconds(3));
        Assert.True(cache.IsValid);
        host.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.False(cache.IsValid);
        Assert.Equal("session", cache.Value);

        cache.Update("next");
        Assert.True(cache.IsValid);
    }

    [Fact]
    public void A_window_of_nothing_is_fresh_only_until_time_passes()
    {
        // With a zero window the value is fresh at the very instant it was stored.
        var cache = new SResultCache<int>(7, timeOut: 0);
        Assert.True(cache.IsValid);
        host.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.False(cache.IsValid);
        Assert.Equal(7, cache.Value);
        Assert.False(SResultCache<int>.Invalid.IsValid);
    }
}
