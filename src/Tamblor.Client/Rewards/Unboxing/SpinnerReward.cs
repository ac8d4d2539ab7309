namespace Tamblor.Client.Rewards;

/// <summary>One wheel: the items that it lands on, in spin order, and the pool whose other drops fill it.</summary>
/// <param name="dropId">The pool's key, such as "box-rare", which also gives the wheel its look.</param>
public sealed record SpinnerReward(List<Item> items, DropPoolItem[] drops, string dropId)
{
    /// <summary>A copy whose list is its own.</summary>
    public SpinnerReward Copy() => this with { items = [.. items] };
}
