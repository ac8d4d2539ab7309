/*
 * Builds the context menu and its entries. Menu lays an arrow, a body and an empty column on a
 * screen, and hands that column to ContextMenuView as the parent for entries. Entry builds one
 * button with a plate picture for each colour.
 */
using Tamblor.Client.Collection;

namespace Tamblor.Content.Collection;

/// <summary>The small menu of actions that opens beside a row.</summary>
internal static class ContextMenuWidgets
{
    private const float ArrowSize = 40;
    private const float EntryHeight = 88;

    /// <summary>In the order of <see cref="ContextButtonColor"/>.</summary>
    private static readonly ButtonStyle[] Styles =
        [ButtonStyle.Blue, ButtonStyle.Red, ButtonStyle.Grey, ButtonStyle.Green, ButtonStyle.Yellow, ButtonStyle.Purple];

    public static SceneObject Menu()
    {
        // The arrow is a square turned by 45 degrees. It comes before the body, which covers its
        // inner part and starts 20 in from the edge, so only the tip sticks out.
        var panel = Kit.Column(
            Kit.Rounded(Palette.Panel, Kit.Unit).Sized(ArrowSize, ArrowSize).Pin(Align.Left, Kit.Unit / 2).Rotated(0, 0, 45),
            Kit.Rounded(Palette.Panel, 32, Palette.PanelDeep).Solid().Fill(new Insets(ArrowSize / 2, 0)),
            Kit.Column().Gap(Kit.Unit).AsRect(out var entries))
            .Pad(ArrowSize / 2 + 2 * Kit.Unit, 2 * Kit.Unit).With(new ContentSizeFitter { FitWidth = true, FitHeight = true });
        // With an order of Popup + 50 the menu lies 51 above the chat panel. The close area fills
        // the screen and comes before the panel, so the panel stays on top of it.
        return Kit.Screen(CanvasOrder.Popup + 50, Kit.Box().Fill().With(new ContextMenuCloseArea()), panel)
            .With(new ContextMenuView { rect = panel.Rect(), elementParent = entries }).Inactive();
    }

    public static SceneObject Entry() => Kit.Button(out var button, "").Sized(Kit.ButtonWidth, EntryHeight).FontSize(34)
        .Out(out SmartText title).Out(out Image plate).With(new ContextMenuElement
        {
            button = button,
            text = title,
            bgImage = plate,
            bgSprites = [.. Styles.Select(style => SpriteLibrary.Get(Kit.PlateOf(style)))],
        });
}
