/*
 * Feeds made-up pointer events to an on-screen button and checks where its holder sits, how large
 * it is and what it reports. Each test gets the button from the Button helper, already set up and
 * paired with the point at its centre, and gives pointer positions as offsets from that point.
 * Whatever the button reports is appended to the inputs list, so that list shows both the values
 * and their order. Time moves on through the headless host or, for delayed calls alone, through
 * Tick.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.LocalGame;
using Tamblor.Client.Match;
using Tamblor.Content;
using Tamblor.Content.Match;
using Tamblor.Content.UI;

namespace Tamblor.Client.Tests.LocalGame;

public sealed class ActionInputButtonTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<float> inputs = [];

    public ActionInputButtonTests() => AssetDirectory.ListDrawings();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A setting of 150 acts as 100, so a pull of 99 stays put and one of 101 aims. A setting of -5
    /// acts as 0, so no pull at all does nothing and a pull of 1 already aims.
    /// </summary>
    [Theory]
    [InlineData(150, 99, false)]
    [InlineData(150, 101, true)]
    [InlineData(-5, 0, false)]
    [InlineData(-5, 1, true)]
    public void The_dead_zone_setting_is_kept_between_0_and_100(int setting, float pull, bool aims)
    {
        Settings.SaveInt(AbilityInputButton.DeadzoneSetting, setting);
        var (button, at) = Button(canAim: true);
        button.OnPointerDown(new PointerEventData { Position = at });
        button.OnDrag(new PointerEventData { Position = at + new Vector2(pull, 0) });

        Assert.Equal((aims, aims), (button.joystickArea!.Enabled, button.holder.AnchoredPosition != Vector2.Zero));
    }

    [Fact]
    public void Without_aiming_a_press_pops_the_button_and_neither_a_drag_nor_the_release_moves_or_pops_it()
    {
        var (button, at) = Button(canAim: false);
        button.OnPointerDown(new PointerEventData { Position = at });
        Assert.Equal(1.3f, button.holder.LocalScale.X, 0.001f);
        // The pop needs time to shrink from 1.3 back to 1. The release below is then checked with
        // no time passing, so a second pop would show up in the scale.
        host.Advance(0.3);
        button.OnDrag(new PointerEventData { Position = at + new Vector2(300, 0) });
        button.OnPointerUp(new PointerEventData { Position = at + new Vector2(300, 0) });

        Assert.Equal((Vector2.Zero, 1f), (button.holder.AnchoredPosition, button.holder.LocalScale.X));
        Assert.Equal([1, 0], inputs);
    }

    [Fact]
    public void A_release_sets_the_button_back_a_moment_later_unless_a_new_press_comes_first()
    {
        var (button, at) = Button(canAim: true);
        button.OnPointerDown(new PointerEventData { Position = at });
        button.OnDrag(new PointerEventData { Position = at + new Vector2(200, 0) });
        button.OnPointerUp(new PointerEventData { Position = at + new Vector2(200, 0) });
        // Still displaced right after the release: the reset is a delayed call, not part of
        // OnPointerUp.
        Assert.NotEqual(Vector2.Zero, button.holder.AnchoredPosition);
        Tick(0.15f);
        Assert.Equal(Vector2.Zero, button.holder.AnchoredPosition);

        button.OnPointerDown(new PointerEventData { Position = at });
        button.OnPointerUp(new PointerEventData { Position = at });
        // Shorter than the reset delay, so the next press arrives while that reset is pending. The
        // 0.15 s ticked afterwards would be enough to fire it and pull the dragged holder back to
        // zero.
        Tick(0.05f);
        button.OnPointerDown(new PointerEventData { Position = at });
        button.OnDrag(new PointerEventData { Position = at + new Vector2(0, 200) });
        var dragged = button.holder.AnchoredPosition;
        Tick(0.15f);

        Assert.NotEqual(Vector2.Zero, dragged);
        Assert.Equal(dragged, button.holder.AnchoredPosition);
    }

    // A delayed call starts counting at the tick after the one that takes it up.
    private static void Tick(float seconds)
    {
        DynamicAction.Update(0);
        DynamicAction.Update(seconds);
    }

    private (ActionInputButton Button, Vector2 At) Button(bool canAim)
    {
        var disc = HudControls.Disc(out var parts, "disc-red", "icon-ability-bomb", InputActions.BOMB).Sized(176, 176).Pin(Align.Center)
            .With(new ActionInputButton { parts = parts }, out var button);
        Kit.Screen(CanvasOrder.MatchHud, disc);
        // The centre is read only after the disc is on a screen and a frame has run; keep this
        // order, as the pointer offsets in the tests depend on that point.
        host.Step();
        button.Setup(inputs.Add, BombAction.Id, canAim);
        return (button, disc.Rect().WorldRect.Center);
    }
}
