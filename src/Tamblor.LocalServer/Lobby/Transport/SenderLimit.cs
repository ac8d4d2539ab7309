namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// Lets each sender a burst of <paramref name="burst"/>, and after that one more each <paramref name="interval"/>: enough for people,
/// too little for a script, and a flood is refused to the one who sends it alone. A sender is an address, and where an account is logged
/// in, that account too; a request costs both, and either that has had its share refuses it. Whoever has their whole burst again is
/// forgotten, so that strangers cost memory only while they ask.
/// </summary>
internal sealed class SenderLimit(int burst, TimeSpan interval)
{
    private readonly Dictionary<object, Bucket> buckets = [];
    private DateTime swept = DateTime.MinValue;

    /// <summary>Counts one against the connection's address and account, unless either has had its share.</summary>
    public bool TryTake(Peer peer)
    {
        if (!Allows(peer))
        {
            return false;
        }

        DateTime now = DateTimeUtility.UtcNow;
        Take(peer.Address, now);
        if (peer.AccountId is { } account)
        {
            Take(account, now);
        }

        return true;
    }

    /// <summary>
    /// Counts one against a sender of another kind alone, such as the account that a request reaches or the e-mail address that a code
    /// goes to, unless it has had its share.
    /// </summary>
    public bool TryTake(object sender)
    {
        DateTime now = DateTimeUtility.UtcNow;
        Forget(now);
        if (Left(sender, now) < 1)
        {
            return false;
        }

        Take(sender, now);
        return true;
    }

    /// <summary>Whether <see cref="TryTake(object)"/> would count one, without counting it.</summary>
    public bool Allows(object sender)
    {
        DateTime now = DateTimeUtility.UtcNow;
        Forget(now);
        return Left(sender, now) >= 1;
    }

    /// <summary>Whether <see cref="TryTake(Peer)"/> would count one, without counting it.</summary>
    public bool Allows(Peer peer)
    {
        DateTime now = DateTimeUtility.UtcNow;
        Forget(now);
        return Left(peer.Address, now) >= 1 && (peer.AccountId is not { } account || Left(account, now) >= 1);
    }

    private double Left(object sender, DateTime now) =>
        buckets.TryGetValue(sender, out var bucket) ? Math.Min(burst, bucket.Tokens + ((now - bucket.Time) / interval)) : burst;

    private void Take(object sender, DateTime now) => buckets[sender] = new Bucket(Left(sender, now) - 1, now);

    /// <summary>Once in the time that a whole burst takes to come back, everyone who has theirs again is let go.</summary>
    private void Forget(DateTime now)
    {
        if (now - swept < interval * burst)
        {
            return;
        }

        swept = now;
        foreach (var sender in buckets.Keys.Where(sender => Left(sender, now) >= burst).ToList())
        {
            buckets.Remove(sender);
        }
    }

    private readonly record struct Bucket(double Tokens, DateTime Time);
}
