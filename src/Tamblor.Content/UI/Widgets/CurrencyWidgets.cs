using ItemType = Tamblor.Common.Items.ItemType;


namespace Tamblor.Content.UI;

/// <summary>Counters, prices and the icons that fly between them.</summary>
public static class CurrencyWidgets
{
    private const float CounterWidth = 220;
    private const float IconOverhang = 10;
    private const float CounterIcon = 84;

    /// <summary>The header's counter of a resource, on which gains land.</summary>
    public static SceneObject Counter(out ResourceHolderElement counter, ItemType type, string icon) =>
        Capsule(icon, out var amount, out var holder)
            .With(new ResourceHolderElement { holder = holder, resourceText = amount, resourceType = type, animateOnAdd = true },
                out counter);

    public static SceneObject Currency(out CurrencyElement currency, CurrencyType type, string icon) =>
        Capsule(icon, out var amount, out var holder)
            .With(new CurrencyElement { CurrencyId = type, sprite = icon, currencyText = amount, AttractorPoint = holder }, out currency);

    /// <summary>A button that shows a price, and gives a little hop now and then.</summary>
    public static SceneObject Price(out PriceButton button, ButtonStyle style = ButtonStyle.Green) =>
        Price(out button, style, parts => new PriceButton(parts));

    /// <summary>A price button of a kind of its own, built from the pieces of the plate.</summary>
    public static SceneObject Price<T>(out T button, ButtonStyle style, Func<PriceButtonParts, T> make)
        where T : PriceButton
    {
        var inGame = Kit.Row(Kit.Icon(out var icon, "icon-gem", 56), Kit.Text(out var price).FontSize(44), Slashed(out var before))
            .Gap(Kit.Unit);
        var money = Kit.Row(Kit.Text(out var realPrice).FontSize(40), Slashed(out var realBefore)).Gap(Kit.Unit).Inactive();
        var hop = Curve.Smooth((0, 1), (2.4f, 1), (2.55f, 1.16f), (2.75f, 0.96f), (3, 1));
        var shine =
            new AnimationClip("shine", 3, (_, time) => icon.Transform.LocalScale = new Vector3(hop.Evaluate(time))) { Loops = true };
        return Kit.Plate(style, inGame, money).Named("price").Sized(Kit.ButtonWidth, Kit.ButtonHeight)
            .With(new ClipPlayer(), out var player)
            .Pressed(button = make(new PriceButtonParts(
                inGame.Rect(), icon, price, before.RectTransform, before, money.Rect(), realPrice, realBefore.RectTransform, realBefore,
                player, shine)));
    }

    /// <summary>A clock and the time that is left, in a capsule.</summary>
    public static SceneObject Countdown(out RemainingTimeElement countdown) =>
        Kit.Pill(Kit.Icon("icon-clock", 40), Kit.Text(out var text, TextLook.Small)).Named("countdown").Pad(12, 6).Gap(2)
            .With(new RemainingTimeElement { timerText = text }, out countdown);

    internal static SceneObject FlyingIcon() =>
        Kit.Icon(out var image, "icon-coin", CounterIcon).With(new ResourceImageElement { currencyImage = image });

    internal static SceneObject TallyLine() =>
        Kit.Card(Kit.Text(out var title).Aligned(Align.Left).Wide(), Kit.Text(out var amount, TextLook.Heading).Tinted(Palette.Yellow))
            .With(new KeyAmountElement { titleText = title, amountText = amount });

    private static SceneObject Capsule(string icon, out SmartText amount, out RectTransform holder) =>
        Kit.Box(CounterWidth, CounterIcon).Named(icon).WithChildren(
            Kit.Flat(Palette.Ink.WithAlpha(0.85f)).Fill(new Insets(CounterIcon / 3, IconOverhang, 0, IconOverhang)),
            Kit.Text(out amount).Fill(new Insets(CounterIcon, 0, 2 * Kit.Unit, 0)),
            Kit.Icon(icon, CounterIcon).Pin(Align.Left).AsRect(out holder));

    /// <summary>The price before a sale. Its line is as wide as its text, so an empty one shows nothing.</summary>
    private static SceneObject Slashed(out SmartText text) => Kit.Text(out text).FontSize(30)
        .WithChildren(Kit.Flat(Palette.Red).Fill(new Insets(0, 16)).Rotated(0, 0, 8));
}
