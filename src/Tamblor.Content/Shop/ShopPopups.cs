using Tamblor.Client.Foundation;
using Tamblor.Client.Shop;

namespace Tamblor.Content.Shop;

/// <summary>The purchase popups of the shop, in one view that shows the one that fits.</summary>
internal static class ShopPopups
{
    private const float TitleHeight = 112;
    private const float BoxWidth = 1560;
    private const float CardWidth = 150;
    private const float CardHeight = 170;
    private const int CardColumns = 5;
    private const float InfoWidth = CardColumns * (CardWidth + 2 * Kit.Unit);
    private const float InfoHeadingHeight = 9 * Kit.Unit;

    public static SceneObject View()
    {
        var generic = Generic();
        var box = Box();
        var set = CosmeticSet();
        var shared = generic.Require<GenericShopPopup>();
        return Kit.Screen(CanvasOrder.Popup, Kit.Dim(), generic, box, set).Inactive().With(new VARNELShopPopupView
        {
            genericPopup = shared,
            tokenDoublerPopup = shared,
            cosmeticSetPopup = set.Require<CosmeticSetShopPopup>(),
            boxShopPopup = box.Require<VARNELBoxShopPopup>(),
            specialOfferPopup = shared,
            megaOfferPopup = shared,
        });
    }

    public static SceneObject ContentCard()
    {
        var ground = EffectWidgets.RarityGround(out var rarity, RarityExtension.RarityType.Item).Fill(6);
        return Kit.Rounded(Palette.Card, 24, Palette.CardDeep).Named("content").Sized(300, 380).WithChildren(
            ground,
            Kit.Picture("shape-vignette").Fill(6).Tinted(Palette.Ink.WithAlpha(0.35f)).As(out var vignette).Inactive(),
            Kit.Icon(out var icon, null, 190).Pin(Align.Center, y: -10),
            Kit.Icon(out var render, null, 240).Pin(Align.Bottom, y: 70).Inactive(),
            Kit.Text(out var title).FontSize(32).Pin(Align.Top, y: 16).Sized(270, 44),
            Kit.Text(out var bottom).FontSize(30).Pin(Align.Bottom, y: 16).Sized(270, 48))
            .With(new ProductContentUI
            {
                titleText = title,
                bottomText = bottom,
                iconImage = icon,
                animalRender = render,
                vignette = vignette,
                raritySwitchers = [rarity],
            });
    }

    private static SceneObject Generic()
    {
        var cards = Enumerable.Range(0, 5).Select(_ => ContentCard()).ToArray();
        var price = CurrencyWidgets.Price(out var button);
        var window = Window(out var title, GenericShopPopup.Width(3),
            Kit.Row(cards).Gap(3 * Kit.Unit),
            price).Named("shop-popup-generic");
        window.WithChildren(Kit.Icon(out var icon, "icon-coin", 96).Pin(Align.TopLeft, 24, 8));
        return window.Inactive().With(new GenericShopPopup
        {
            popupTitle = title,
            priceButton = button,
            elements = [.. cards.Select(card => card.Require<ProductContentUI>())],
            popupTransform = window.Rect(),
            popupIcon = icon,
        });
    }

    private static SceneObject Box()
    {
        var cards = Kit.Grid(CardWidth, CardHeight, CardColumns).AsRect(out var spawn);
        var price = CurrencyWidgets.Price(out var button);
        var bonus = Kit.Pill(Kit.Icon("icon-gift", 48), Kit.Text(out var bonusText).FontSize(34).Tinted(Palette.Yellow)).Inactive();
        var prompt = Kit.Text(out var promptText, TextLook.Small).FontSize(26).Sized(560, 40);
        var slider = Kit.Column(
            Kit.Row(Kit.Slider(out var quantity, 1, 1, 420), Kit.Text(out var count, TextLook.Heading).Sized(110, 0)).Gap(2 * Kit.Unit),
            Kit.Box(0, 56).Wide().WithChildren(bonus.Pin(Align.Center), prompt.Pin(Align.Center).As(out var promptGroup)))
            .Gap(Kit.Unit).Named("box-quantity");
        var left = Kit.Column(
            EffectWidgets.RarityGround(out var ground, RarityExtension.RarityType.Item).Sized(380, 380).WithChildren(
                Kit.Picture("shape-rays").Fill().Tinted(Color.White.WithAlpha(0.25f)).Turning(30),
                Kit.Icon(out var boxImage, "box-rare", 300).Pin(Align.Center)),
            Kit.Text(out var boxTitle, TextLook.Title),
            Kit.Text(out var spins, TextLook.Body).Sized(460, 0)).Gap(2 * Kit.Unit).Sized(480, 0);
        var contents = Kit.Column(
            Kit.Text("box-popup-contents", TextLook.Heading).Sized(0, InfoHeadingHeight),
            Kit.Scroll(out _, cards).Sized(InfoWidth, 560)).Gap(2 * Kit.Unit).Aligned(Align.Top).Fill();
        var odds = Kit.Column(
            Kit.Text(out var infoTitle, TextLook.Heading).Sized(InfoWidth - 2 * InfoHeadingHeight, InfoHeadingHeight),
            Kit.Column().Named("box-chances").Gap(Kit.Unit).AsRect(out var chanceParent),
            Kit.Text(out var moreInfo, TextLook.Body).FontSize(30).Sized(InfoWidth - 4 * Kit.Unit, 96)).Gap(2 * Kit.Unit).Aligned(Align.Top).Fill().Inactive();
        var flip = Kit.IconButton(out var flipButton, "icon-info", ButtonStyle.Yellow, InfoHeadingHeight).Named("box-info").Pin(Align.TopRight);
        var right = Kit.Box(InfoWidth, InfoHeadingHeight + 2 * Kit.Unit + 560).Named("box-info-panel").WithChildren(contents, odds, flip);
        var unavailable = Kit.Button(out _, "box-popup-unavailable", ButtonStyle.Grey).Inactive();
        var window = Window(out var title, BoxWidth,
            Kit.Row(left, right).Gap(6 * Kit.Unit),
            Kit.Row(slider, Kit.Spacer(), unavailable, price).Gap(3 * Kit.Unit).Wide()).Named("shop-popup-box");
        window.WithChildren(Kit.Icon(out var corner, "box-rare", 96).Pin(Align.TopLeft, 24, 8));
        return window.Inactive().With(new VARNELBoxShopPopup
        {
            popupTitle = title,
            priceButton = button,
            buyOnClick = false,
            boxImage = boxImage,
            cornerIcon = corner,
            titleText = boxTitle,
            openSpinsText = spins,
            unavailablePurchaseButton = unavailable,
            sliderParent = slider,
            slider = quantity,
            sliderValue = count,
            raritySwitchers = [ground],
            bonusGroup = bonus,
            bonusPromptGroup = promptGroup,
            bonusText = bonusText,
            bonusPromptText = promptText,
            spawnParent = spawn,
            animalCard = new Template("box-animal", AnimalCard),
            cosmeticCard = new Template("box-cosmetic", CosmeticCard),
            infoTitleText = infoTitle,
            infoElementContainer = right,
            primaryInfoElement = contents,
            secondaryInfoElement = odds,
            flipInfoButton = flipButton,
            moreInfoText = moreInfo,
            chanceParent = chanceParent,
            chanceRow = new Template("box-chance", ChanceRow),
        });
    }

    private static SceneObject ChanceRow() => Kit.Flat(Palette.PanelDeep, 20).Named("box-chance").InRow(
            Kit.Icon(out var icon, null, 64),
            Kit.Text(out var label, TextLook.Body).Aligned(Align.Left).Wide(),
            Kit.Text(out var value, TextLook.Heading).Tinted(Palette.Yellow))
        .Gap(2 * Kit.Unit).Pad(new Insets(2 * Kit.Unit, Kit.Unit)).Sized(InfoWidth - 4 * Kit.Unit, 80)
        .With(new BoxChanceRow { icon = icon, label = label, value = value });

    private static SceneObject AnimalCard()
    {
        var ground = EffectWidgets.RarityGround(out var rarity, RarityExtension.RarityType.Character).Fill(4);
        return Kit.Rounded(Palette.Card, 20, Palette.CardDeep).Named("box-animal").Sized(CardWidth, CardHeight)
            .WithChildren(ground, Kit.Icon(out var portrait, null, 140).Pin(Align.Bottom, y: 4))
            .With(new BoxShopPopupAnimalElement { animalIcon = portrait, raritySwitchers = [rarity] });
    }

    private static SceneObject CosmeticCard()
    {
        var ground = EffectWidgets.RarityGround(out var rarity, RarityExtension.RarityType.Item).Fill(4);
        return Kit.Rounded(Palette.Card, 20, Palette.CardDeep).Named("box-cosmetic").Sized(CardWidth, CardHeight)
            .WithChildren(ground, Kit.Icon(out var icon, null, 120).Pin(Align.Center))
            .With(new BoxShopPopupCosmeticElement { icon = icon, raritySwitchers = [rarity] });
    }

    private static SceneObject CosmeticSet()
    {
        var parts = Enumerable.Range(0, 4).Select(_ => Kit.Well(Kit.Icon(out Image _, null, 120)).Sized(160, 160)).ToArray();
        var images = parts.Select(part => part.GetInChildren<Image>()!).ToArray();
        var price = CurrencyWidgets.Price(out var button);
        var left = EffectWidgets.RarityGround(out var ground, RarityExtension.RarityType.Item).Sized(460, 520).WithChildren(
            Kit.Picture("shape-rays").Fill().Tinted(Color.White.WithAlpha(0.2f)).Turning(40),
            Kit.Icon(out var render, null, 440).Pin(Align.Center));
        var right = Kit.Column(
            Kit.Text(out var name, TextLook.Title),
            CurrencyWidgets.Countdown(out var timer),
            Kit.Grid(160, 160, 2, parts).Gap(2 * Kit.Unit),
            Kit.Text(out var bonus, TextLook.Body).Sized(520, 0),
            price).Gap(3 * Kit.Unit).Sized(560, 0);
        return Window(out var title, 1260, Kit.Row(left, right).Gap(6 * Kit.Unit)).Named("shop-popup-set").Inactive().With(new CosmeticSetShopPopup
        {
            popupTitle = title,
            priceButton = button,
            parts = images,
            setRender = render,
            raritySpriteSwitchers = [ground],
            timer = timer,
            setName = name,
            bonusText = bonus,
        });
    }

    /// <summary>A titled window with the red cross, like every popup's, that lives in a view of several.</summary>
    private static SceneObject Window(out SmartText title, float width, params IEnumerable<SceneObject?> children)
    {
        const float Margin = 2 * Kit.Unit;
        var banner = Kit.Flat(Palette.Sky, 24).Dock(Align.Top, TitleHeight, Margin).WithChildren(
            Kit.Flat(Color.White.WithAlpha(0.3f)).Dock(Align.Top, Kit.Unit, Kit.Unit + 2),
            Kit.Text(out title, TextLook.Title).FontSize(54).Fill(new Insets(TitleHeight + 32, Kit.Unit)),
            Kit.CloseButton().Pin(Align.Right, 12, -3));
        return Kit.Panel([banner, .. children]).Gap(4 * Kit.Unit)
            .Pad(new Insets(6 * Kit.Unit, Margin + TitleHeight + 5 * Kit.Unit, 6 * Kit.Unit, 6 * Kit.Unit))
            .Sized(width).Pin(Align.Center);
    }
}
