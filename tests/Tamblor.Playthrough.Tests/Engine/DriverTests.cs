/*
 * Provokes two failures in small headless scenarios: a click on a covered button, and a sprite
 * that does not exist.
 */
namespace Tamblor.Playthrough.Tests;

/// <summary>The other playthroughs prove nothing unless the driver fails when it should.</summary>
public sealed class DriverTests
{
    [Fact]
    public Task A_click_reaches_a_button_only_when_nothing_covers_it() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        // The cover comes after the button and is larger, 400 by 400 over 300 by 100, so it takes
        // the click until it is switched off.
        RectTransform.Create("screen").With(new Canvas()).WithChildren(
            RectTransform.Create("button", 300, 100).With(new HitArea()).With(new Pressable(), out var button)
                .WithChildren(RectTransform.Create("caption", 200, 60).With(new Label { Text = "<b>Play</b>" })),
            RectTransform.Create("cover", 400, 400).With(new HitArea()).As(out var cover));
        var clicks = 0;
        button.Clicked += () => clicks++;

        // "play" finds the button by its caption, whatever the case and the bold tags; one second
        // keeps the expected failure short.
        Assert.Throws<PlaythroughException>(() => game.Click("play", seconds: 1));
        cover.SetActive(false);
        game.Click("play");
        Assert.Equal(1, clicks);
    });

    [Theory]
    [InlineData("no-such-sprite")]
    public async Task A_missing_sprite_fails_the_scenario(string sprite)
    {
        // The whole scenario is wrapped, so the failure may surface at the lookup, at the step or
        // at the scenario's end.
        var failure = await Assert.ThrowsAsync<PlaythroughException>(() => Scenario.Run(() =>
        {
            using var game = GameDriver.Headless();
            SpriteLibrary.Get(sprite);
            game.Step();
        }));

        Assert.Contains(sprite, failure.Message);
    }
}
