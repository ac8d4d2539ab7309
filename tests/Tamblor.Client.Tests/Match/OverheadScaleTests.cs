/*
 * Checks that ScaleFor sizes a widget by its distance from the camera, which stays at the origin:
 * 4.5 units give 0.003, 9 give 0.006, and 30 give no more.
 */
using Tamblor.Client.Match;

namespace Tamblor.Client.Tests;

public sealed class OverheadScaleTests
{
    [Theory]
    [InlineData(4.5f, 0.003f)]
    [InlineData(9, 0.006f)]
    [InlineData(30, 0.006f)]
    public void A_floating_widget_grows_with_the_camera_distance_up_to_nine_units(float distance, float scale)
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject("camera").Add(new Camera());
        var widget = new SceneObject("widget").Transform;
        widget.Position = new Vector3(0, 0, distance);
        GameEntityGUI.ScaleFor(widget, camera);
        Assert.Equal(scale, widget.LocalScale.X, 5);
    }
}
