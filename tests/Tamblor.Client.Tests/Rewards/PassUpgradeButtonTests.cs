/*
 * Presses the pass upgrade button and counts the upgrade events it fires, with and without a
 * purchase under way. Global events are static, so they are reset before and after each case; a
 * leftover subscription would otherwise count presses from another one.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Rewards;
using Tamblor.Client.UI;
using Tamblor.Content;
using Tamblor.Content.UI;

namespace Tamblor.Client.Tests.Rewards;

public sealed class PassUpgradeButtonTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public PassUpgradeButtonTests() => GlobalEvents.Reset();

    public void Dispose()
    {
        GlobalEvents.Reset();
        host.Dispose();
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 1)]
    [InlineData(true, true, 0)]
    public void The_upgrade_button_asks_for_a_tier_on_any_press_unless_a_purchase_is_under_way(bool fire, bool processing, int expected)
    {
        var asks = 0;
        GlobalEvents.Sub(EventConstants.ZephorPass.UPGRADE, () => asks++);
        var loading = Kit.Box();
        Kit.Box().WithChildren(CurrencyWidgets.Price(out var upgrade, ButtonStyle.Green, parts => new ZephorPassUpgradeButton(parts)));
        upgrade.loadingGroup = loading;
        upgrade.SetIsProcessing(processing);
        upgrade.sound = false;
        upgrade.fire = fire;
        upgrade.OnPointerDown(new PointerEventData());
        // The loading group mirrors the processing flag: with a purchase under way it is shown and
        // the press counts 0, otherwise it stays hidden and the press counts 1, whatever fire
        // holds.
        Assert.Equal((expected, processing), (asks, loading.ActiveSelf));
    }
}
