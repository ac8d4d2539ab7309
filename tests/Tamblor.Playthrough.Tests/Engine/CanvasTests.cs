/*
 * Works the gallery's slider, toggle, list and text field with mouse and keyboard in a window of
 * two sizes, then checks the controls' state and the pixels drawn. The field is clicked last,
 * right before the typing, so that it has the focus.
 */
using Tamblor.Desktop;

namespace Tamblor.Playthrough.Tests;

public sealed class CanvasTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public Task The_gallery_answers_the_mouse_and_the_keyboard_and_is_drawn(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        var gallery = CanvasGallery.Build();

        game.Click("slider");
        game.Click("toggle");
        game.Scroll(game.WaitFor("list"), -1.5f);
        game.Click("field");
        game.Type("Hello, <b>little fox");
        game.Wait(0.4);
        game.Screenshot($"canvas-gallery-{width}x{height}");

        // The click lands on the slider's centre, hence half.
        Assert.Equal(0.5f, gallery.GetInChildren<Slider>()!.Value, tolerance: 0.01f);
        Assert.True(gallery.GetInChildren<ToggleControl>()!.IsOn);
        Assert.InRange(gallery.GetInChildren<ScrollView>()!.VerticalNormalizedPosition, 0.3f, 0.7f);
        Assert.True(Widgets.ShowsText("<b>little"));

        var picture = ((DesktopHost)game.Host).Capture();
        var handle = gallery.GetInChildren<Slider>()!.Handle!.WorldRect.Center;
        Assert.Equal(CanvasGallery.Backdrop.Pack(), picture.PixelAt(new Vector2(5)).Pack());
        // Both colours of the handle's gradient, FFDF4D and FFA61A, have full red, so red is 1
        // wherever the centre falls in it.
        Assert.Equal(1, picture.PixelAt(handle).R);
    });
}
