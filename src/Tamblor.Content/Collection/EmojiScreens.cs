/*
 * Builds the emoji picker popup and the cell for one emoji. Picker gives the grid's rect to a
 * UIList as the parent for cells, and passes that list and the popup's buttons to
 * EmojiPickerPopUp.
 */
using Tamblor.Client.Collection;

namespace Tamblor.Content.Collection;

/// <summary>The emoji picker: every emoji in a grid, the player's own first.</summary>
internal static class EmojiScreens
{
    private const float CellSize = 136;
    /// <summary>
    /// Six cells of 136 take 816 of the popup's 1080, which leaves 264 for gaps and padding.
    /// </summary>
    private const int Columns = 6;

    public static SceneObject Picker()
    {
        var grid = Kit.Grid(CellSize, CellSize, Columns).Gap(2 * Kit.Unit).Pad(Kit.Unit).AsRect(out var cells);
        var popup = Kit.Popup(
            "emoji-picker-title",
            new PopupOptions(Width: 1080),
            Kit.Pill(Kit.Icon("icon-emoji", 48), Kit.Text("emoji-picker-owned").FontSize(30), Kit.Text(out var count).FontSize(30)).Gap(12),
            Kit.Scroll(out _, grid).Sized(0, 620).Wide());
        var close = popup.GetInChildren<CloseViewButton>()!;
        var background = new SmartButton { sound = false };
        // The name must match the child that Kit.Popup creates; if there is none, the press is not
        // attached to anything.
        popup.Transform.Find("dim")?.SceneObject.Pressed(background);
        // The first With yields the picker so that its list can be attached to the same object as
        // well.
        return popup.With(new EmojiPickerPopUp
        {
            emojiList = new UIList { contentParent = cells },
            emojiCountText = count,
            closeButton = close,
            bgButton = background,
        }, out var picker).With(picker.emojiList);
    }

    public static SceneObject Cell()
    {
        var button = new AnimatedSmartButton();
        return Kit.Tile(CellSize, CellSize).Named("emoji-choice").Solid().WithChildren(Kit.Icon(out var emoji, size: CellSize - 3 * Kit.Unit)
            .Pin(Align.Center)).Pressed(button).With(new EmojiPickerElement { emojiImage = emoji, button = button });
    }
}
