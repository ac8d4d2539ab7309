using System.Globalization;
using System.Text.RegularExpressions;

namespace Tamblor.Client.Foundation;

/// <summary>How a price is written.</summary>
public static class PriceExtensions
{
    /// <summary>Answered by the store with a product's price and currency code, or with a text that begins "#ERR".</summary>
    public const string StorePriceQuery = "mtx-query-price";

    public static string GetDisplayText(this IPrice price) => price switch
    {
        _ when price.IsFree() => "free".ToLsTag(),
        VirtualPrice inGame => $"{TextSprite(inGame.CurrencyType)}{inGame.amount}",
        RealPrice real => StoreText(real),
        _ => "ERROR",
    };

    /// <summary>The struck-through price of an offer: the store's, rounded to a whole number, times the offer's value.</summary>
    public static string GetSlashedPriceValue(this RealPrice price)
    {
        var storeText = StoreText(price);
        if (storeText.Contains("#ERR"))
        {
            return storeText;
        }

        // The store writes its number in the player's culture.
        var point = Regex.Escape(CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator);
        var match = Regex.Match(storeText, $@"(?<numeric>[0-9]*(?:{point})?[0-9]+)?(?<text>[a-zA-Z\s]+)?");
        var amount = decimal.TryParse(match.Groups["numeric"].Value, out var parsed) ? Math.Round(parsed) * price.fakeValue : 0;
        var currency = match.Groups["text"].Value;
        return storeText.StartsWith(currency, StringComparison.Ordinal) ? $"{currency}{amount}" : $"{amount}{currency}";
    }

    private static string StoreText(RealPrice price) =>
        GlobalEvents.QueryValueWithParameter<string, string>(StorePriceQuery, price.id) ?? "";

    private static string TextSprite(CurrencyType currency) => currency switch
    {
        CurrencyType.Coins => InlineSprites.Coin,
        CurrencyType.Gems => InlineSprites.Gem,
        CurrencyType.StarPoints => InlineSprites.StarPoint,
        _ => "",
    };
}
