/*
 * Builds the notices and the choice dialog, each as two templates: a container with an empty
 * parent for its view, and the single line or button, which starts inactive and is made
 * separately.
 */
namespace Tamblor.Content.UI;

/// <summary>The notices and the choice dialog.</summary>
internal static class DialogTemplates
{
    private const float LongestNotice = 1400;

    /// <summary>
    /// The view gets two parents: a column under the header that stacks in reverse, and a box over
    /// the whole screen that is given no layout.
    /// </summary>
    public static SceneObject Notices() => Kit.Screen(
        CanvasOrder.Notices,
        Kit.Column().Gap(Kit.Unit).Tune<ColumnLayout>(stack => stack.Reverse = true)
            .Sized(Canvas.ReferenceSize.X).Pin(Align.Top, y: Kit.HeaderHeight + 3 * Kit.Unit).AsRect(out var stack),
        Kit.Box().Fill().AsRect(out var free))
        .With(new NoticeDialogView { parent = stack, freeParent = free });

    /// <summary>
    /// The plate fits itself to its text both ways, so the limit on the text's width is what keeps
    /// a long notice from stretching it across the screen.
    /// </summary>
    public static SceneObject NoticeLine() => Kit.Rounded(Palette.Ink.WithAlpha(0.94f), 40)
        .Tune<RoundedBox>(plate => (plate.OutlineColor, plate.OutlineWidth) = (Palette.Blue, 4)).Out(out RoundedBox plate)
        .InColumn(Kit.Text(out var text, TextLook.Body).FontSize(38).Tinted(Palette.Text)
            .With(new LayoutElement { MaxWidth = LongestNotice }))
        .Pad(6 * Kit.Unit, 18).With(new ContentSizeFitter { FitWidth = true, FitHeight = true })
        .With(new PopupElement { text = text, image = plate }).Inactive();

    /// <summary>
    /// The popup cannot be closed by a cross, so the row of buttons, empty at first, has to offer
    /// the way out.
    /// </summary>
    public static SceneObject Choice() => Kit.Popup(
        out var header,
        new PopupOptions(Width: 0, Closable: false, Order: CanvasOrder.ChoiceDialog),
        Kit.Text(out var question, TextLook.Body).FontSize(38).Sized(840).With(new LayoutElement { MinHeight = 120 }),
        Kit.Row().Gap(3 * Kit.Unit).AsRect(out var buttons))
        .With(new ChoiceDialogView { header = header, txtQuestion = question, content = buttons, openSound = false, closeSound = false });

    public static SceneObject ChoiceButton() => Kit.Button(out var button, "").Out(out SmartText caption).Out(out Image plate)
        .With(new ChoiceOptionView { optionText = caption, button = button, buttonImage = plate }).Inactive();
}
