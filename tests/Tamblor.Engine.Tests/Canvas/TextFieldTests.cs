/*
 * Checks a text field's typing, editing keys, password display, submission and sideways sliding.
 * Each test shows a field, gives it focus by a click or Focus, sends text with Type or keys with
 * Press, and reads the text, the label or the canvas's selection.
 */
namespace Tamblor.Engine.Tests;

public sealed class TextFieldTests : CanvasFixture
{
    [Fact]
    public void It_types_only_while_focused_and_within_its_limit()
    {
        var field = ShowField();
        field.CharacterLimit = 6;

        Type("lost");
        Click(Centre);
        // The tab is dropped and the tag is kept as typed, which makes five characters. The emoji
        // takes two UTF-16 units and would make seven, so it is refused whole and not cut in half.
        Type("<b>\tab😀");
        // The click in the corner takes the focus away; x would still have fitted as the sixth
        // character.
        Click(Vector2.One);
        Type("x");

        Assert.Equal(("<b>ab", false), (field.Label.PlainText, CanvasInput.IsTyping));
    }

    [Fact]
    public void Editing_keys_work_on_words_whole_characters_and_the_clipboard()
    {
        var field = ShowField();
        field.Text = "red fox😀";
        field.Focus();

        // Step by step: "red fox", then "fox" selected and cut to leave "red ", pasted at the
        // start as "foxred ", and Delete takes the r after the caret.
        Press(Key.Backspace);
        Press(Key.LeftCtrl, Key.LeftShift, Key.LeftArrow);
        Press(Key.LeftCtrl, Key.X);
        Press(Key.Home);
        Press(Key.LeftCtrl, Key.V);
        Press(Key.Delete);

        Assert.Equal("foxed ", field.Text);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        var field = ShowField();
        (field.ContentType, field.Text, Platform.Clipboard) = (TextContent.Password, "abc", "");
        field.Focus();

        // Everything is selected first, so that the copy has something it could take.
        Press(Key.LeftCtrl, Key.A);
        Press(Key.LeftCtrl, Key.C);

        Assert.Equal(("•••", ""), (field.Label.Text, Platform.Clipboard));
    }

    [Fact]
    public void Enter_submits_and_gives_up_the_keyboard_and_tab_types_nothing()
    {
        List<string> submitted = [];
        var field = ShowField();
        field.Submitted += submitted.Add;
        field.Focus();

        Press(Key.Tab);
        Type("hi");
        Press(Key.Enter);

        Assert.Equal(["hi"], submitted);
        Assert.Null(CanvasInput.Selected);
    }

    [Fact]
    public void Long_text_slides_so_that_the_caret_stays_in_view()
    {
        var field = ShowField();
        field.Focus();

        Type(new string('w', 40));
        // The caret's place in the label plus the label's slide is its place in the field, whose
        // right edge is 150 from the centre.
        Assert.Equal(150, field.Label.CaretAt(40).X + field.Label.RectTransform.AnchoredPosition.X, tolerance: 4);

        Press(Key.Home);
        Assert.Equal(0, field.Label.RectTransform.AnchoredPosition.X, tolerance: 0.01f);
    }

    private TextField ShowField()
    {
        var text = Box().With(new Label { Alignment = Align.Left }, out var label);
        label.RectTransform.Stretch();
        return Show(Box(300, 60).With(new Image()).With(new RectMask()).WithChildren(text)).Add(new TextField { Label = label });
    }
}
