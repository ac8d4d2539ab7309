namespace Tamblor.Client.Shop;

/// <summary>
/// Buying a box by the batch, as the plain and the rarity box popups both offer it: whether a product sells that way, the
/// slider of how many, the free boxes that a batch earns, and the price and texts that follow the slider.
/// </summary>
public sealed class BoxBatch(Slider slider, SmartText sliderValue, SceneObject bonusGroup, SceneObject bonusPromptGroup, SmartText bonusText, SmartText bonusPromptText)
{
    private int minimumBonusBox;
    private int bonusBoxCount = 1;

    /// <summary>A box is sold by the batch when it can be bought again, for a virtual price at no discount, and the shop keeps terms for it.</summary>
    public static bool SellsByTheBatch(ShopProduct product, bool hasTerms) =>
        hasTerms && !product.oneTime && product.price is VirtualPrice { amount: > 0 } price && price.amount >= price.originalAmount;

    /// <summary>The free boxes that a batch of <paramref name="count"/> earns.</summary>
    public static int Bonus(int count, int minimum, int bonus) => minimum <= 0 ? 0 : count / minimum * bonus;

    /// <summary>The boxes that a batch of <paramref name="count"/> opens, its free ones with it.</summary>
    public int TotalBoxes(int count)
    {
        var bonus = Bonus(count, minimumBonusBox, bonusBoxCount);
        return bonus >= 1 ? count + bonus : count;
    }

    /// <summary>The terms of buying the box by the batch: the bonus that a batch earns, and how many fit in one purchase.</summary>
    public void SetTerms(ShopBoxData record)
    {
        (minimumBonusBox, bonusBoxCount) = (record.purchasedBoxCount, record.bonusBoxCount);
        bonusPromptText.LocalizedText = "box-popup-bonus-prompt".ToLsTag().LocalizeVariables(minimumBonusBox, bonusBoxCount);
        slider.MinValue = 1;

        // The count travels as one byte.
        slider.MaxValue = Math.Clamp((int)record.maxBoxesPerPurchase, 1, byte.MaxValue);
        slider.WholeNumbers = true;
        slider.SetValueWithoutNotify(1);
        sliderValue.Text = "x1";
    }

    /// <summary>A batch of <paramref name="count"/> chosen: its price, its count and the free boxes that it earns or is short of.</summary>
    public void ShowCount(int count, ShopProduct? product, PriceButton priceButton)
    {
        if (product?.price is VirtualPrice unit)
        {
            priceButton.SetPrice(new VirtualPrice(unit.CurrencyType, unit.amount * (uint)count, unit.originalAmount * (uint)count));
        }

        sliderValue.Text = $"x{count}";
        bonusGroup.SetActive(count >= minimumBonusBox);
        bonusPromptGroup.SetActive(count < minimumBonusBox);
        bonusText.LocalizedText = $"+{Bonus(count, minimumBonusBox, bonusBoxCount)} " + "free".ToLsTag();
    }
}
