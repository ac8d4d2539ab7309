/*
 * Lets the player edit a line of text, leaving text, caret and selection to a TextEditor and the
 * drawing to Label and TextCaret. Focus and Unfocus only change CanvasInput.Selected; OnSelect and
 * OnDeselect keep IsFocused. Input changes the editor first, then Show copies its state to the
 * visuals, and ValueChanged comes last, if the text differs. CharacterLimit and the ContentType
 * filter act on typed and pasted text, not on text assigned by code.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Engine;

public enum TextContent
{
    Any,
    Digits,

    /// <summary>Digits, a point and a minus sign.</summary>
    Decimal,

    /// <summary>Shown as dots, and never copied.</summary>
    Password,
}

/// <summary>
/// A one-line text box. Its label should be stretched over a parent with a <see cref="RectMask"/>, in which long text slides.
/// </summary>
public class TextField : Control, IDragHandler, ISelectHandler, IDeselectHandler, IKeyHandler
{
    private const char PasswordDot = '•';

    private readonly TextEditor editor = new();
    private TextCaret? caret;
    /// <summary>
    /// The part of the label's X position that scrolling has added; 0 or less when long text is
    /// moved left.
    /// </summary>
    private float slide;

    public event Action<string>? ValueChanged;

    /// <summary>Enter was pressed. The field has given up the keyboard by then, and may be told to <see cref="Focus"/> again.</summary>
    public event Action<string>? Submitted;

    public event Action<string>? Focused;

    /// <summary>The field has lost the keyboard, in whatever way.</summary>
    public event Action<string>? EditEnded;

    public required Label Label { get; init; }

    /// <summary>Enabled while the text is empty.</summary>
    public Label? Placeholder { get; init; }

    /// <summary>The most characters that can be typed; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public TextContent ContentType { get; set => Set(ref field, value); }

    public bool IsFocused { get; private set; }

    [AllowNull]
    public string Text
    {
        get => editor.Text;
        set
        {
            var before = Text;
            SetTextWithoutNotify(value);
            NotifyIfChanged(before);
        }
    }

    /// <summary>
    /// Null counts as empty. Equal text is left alone, which keeps the caret and selection;
    /// different text puts the caret at its end.
    /// </summary>
    public void SetTextWithoutNotify(string? text)
    {
        if ((text ?? "") != Text)
        {
            editor.Replace(text ?? "");
            Show();
        }
    }

    /// <summary>Takes the keyboard, if the field can be used.</summary>
    public void Focus()
    {
        if (IsUsable)
        {
            CanvasInput.Selected = SceneObject;
        }
    }

    public void Unfocus()
    {
        if (CanvasInput.Selected == SceneObject)
        {
            CanvasInput.Selected = null;
        }
    }

    public void SelectAll()
    {
        editor.SelectAll();
        Show();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!Accepts(eventData))
        {
            return;
        }

        // The index is read before focusing, since a focused Show may slide the label under the
        // pointer.
        MoveCaretTo(eventData, RawInput.Modifiers.HasFlag(KeyModifiers.Shift));
        Focus();
        if (eventData.ClickCount > 1)
        {
            SelectAll();
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        // A drag that follows a double click would otherwise shrink the selection it just made.
        if (Accepts(eventData) && eventData.ClickCount == 1)
        {
            MoveCaretTo(eventData, selecting: true);
        }
    }

    public virtual void OnSelect()
    {
        IsFocused = true;
        Show();
        Focused.InvokeEach(Text);
    }

    public virtual void OnDeselect()
    {
        // WhenDisabled calls this after Unfocus, which may already have led here; the check keeps
        // EditEnded to one call per loss of focus.
        if (IsFocused)
        {
            IsFocused = false;
            Show();
            EditEnded.InvokeEach(Text);
        }
    }

    public void OnKey(KeyEvent key)
    {
        if (key.Phase == KeyPhase.Up || !IsUsable)
        {
            return;
        }

        switch (key.Key)
        {
            // Enter in another phase, as when held, goes to the default branch, where Edit has no
            // case for it.
            case Key.Enter or Key.NumpadEnter when key.Phase == KeyPhase.Down:
                Unfocus();
                Submitted.InvokeEach(Text);
                break;
            case Key.Escape:
                Unfocus();
                break;
            default:
                var before = Text;
                Edit(key);
                // Needed even when the text is unchanged, because the key may have moved only the
                // caret or the selection.
                Show();
                NotifyIfChanged(before);
                break;
        }
    }

    /// <summary>
    /// With rich text off, typed tags stay visible characters, so label positions and editor
    /// indices keep matching.
    /// </summary>
    protected override void WhenCreated()
    {
        (Label.RichText, Label.WordWrap, Label.Ellipsis) = (false, false, false);
        Show();
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        Unfocus();
        OnDeselect();
    }

    protected override void WhenSettingChanged() => Show();

    private void Edit(KeyEvent key)
    {
        // AltGr arrives as Ctrl with Alt, and types characters rather than commands.
        var control = (key.Modifiers & ~KeyModifiers.Shift) == KeyModifiers.Control;
        var shift = key.Modifiers.HasFlag(KeyModifiers.Shift);
        // An arrow without Shift leaves a selection at its edge instead of stepping: with 2 to 5
        // selected, Left goes to 2 and Right to 5.
        var collapses = editor.HasSelection && !shift;
        switch (key.Key)
        {
            case Key.None:
                Type(key.Text);
                break;
            case Key.LeftArrow:
                editor.MoveTo(collapses ? editor.SelectionStart : editor.Before(control), shift);
                break;
            case Key.RightArrow:
                editor.MoveTo(collapses ? editor.SelectionEnd : editor.After(control), shift);
                break;
            case Key.Home or Key.End:
                editor.MoveTo(key.Key == Key.Home ? 0 : Text.Length, shift);
                break;
            case Key.Backspace:
                // The index matters only without a selection; DeleteTo otherwise removes just the
                // selection.
                editor.DeleteTo(editor.Before(control));
                break;
            case Key.Delete:
                editor.DeleteTo(editor.After(control));
                break;
            case Key.A when control:
                editor.SelectAll();
                break;
            case Key.C or Key.X when control && editor.HasSelection && ContentType != TextContent.Password:
                Platform.Clipboard = editor.Selection;
                if (key.Key == Key.X)
                {
                    editor.DeleteTo(editor.Caret);
                }

                break;
            case Key.V when control:
                // Line breaks become spaces before filtering, since Allows would drop them and
                // join the words: two lines "a" and "b" paste as "a b".
                Type(Platform.Clipboard.Trim().ReplaceLineEndings(" "));
                break;
        }
    }

    private void Type(string typed)
    {
        // When the filter leaves nothing, Insert is not called, so a refused key does not delete
        // the selection.
        if (string.Concat(typed.Where(Allows)) is { Length: > 0 } allowed)
        {
            editor.Insert(allowed, CharacterLimit);
        }
    }

    private bool Allows(char character) => ContentType switch
    {
        TextContent.Digits => char.IsAsciiDigit(character),
        TextContent.Decimal => char.IsAsciiDigit(character) || character is '.' or '-',
        _ => !char.IsControl(character),
    };

    private void NotifyIfChanged(string before)
    {
        if (Text != before)
        {
            ValueChanged.InvokeEach(Text);
        }
    }

    private void MoveCaretTo(PointerEventData eventData, bool selecting)
    {
        editor.MoveTo(Label.IndexAt(Label.RectTransform.ScreenToLocal(eventData.Position).X), selecting);
        Show();
    }

    private void Show()
    {
        // Settings can change before the field is attached or after its label is gone; there is
        // nothing to update then.
        if (AttachedRect is null || !Label.IsAlive())
        {
            return;
        }

        // One dot for each char, so an index into the dots is also an index into the text.
        Label.Text = ContentType == TextContent.Password ? new string(PasswordDot, Text.Length) : Text;
        Placeholder?.Enabled = Text.Length == 0;
        SlideCaretIntoView();
        if (IsFocused)
        {
            // Made on first focus and afterwards only enabled or disabled.
            caret ??= Label.SceneObject.Add(new TextCaret());
            caret.Show(Label.CaretAt(editor.Caret), Label.CaretAt(editor.Anchor), Label.Color);
        }

        caret?.Enabled = IsFocused;
    }

    /// <summary>
    /// Works in the label's own coordinates, where a caret at x appears at x + slide. The old slide
    /// is kept unless it leaves a gap after the text or hides the caret. For a window from 0 to
    /// 100, right is 97; with text and caret ending at 150 the slide becomes -53, and Home brings
    /// it back to 0. Without focus it is 0, showing the start.
    /// </summary>
    private void SlideCaretIntoView()
    {
        var wanted = 0f;
        if (IsFocused)
        {
            var (window, x) = (Label.RectTransform.Rect, Label.CaretAt(editor.Caret).X);
            var right = window.Max.X - TextCaret.Thickness;
            var leastNeeded = Math.Min(right - Label.CaretAt(Text.Length).X, 0);
            // The left edge is applied last, so it wins if both edges cannot be met.
            wanted = Math.Max(Math.Min(Math.Max(slide, leastNeeded), right - x), window.X - x);
        }

        // Adding only the difference preserves whatever position the label was given otherwise.
        Label.RectTransform.AnchoredPosition += new Vector2(wanted - slide, 0);
        slide = wanted;
    }
}
