/*
 * Builds the menu for handing out experience: a heading with the amount above a scrolling grid.
 * The grid is filled by a UIElementManager, which ExperiencePickerView receives together with the
 * amount's text.
 */
using Tamblor.Client.Collection;
using Tamblor.Common.Data;

namespace Tamblor.Content.Collection;

/// <summary>The menu on which the player picks who gets an amount of experience.</summary>
internal static class ExperiencePickerScreen
{
    private const float CardWidth = 276;
    private const float CardHeight = 332;
    private const int Columns = 6;

    public static SceneObject Build()
    {
        // A flexible height of 0 keeps the heading at its own height, so the growing scroll area
        // gets the rest.
        var heading = Kit.Row(
                Kit.Icon("icon-experience", 72),
                Kit.Text("experience-picker-title", TextLook.Title).Aligned(Align.Left),
                Kit.Spacer(),
                Kit.Pill(Kit.Icon("icon-varnel-xp-points", 52), Kit.Text(out var amount, TextLook.Heading)).Named("experience-amount"))
            .Gap(2 * Kit.Unit).Pad(4 * Kit.Unit, 0).Wide().Tune<LayoutElement>(wish => wish.FlexibleHeight = 0);
        var grid = Kit.Grid(CardWidth, CardHeight, Columns).Named("experience-picker-grid").Gap(3 * Kit.Unit).Pad(0, 2 * Kit.Unit);
        // Ties the grid to the AnimalElement template, so the cards are made later from data and
        // none here.
        var elements = new UIElementManager<Animal, AnimalElement, AnimalElementData>(
            new UIInspectorData(grid.Transform, AnimalElement.Template));
        return Kit.Menu(heading, Kit.Scroll(out _, grid).Grow())
            .With(new ExperiencePickerView { animalsList = elements, txtAmount = amount });
    }
}
