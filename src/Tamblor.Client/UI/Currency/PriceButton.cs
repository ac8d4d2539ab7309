using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.UI;

/// <summary>The pieces of a price button's template, for either kind of price button.</summary>
public sealed record PriceButtonParts(
    RectTransform VirtualPriceGroup,
    Image CurrencyImage,
    Label PriceText,
    RectTransform SlashPriceRect,
    Label SlashPriceText,
    RectTransform RealPriceGroup,
    Label RealPriceText,
    RectTransform RealSlashPriceRect,
    Label RealSlashPriceText,
    ClipPlayer Animation,
    AnimationClip Shine);

/// <summary>A button that shows a price: free, in a currency of the game, or in money, with what it was before.</summary>
public class PriceButton : AnimatedSmartButton
{
    public required RectTransform virtualPriceGroup;
    public required Image currencyImage;
    public required Label priceText;
    public required RectTransform slashPriceRect;
    public required Label slashPriceText;
    public required RectTransform realPriceGroup;
    public required Label realPriceText;

    /// <summary>Holds the money price from before; the template alone decides whether it shows.</summary>
    public required RectTransform realSlashPriceRect;
    public required Label realSlashPriceText;
    public required ClipPlayer animation;
    public required AnimationClip shine;
    public bool playAnimation = true;

    public PriceButton()
    {
    }

    [SetsRequiredMembers]
    public PriceButton(PriceButtonParts parts) =>
        (virtualPriceGroup, currencyImage, priceText, slashPriceRect, slashPriceText, realPriceGroup, realPriceText, realSlashPriceRect,
            realSlashPriceText, animation, shine) = parts;

    public void SetPrice(IPrice p)
    {
        virtualPriceGroup.SceneObject.SetActive(p.IsFree() || p is VirtualPrice);
        realPriceGroup.SceneObject.SetActive(!p.IsFree() && p is RealPrice);
        currencyImage.SceneObject.SetActive(!p.IsFree());
        slashPriceRect.SceneObject.SetActive(!p.IsFree() && p is VirtualPrice reduced && reduced.amount < reduced.originalAmount);
        if (p.IsFree())
        {
            priceText.Text = "free".ToLsTag().ToLocalized();
        }
        else if (p is VirtualPrice price)
        {
            (priceText.Text, slashPriceText.Text) = ($"{price.amount}", $"{price.originalAmount}");
            currencyImage.Sprite = ResourceSpriteDatabase.GetIcon(price.CurrencyType);
        }
        else if (p is RealPrice money)
        {
            realPriceText.Text = money.GetDisplayText();
            realSlashPriceText.Text = money.IsFake() ? money.GetSlashedPriceValue() : "";
        }

        RestartShine();
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (playAnimation)
        {
            animation.Play(shine);
        }
    }

    /// <summary>A new price is greeted with the shine from its beginning; a button that is off stays still.</summary>
    private void RestartShine()
    {
        if (!playAnimation)
        {
            return;
        }

        animation.Stop();
        if (IsActiveAndEnabled)
        {
            animation.Play(shine);
        }
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        animation.Stop();
    }
}
