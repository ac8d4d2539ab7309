/*
 * Builds a FreeChestButton from real interface pieces and checks its text, fill, sprite and glow.
 * Display shows given numbers as they are, whereas SetAmount and AddAmount turn every 200 keys
 * into a chest. The constructor wires the button once for each test case.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Rewards;
using Tamblor.Client.UI;
using Tamblor.Content.UI;

namespace Tamblor.Client.Tests.Rewards;

public sealed class FreeChestButtonTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly FreeChestButton button;

    public FreeChestButtonTests()
    {
        // Global events are static, so they are cleared before the button is built and again in
        // Dispose, to keep subscriptions from crossing between tests.
        GlobalEvents.Reset();
        AssetDirectory.ListDrawings();
        // The chain runs left to right, so every out variable is filled before the button's
        // initialiser reads it.
        Kit.Picture(out var plate, "Empty").WithChildren(
                EffectWidgets.Glow(out var glow),
                Kit.Box().AsRect(out var holder),
                Kit.Bar(out var bar).WithChildren(Kit.Text(out var progress)),
                Kit.Badge(out var chests).As(out var badge).Inactive())
            .With(new NotificationElement { notificationObject = badge, notificationText = chests }, out var count)
            .Pressed(button = new FreeChestButton
            {
                glowingElement = glow,
                progressText = progress,
                fillImage = bar,
                buttonImage = plate,
                tokenHolder = holder,
                countNotification = count,
            });
    }

    public void Dispose()
    {
        GlobalEvents.Reset();
        host.Dispose();
    }

    [Theory]
    [InlineData(199, 0, "199/200", 0.995f, "button-freechest-normal", false)]
    [InlineData(0, 2, "0/200", 0, "button-freechest-active", true)]
    [InlineData(260, 1, "260/200", 1, "button-freechest-active", true)]
    public void The_button_shows_the_keys_out_of_two_hundred_and_glows_while_a_chest_waits(
        int keys, int chests, string text, float fill, string sprite, bool lit)
    {
        button.Display(keys, chests);

        Assert.Equal((text, sprite, lit), (button.progressText.Text, button.buttonImage.Sprite?.Name, button.glowingElement.isGlowing));
        // The fill stops at 1 while the text does not: 260 keys read "260/200" on a full bar.
        Assert.Equal(fill, button.fillImage.Value, 3);
    }

    // The glow tells whether a chest is left: a debt of keys takes back the chest that the next keys make.
    [Theory]
    [InlineData(450, 0, "50/200", true)]
    [InlineData(-30, 0, "170/200", false)]
    [InlineData(-30, 30, "0/200", false)]
    [InlineData(230, 170, "0/200", true)]
    public void Keys_past_a_chests_worth_become_chests_and_a_debt_takes_one_back(int set, int added, string text, bool lit)
    {
        // Starting from no keys and no chests makes the glow depend only on the two calls below.
        button.Display(0, 0);
        // 450 becomes two chests and 50 keys. -30 borrows a chest and shows 170, and adding 30
        // pays it back to zero chests. 230 leaves 30 after one chest, and 170 more completes a
        // second.
        button.SetAmount(set);
        button.AddAmount(added);

        Assert.Equal((text, lit), (button.progressText.Text, button.glowingElement.isGlowing));
    }
}
