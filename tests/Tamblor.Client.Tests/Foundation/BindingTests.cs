using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Content.Foundation;

namespace Tamblor.Client.Tests.Foundation;

public sealed class BindingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<float> bomb = [];
    private readonly ButtonInput buttons;

    public BindingTests()
    {
        GlobalEvents.Reset();
        buttons = new ButtonInput(BindingData.Load(), InputContent.CreateActions());
        buttons.GetInput(InputActions.BOMB).onHandled += bomb.Add;
        buttons.SubAll();
    }

    public void Dispose()
    {
        buttons.UnSubAll();
        host.Dispose();
    }

    [Fact]
    public void A_press_and_release_within_one_frame_are_both_reported()
    {
        Tap(Key.J);

        Assert.Equal([1, 0], bomb);
    }

    [Fact]
    public void A_stored_choice_replaces_the_default()
    {
        var choices = new BindingData();
        choices.Set(InputActions.BOMB, Bindings.SECONDARY, "<Keyboard>/b");
        BindingData.Save(choices);
        buttons.ReloadAllActions(BindingData.Load());

        Tap(Key.J);
        Assert.Empty(bomb);

        Tap(Key.B);
        Assert.Equal([1, 0], bomb);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "data": null }""")]
    [InlineData("""{ "data": { "bomb": null } }""")]
    public void Damaged_choices_leave_the_game_playable(string stored)
    {
        Preferences.SetString(BindingData.BINDING_DATA, stored);
        buttons.ReloadAllActions(BindingData.Load());

        Tap(Key.J);

        Assert.Equal([1, 0], bomb);
    }

    private void Tap(Key key)
    {
        RawInput.QueueKey(key, down: true);
        RawInput.QueueKey(key, down: false);
        host.Step(2);
    }
}
