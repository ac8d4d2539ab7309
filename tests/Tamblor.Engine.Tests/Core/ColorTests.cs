/*
 * Checks that Color.TryParseHtml reads colour names in any case and # with 3, 4, 6 or 8 hex
 * digits, doubling short digits and taking a missing alpha as FF, and refuses other text.
 */
namespace Tamblor.Engine.Tests;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#FFD23A", "FFD23AFF")]
    [InlineData("#ffd23a80", "FFD23A80")]
    [InlineData("#F80", "FF8800FF")]
    [InlineData("#F808", "FF880088")]
    [InlineData("red", "FF0000FF")]
    [InlineData("Orange", "FFA500FF")]
    [InlineData("FFD23A", null)]
    [InlineData("#FFD23", null)]
    [InlineData("#GG0000", null)]
    [InlineData("reddish", null)]
    [InlineData("", null)]
    public void A_colour_is_read_as_a_web_page_names_it(string text, string? expected)
    {
        var read = Color.TryParseHtml(text, out var color);
        Assert.Equal(expected, read ? color.ToHex(withAlpha: true) : null);
    }
}
