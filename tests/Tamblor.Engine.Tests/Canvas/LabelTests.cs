/*
 * Checks labels through what they end up showing: parsed text, vertex colours, measured widths,
 * shrinking and link clicks. The kerning test measures bare labels, while the others place one in
 * a box through the inherited fixture. Where a test changes a live label, it reads the result
 * straight back without stepping a frame.
 */
namespace Tamblor.Engine.Tests;

public sealed class LabelTests : CanvasFixture
{
    /// <summary>
    /// The rows cover tags left open, a surplus closing tag that vanishes, and malformed tags, such
    /// as a two-digit colour, that stay as text.
    /// </summary>
    [Theory]
    [InlineData("<color=lime>a</color><b>b<s>c", "abc")]
    [InlineData("<size=70%>a<br><line-height=130%><alpha=#88>b</size></size>", "a\nb")]
    [InlineData("<uppercase>up</uppercase> down", "UP down")]
    [InlineData("1 < 2 > 0 <nonsense> <color=#12> <size=> <", "1 < 2 > 0 <nonsense> <color=#12> <size=> <")]
    public void Known_tags_are_read_and_anything_else_is_shown(string text, string shown)
    {
        var label = Show(Box()).Add(new Label { Text = text });
        Assert.Equal(shown, label.PlainText);

        label.RichText = false;
        Assert.Equal(text, label.PlainText);
    }

    [Fact]
    public void Colours_nest_and_keep_the_labels_own_alpha()
    {
        Show(Box().With(
            new Label { Text = "<color=#FF0000>a<color=#00FF0080>b</color>c</color>d", Style = TextStyle.Plain, Alpha = 0.5f }));

        // Green's own alpha 0x80 is 128, which the label's 0.5 halves to 64/255.
        Color[] expected = [Color.Red.WithAlpha(0.5f), Color.Green.WithAlpha(64 / 255f), Color.Red.WithAlpha(0.5f), new(1, 1, 1, 0.5f)];
        Assert.Equal(
            expected.Select(color => color.Premultiplied().Pack()),
            Canvases.BuildScreenMesh().Vertices.Chunk(4).Select(quad => quad[0].Color));
    }

    [Fact]
    public void Pairs_are_kerned()
    {
        Assert.True(Width("AV") < Width("A") + Width("V") - 3);

        static float Width(string text) => new Label { Text = text, FontSize = 100 }.PreferredWidth;
    }

    [Fact]
    public void Long_text_shrinks_before_it_splits_a_word_and_is_cut_short_last()
    {
        var label = Show(Box(200, 120)).Add(new Label { Text = "Extraordinary", FontSize = 50, WordWrap = true, AutoSize = true });
        Assert.Equal((1, false), (label.LineCount, label.Overflows));
        Assert.InRange(label.ShownFontSize, 24, 30);

        (label.WordWrap, label.MinFontSize, label.Ellipsis) = (false, 40, true);
        Assert.Matches("^Extra.*…$", label.PlainText);
        Assert.False(label.Overflows);
    }

    [Fact]
    public void Only_a_click_on_a_link_reports_it()
    {
        List<string> opened = [];
        Show(Box(600, 100).With(new Label { Text = "mmmm<link=\"terms\">mmmm</link>" }).With(new LabelLinks(), out var links));
        links.Clicked += opened.Add;

        // The link is the right half of the centred text, so only the second click lands on it.
        Click(Centre - new Vector2(30, 0));
        Click(Centre + new Vector2(30, 0));

        Assert.Equal(["terms"], opened);
    }
}
