namespace Tamblor.Client.Shop;

/// <summary>How many of the shop's products are free, and how many the player has not seen yet.</summary>
public readonly record struct ShopStatus(int freeCount, int newCount)
{
    public static ShopStatus operator +(ShopStatus left, ShopStatus right) =>
        new(left.freeCount + right.freeCount, left.newCount + right.newCount);
}
