/*
 * Builds the button that opens the emoji wheel and the template for the choices around it. Wheel
 * hands Choice to its IngameEmojiButton as the prefab, and both are sized by ChoiceSize.
 */
namespace Tamblor.Content.UI;

/// <summary>The emoji wheel and its choices.</summary>
public static class EmojiWidgets
{
    private const float ChoiceSize = 112;

    /// <summary>
    /// One template serves every wheel, but its pieces are made inside the lambda, so each run
    /// wires an EmojiButton to its own images, key label and instruction box.
    /// </summary>
    public static Template<EmojiButton> Choice { get; } = new(() => Kit.Icon(out var bubble, "shape-circle", ChoiceSize).Named("emoji")
        .WithChildren(
            Kit.Icon(out var emoji).Fill(Kit.Unit),
            Kit.Icon("icon-keycap", 48).Pin(Align.BottomRight, -Kit.Unit, -Kit.Unit)
                .WithChildren(Kit.Text(out var key, TextLook.Small).Verbatim().Fill(new Insets(6, 4, 6, 10))),
            Kit.Box().Named("instruction").As(out var instruction))
        .Pressed(new EmojiButton { emojiImage = emoji, bubbleImage = bubble, buttonText = key, instructionButton = instruction }));

    /// <summary>It reads the user's equipped emojis when it is made.</summary>
    public static SceneObject Wheel(out IngameEmojiButton wheel) =>
        Kit.Picture(Kit.PlateOf(ButtonStyle.Purple)).Named("emoji-wheel").Sized(ChoiceSize, ChoiceSize).Solid()
            .WithChildren(Kit.Icon("icon-emoji", 72).Pin(Align.Center, y: 4))
            .With(new EmojiSmartButton(), out var button)
            .With(new IngameEmojiButton { emojiButtonPrefab = Choice, clickButton = button, radius = 168 }, out wheel);
}
