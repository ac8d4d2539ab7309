/*
 * Checks the helpers that turn amounts, time spans, tags, enum values and colours into what the
 * interface shows. Expected amounts contain a decimal point, so the constructor sets the invariant
 * culture and `Dispose` puts the earlier one back.
 */
using System.Globalization;
using Tamblor.Client.Foundation;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using ItemType = Tamblor.Common.Game.ItemType;

namespace Tamblor.Client.Tests.Foundation;

public sealed class TextExtensionTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public TextExtensionTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        host.Dispose();
    }

    /// <summary>
    /// Amounts below 10000, negative ones too, are printed whole. Above that, 12.34 keeps two
    /// decimals and 123.456 is cut to one, 123.5. Rounding may lengthen the number: 99999 is
    /// 99.999k, which becomes 100k.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10k")]
    [InlineData(12340, "12.34k")]
    [InlineData(99999, "100k")]
    [InlineData(100000, "100k")]
    [InlineData(123456, "123.5k")]
    [InlineData(1234567, "1.23M")]
    [InlineData(123456789, "123.5M")]
    [InlineData(-50000, "-50000")]
    public void Amounts_are_shortened_to_a_few_digits(int amount, string expected) => Assert.Equal(expected, amount.FormatAmount());

    /// <summary>
    /// 125 s is 2 × 60 + 5, hence "2m 5s". Less than a minute gives "Just Now", and so does -30, a
    /// moment still 30 s ahead.
    /// </summary>
    [Theory]
    [InlineData(25 * 3600, "1d 1h")]
    [InlineData(61 * 60, "1h 1m")]
    [InlineData(125, "2m 5s")]
    [InlineData(59, "Just Now")]
    [InlineData(-30, "Just Now")]
    public void A_span_shows_its_two_largest_units(int secondsAgo, string expected) =>
        Assert.Equal(expected, (Time.UtcNow - TimeSpan.FromSeconds(secondsAgo)).SpanText());

    [Fact]
    public void Tags_and_placeholders_take_their_forms()
    {
        Assert.Equal("<ls>okay</ls>", "okay".ToLsTag());
        // `Tag` drops the equals sign when the value is empty, while `LogColor` below keeps it.
        Assert.Equal("<ls>okay</ls>", "okay".Tag("ls", ""));
        Assert.Equal("<color=#FF6E59>x</color>", "x".Tag("color", "#FF6E59"));
        Assert.Equal("<color=red>hello</color>", "hello".LogColor("red"));
        Assert.Equal("<color=>hello</color>", "hello".LogColor(""));
        // Placeholders go by number and not by position, and `{2}`, which has no argument, stays
        // as written.
        Assert.Equal("b a {2}", "{1} {0} {2}".LocalizeVariables("a", "b"));
        Assert.Equal("needs_definition_Tutorial", MapTheme.Tutorial.Localized());
        Assert.Equal(("Health Regen", "Health Regen", "Speed", "Shield"), (ItemType.HealthRegain.GetLocalized(),
            Match.BuffType.HealthRegain.GetLocalized(), ItemType.Speed.GetLocalized(), Match.BuffType.Shield.GetLocalized()));
        Assert.Equal("<ls>lobby-response-invalidticket</ls>", LobbyResponseCode.InvalidTicket.GetDescription());
        Assert.Equal(("box", "box"), (StringExtensions.GetBoxName(4), StringExtensions.GetBoxName(1)));
    }

    [Fact]
    public void Rarity_and_theme_colours_come_from_the_palette_and_fall_back_to_white()
    {
        // White comes both for a defined theme without a colour, `Tutorial`, and for the undefined
        // number 40. `Default` shares the grasslands colour.
        Assert.Equal((ColorDatabase.MapTheme.Grasslands, ColorDatabase.MapTheme.LavaWorld, Color.White, Color.White),
            (MapTheme.Default.GetColor(), MapTheme.LavaWorld.GetColor(), MapTheme.Tutorial.GetColor(), ((MapTheme)40).GetColor()));
        Assert.Equal((ColorDatabase.UI.Gold, ColorDatabase.Rarity.Hyper, Color.White),
            (Rarity.Legendary.GetColor(), Rarity.Hyper.GetColor(), ((Rarity)9).GetColor()));
        // Only the alpha changes; red, green and blue stay those of the palette entry.
        Assert.Equal(new Color(1, 94 / 255f, 76 / 255f, 0.5f), ColorDatabase.TeamEnemy.SetAlpha(0.5f));
    }
}
