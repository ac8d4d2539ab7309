using System.Globalization;

namespace Tamblor.Client.Shop;

/// <summary>
/// What the two box popups share: the box on its rarity's ground, the panel that turns over, and for a box sold by the batch the
/// slider of how many with the free boxes that a batch earns, its price and its spins.
/// </summary>
public abstract class BoxPopupBase : BaseShopPopup
{
    private const float FlipSeconds = 0.125f;

    public required Image boxImage;
    public required Image cornerIcon;
    public required SmartText titleText;
    public required SmartText infoTitleText;
    public required SceneObject infoElementContainer;
    public required SceneObject primaryInfoElement;
    public required SceneObject secondaryInfoElement;
    public required SmartButton flipInfoButton;
    public required SceneObject unavailablePurchaseButton;
    public required SmartText openSpinsText;
    public required SmartText moreInfoText;
    public required SceneObject sliderParent;
    public required Slider slider;
    public required SmartText sliderValue;
    public required List<RaritySwitcher> raritySwitchers;
    public required SmartButton purchaseButton;
    public required SceneObject bonusGroup;
    public required SceneObject bonusPromptGroup;
    public required SmartText bonusText;
    public required SmartText bonusPromptText;

    protected Tween? flipInfoTween;
    protected ShopProduct? selectedProduct;
    protected ushort boxId;
    protected int spinAmount = 1;
    protected int minimumBonusBox;
    protected int bonusBoxCount = 1;
    protected bool isNormalPurchase;

    public ushort BoxId => boxId;

    public bool IsNormalPurchase => isNormalPurchase;

    public int Count => (int)slider.Value;

    /// <summary>A box is sold by the batch when it can be bought again, for a virtual price at no discount.</summary>
    public static bool OffersMultiBuy(ShopProduct product) =>
        !product.oneTime && product.price is VirtualPrice { amount: > 0 } price && price.amount >= price.originalAmount;

    /// <summary>The free boxes that a batch of <paramref name="count"/> earns: a bonus for each full minimum bought.</summary>
    public static int Bonus(float count, int minimum, int bonus) =>
        minimum <= 0 ? 0 : (int)MathF.Floor(count / minimum * bonus);

    /// <summary>
    /// The spins that one box of <paramref name="nameKey"/> is worth. A box missing from the configuration, or a spin count that is
    /// not a whole number, is an error of the configuration: no count is made up for it.
    /// </summary>
    public static int SpinAmount(BoxPopupConfig config, string nameKey) =>
        int.Parse(config.boxes[nameKey].drops["spin-amount"], NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>The boxes that a batch of <paramref name="count"/> opens, its free ones with it.</summary>
    public static int TotalBoxes(int count, int minimum, int bonus) =>
        Bonus(count, minimum, bonus) is var free and >= 1 ? count + free : count;

    protected override void OnAwake()
    {
        flipInfoButton.onClick += FlipInfo;
        slider.ValueChanged += OnSliderValueChange;
        purchaseButton.onClick += OnClickedPurchase;
    }

    protected sealed override void OnDisplay(ShopProduct product)
    {
        if (product.contents.FirstOrDefault() is not BoxProductContents box)
        {
            throw new InvalidOperationException("TRYING TO SHOW BOX SHOP POPUP BUT CONTENT IS NOT BOX PRODUCT CONTENT");
        }

        (selectedProduct, boxId) = (product, box.id);
        unavailablePurchaseButton.SetActive(false);
        priceButton.SceneObject.SetActive(true);
        var record = userSession.Domain<UserShopDomain>().boxes.GetValueOrDefault(boxId);
        isNormalPurchase = !(OffersMultiBuy(product) && record is not null);
        sliderParent.SetActive(!isNormalPurchase);
        UpdateVisuals(box);
        if (record is not null)
        {
            UpdateShopDomain(record);
        }

        bonusGroup.SetActive(false);
        bonusPromptGroup.SetActive(sliderParent.ActiveSelf);
        UpdateSpinText();
    }

    protected abstract void UpdateVisuals(BoxProductContents box);

    protected abstract void UpdateSpinText();

    /// <summary>The boxes that the spin text counts: the slider's while it shows, one otherwise.</summary>
    protected int TotalBoxes() => TotalBoxes(sliderParent.ActiveSelf ? Count : 1, minimumBonusBox, bonusBoxCount);

    /// <summary>"Open 3 boxes", as the spin texts name what is opened.</summary>
    protected static string BoxText(ushort id, int totalBoxes)
    {
        var nameKey = StringExtensions.GetBoxName(id);
        return totalBoxes > 1 ? $"{nameKey}-plural".ToLsTag().LocalizeVariables(totalBoxes) : $"{nameKey}-singular".ToLsTag().ToLocalized();
    }

    /// <summary>The front face shown and the back hidden, laid out at once.</summary>
    protected void ShowPrimaryInfo()
    {
        // A flip still turning from an earlier showing would swap the faces back when it ends.
        flipInfoTween?.Cancel();
        infoElementContainer.Transform.LocalScale = Vector3.One;
        primaryInfoElement.SetActive(true);
        secondaryInfoElement.SetActive(false);
        Canvases.ForceUpdate();
    }

    private void UpdateShopDomain(ShopBoxData record)
    {
        (minimumBonusBox, bonusBoxCount) = (record.purchasedBoxCount, record.bonusBoxCount);
        bonusPromptText.LocalizedText = "box-popup-bonus-prompt".ToLsTag().LocalizeVariables(minimumBonusBox, bonusBoxCount);
        slider.MinValue = 1;

        // The count travels as one byte.
        slider.MaxValue = Math.Clamp((int)record.maxBoxesPerPurchase, 1, byte.MaxValue);
        slider.SetValueWithoutNotify(1);
        sliderValue.Text = "x1";
    }

    private void OnClickedPurchase()
    {
        if (isNormalPurchase)
        {
            Buy();
        }
        else if (selectedProduct is not null && TryStartBuying())
        {
            GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
            LobbyConnection.Send(PacketFactory.Growing(LobbyProtocol.PurchaseBoxes).With(selectedProduct.id).With((byte)slider.Value));
            SceneObject.GetInParents<ShopPopupView>()?.Close();
        }
    }

    private void OnSliderValueChange(float value)
    {
        if (selectedProduct?.price is VirtualPrice unit)
        {
            var times = (uint)value;
            priceButton.SetPrice(new VirtualPrice(unit.CurrencyType, unit.amount * times, unit.originalAmount * times));
        }

        sliderValue.Text = $"x{value}";
        bonusGroup.SetActive(value >= minimumBonusBox);
        bonusPromptGroup.SetActive(value < minimumBonusBox);
        bonusText.LocalizedText = $"+{Bonus(value, minimumBonusBox, bonusBoxCount)} " + "free".ToLsTag();
        UpdateSpinText();
    }

    private void FlipInfo()
    {
        flipInfoTween?.Cancel();
        flipInfoTween = Tween.ScaleX(infoElementContainer.Transform, 1, 0, FlipSeconds).SetOnComplete(OnInfoFLip);
    }

    private void OnInfoFLip()
    {
        primaryInfoElement.SetActive(!primaryInfoElement.ActiveSelf);
        secondaryInfoElement.SetActive(!secondaryInfoElement.ActiveSelf);
        flipInfoTween = Tween.ScaleX(infoElementContainer.Transform, 0, 1, FlipSeconds);
    }
}
