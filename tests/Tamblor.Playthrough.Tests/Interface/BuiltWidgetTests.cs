/*
 * Shows two input fields from the same factory side by side, one left empty and one filled, and
 * checks that the empty one's placeholder is italic and visible.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.UI;
using Tamblor.Content.UI;

namespace Tamblor.Playthrough.Tests;

/// <summary>The plain widgets that tools build in code, drawn large enough to see.</summary>
public sealed class BuiltWidgetTests
{
    private const float Magnified = 4;

    [Fact]
    public Task A_built_input_field_slants_its_placeholder_and_types_upright() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1280, 720);
        game.BootToLobby();
        var (hint, typed) = (UIUtility.CreateInputField(), UIUtility.CreateInputField());
        var gallery = new Gallery(game, "built-input-fields");
        gallery.Show("Built", () => Kit.Column(Sized(hint), Sized(typed)).Gap(48));
        typed.Require<InputField>().Text = "Little fox";
        gallery.Photograph();

        Assert.True(hint.Require<InputField>().Placeholder!.Italic);
        Assert.True(Widgets.ShowsText("Enter text..."));
        gallery.Close();
    });

    /// <summary>
    /// Scaling a field does not change the size that the column lays out, so the field goes into a
    /// holder of the magnified size, 160 by 4 = 640 wide and 30 by 4 = 120 high.
    /// </summary>
    private static SceneObject Sized(SceneObject field)
    {
        field.Transform.LocalScale = new Vector3(Magnified);
        return RectTransform.Create("holder", 160 * Magnified, 30 * Magnified).WithChildren(field);
    }
}
