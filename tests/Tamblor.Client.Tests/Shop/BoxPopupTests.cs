/*
 * Pins the rules behind the box popups: free boxes for a batch, when batches are offered, which
 * pity table is promised and how many spins a box holds. The tests call static methods with
 * hand-built data, so they need no host, scene or login.
 */
using Tamblor.Client.Shop;
using Tamblor.Common.Data;

namespace Tamblor.Client.Tests.Shop;

public sealed class BoxPopupTests
{
    /// <summary>
    /// The product is taken before the division: 3 boxes with a minimum of 2 and a bonus of 3 give
    /// 9 / 2 = 4, where dividing first would give 3. A minimum of 0 yields 0 instead of a division
    /// error.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1, 0)]
    [InlineData(3, 2, 1, 1)]
    [InlineData(3, 2, 3, 4)]
    [InlineData(5, 3, 2, 3)]
    [InlineData(5, 0, 2, 0)]
    public void A_batch_earns_the_whole_part_of_its_share_of_the_minimum_times_the_bonus(int count, int minimum, int bonus, int free) =>
        Assert.Equal(free, BoxPopupBase.Bonus(count, minimum, bonus));

    /// <summary>
    /// A price of 80 against an original of 100 counts as discounted and rules the batch out, as
    /// does a price of zero even though it equals its original.
    /// </summary>
    [Theory]
    [InlineData(false, 100u, 100u, true)]
    [InlineData(true, 100u, 100u, false)]
    [InlineData(false, 0u, 0u, false)]
    [InlineData(false, 80u, 100u, false)]
    public void Only_a_repeatable_virtual_box_at_full_price_sells_by_the_batch(bool oneTime, uint amount, uint original, bool multi) =>
        Assert.Equal(multi, BoxPopupBase.OffersMultiBuy(new ShopProduct("box", new VirtualPrice(CurrencyType.Gems, amount, original)) { oneTime = oneTime }));

    [Fact]
    public void The_ultra_box_promises_the_hard_pity_and_an_unknown_box_is_refused()
    {
        var settings = new BoxGeneratorConfigUpdate
        {
            softPityDropTable = new() { [Rarity.Rare] = 1 },
            mediumPityDropTable = new() { [Rarity.Epic] = 1 },
            hardPityDropTable = new() { [Rarity.Legendary] = 1 },
        };
        // Same compares references, so the three separate tables show which one was picked.
        Assert.Same(settings.hardPityDropTable, BoxShopPopup.GetPityDropRarityFromBox(settings, ChestItem.ULTRA_CHEST));
        Assert.Same(settings.mediumPityDropTable, BoxShopPopup.GetPityDropRarityFromBox(settings, ChestItem.BIG_CHEST));
        Assert.Equal("Box ID is not supported!", Assert.Throws<ArgumentException>(() => BoxShopPopup.GetPityDropRarityFromBox(settings, 9)).Message);
    }

    [Fact]
    public void A_box_the_configuration_does_not_describe_is_an_error_and_not_one_spin()
    {
        var config = new BoxPopupConfig
        {
            boxes = new()
            {
                ["box-rare"] = new BoxPopupData { drops = new() { ["spin-amount"] = "3" } },
                ["box-epic"] = new BoxPopupData { drops = new() { ["spin-amount"] = "three" } },
                ["box-legendary"] = new BoxPopupData(),
            },
        };
        // The amount is stored as text and parsed. Text that is no number, a box without the entry
        // and a box missing altogether each throw, so bad configuration cannot pass as a valid
        // count.
        Assert.Equal(3, BoxPopupBase.SpinAmount(config, "box-rare"));
        Assert.Throws<FormatException>(() => BoxPopupBase.SpinAmount(config, "box-epic"));
        Assert.Throws<KeyNotFoundException>(() => BoxPopupBase.SpinAmount(config, "box-legendary"));
        Assert.Throws<KeyNotFoundException>(() => BoxPopupBase.SpinAmount(config, "box-mythic"));
    }
}
