/*
 * Holds two openers to the event name built from their view's key plus "-open", so a rename on one
 * side alone fails.
 */
using Tamblor.Client.Lobby;
using Tamblor.Client.Shop;
using Tamblor.Client.UI;
using Tamblor.UI.SettingInterfaces;

namespace Tamblor.Client.Tests.Shell;

public sealed class ViewOpenEventTests
{
    [Fact]
    public void The_buttons_that_open_a_view_by_its_event_name_the_event_that_the_view_answers_to()
    {
        Assert.Equal(EditHudSettingInterface.OpenEvent, View.KeyOf<UIBindingView>() + "-open");
        Assert.Equal(ConnectShopElement.OpenEvent, View.KeyOf<QYAuthView>() + "-open");
    }
}
