/*
 * Builds the editor for the layout of the touch controls. Control puts a likeness at the place
 * that HudControls names, with a frame that stays hidden until it is wanted. The view gets these
 * elements, the slider with its figure, and the calls from the save and reset buttons.
 */
using Tamblor.Client.Lobby;
using Tamblor.Client.Match;
using Tamblor.Content.Match;

namespace Tamblor.Content.Lobby;

/// <summary>The screen on which likenesses of the touch controls are moved and resized.</summary>
internal static class LayoutEditor
{
    private const float SmallestScale = 0.5f;
    private const float LargestScale = 2;

    public static SceneObject Build()
    {
        // An array because it is read twice, for the view's elements and for the menu's children.
        // A lazy sequence would build two sets, and the view would then hold controls that are not
        // on the screen.
        SceneObject[] controls =
        [
            Control(HudControls.StickPlace, "shape-ring", "disc-blue", inset: 76),
            Control(HudControls.BombPlace, "disc-red", "icon-ability-bomb"),
            Control(HudControls.MeleePlace, "disc-blue", "icon-ability-melee"),
            Control(HudControls.AbilityPlace, "disc-yellow", "icon-ability"),
            Control(HudControls.EmojiPlace, Kit.PlateOf(ButtonStyle.Purple), "icon-emoji", inset: 20),
        ];
        var tools = Kit.Panel(
            Kit.Text("setting-layout-hint", TextLook.Body),
            Kit.Row(
                Kit.Text("setting-layout-size"),
                Kit.Slider(out var slider, SmallestScale, LargestScale),
                Kit.Text(out var figure).Sized(96)),
            Kit.Row(
                Kit.Button(out var reset, "setting-reset", ButtonStyle.Grey),
                Kit.Button(out var save, "setting-layout-save", ButtonStyle.Yellow)));
        var view = new UIBindingView
        {
            scale = slider,
            scaleText = figure,
            elements = [.. controls.Select(control => control.Require<EditableUIElement>())],
        };
        save.onClick += view.SaveAll;
        reset.onClick += view.ResetAll;
        return Kit.Menu(tools, Kit.Spacer()).WithChildren(controls).With(view);
    }

    /// <summary>
    /// A larger inset leaves a smaller icon, so the stick's 76 makes a small knob inside its ring.
    /// </summary>
    private static SceneObject Control(ControlPlace place, string plate, string icon, float inset = 28) =>
        Kit.Picture(plate).Named($"layout-{place.Control}").Solid().At(place)
            .WithChildren(Kit.Icon(icon).Fill(inset), Kit.Highlight().Inactive().As(out var frame))
            .With(new EditableUIElement { uiBind = place.Control, selectedGroup = frame });
}
