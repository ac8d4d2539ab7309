/*
 * Checks the seat controls of a custom game on the real view template: the start button, a slot's
 * context menu and the button that hides the code. xUnit builds the class anew for each case, so
 * the constructor registers the content and logs in every time, and View gives the case its own
 * copy of the template. Outcomes are read from the controls, from the messages in Sent and from a
 * global event.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.CustomGames;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Shell;
using Tamblor.Client.Tests.Lobby;
using Tamblor.Common.Data;
using Tamblor.Content;

namespace Tamblor.Client.Tests.CustomGames;

public sealed class CustomGameSeatTests : LobbyTest
{
    public CustomGameSeatTests()
    {
        // Fill chooses its way by what the catalogue holds at that moment, so the content has to
        // be registered first.
        GameContent.Register();
        AssetDirectory.Fill();
        LogIn();
    }

    /// <summary>
    /// A guest's label names what a press would do, so a guest who is ready reads "cancel", and a
    /// press swaps it. A host's press keeps the label and turns the button grey.
    /// </summary>
    [Theory]
    [InlineData(true, false, "", "menu-start", "button-slanted-yellow")]
    [InlineData(false, false, "", "ready", "button-slanted-green")]
    [InlineData(false, true, "", "cancel", "button-slanted-red")]
    [InlineData(false, false, "press", "cancel", "button-slanted-red")]
    [InlineData(false, true, "press", "ready", "button-slanted-green")]
    [InlineData(true, false, "press", "menu-start", "button-slanted-grey")]
    public void The_start_button_starts_for_the_host_and_toggles_ready_for_the_others(
        bool host, bool ready, string action, string label, string sprite)
    {
        var button = View().GetInChildren<CustomGameStartButton>(includeInactive: true)!;
        button.UpdateState(host, ready);
        if (action == "press")
        {
            if (host)
            {
                button.ForceStartGame();
            }
            else
            {
                button.ToggleReady();
            }
        }

        Assert.Equal((label.ToLsTag(), SpriteLibrary.Get(sprite)), (button.buttonText.LocalizedText, button.buttonImage.Sprite));
        Assert.Equal(action != "press" || !host, button.fire);
        // The ready message carries the new state: a guest who was ready sends 0, one who was not
        // sends 1.
        byte[][] expected = action != "press" ? []
            : host ? [[(byte)LobbyProtocol.CustomGameStart]]
            : [[(byte)LobbyProtocol.CustomGameUserReady, ready ? (byte)0 : (byte)1]];
        Assert.Equal(expected, Sent.Where(bytes => bytes[0] is (byte)LobbyProtocol.CustomGameStart or (byte)LobbyProtocol.CustomGameUserReady));
    }

    [Theory]
    [InlineData(false, false, "profile")]
    [InlineData(false, true, "profile kick")]
    [InlineData(true, true, "")]
    public void Only_the_host_may_kick_and_the_own_seat_opens_no_menu(bool local, bool localHost, string entries)
    {
        var slot = View().GetInChildren<CustomGameSlotSpectator>(includeInactive: true)!;
        var menus = new List<ContextMenuData>();
        // For the own seat no menu is published, so the list stays empty and joins to "".
        GlobalEvents.Sub<ContextMenuData>(EventConstants.ContextMenu.OPEN, menus.Add);
        slot.Display(User, new CustomGameUserState("Bea#0002", -1, false, Loadout.Default, Animal.Dovuv, 10), local, false, localHost);
        slot.OnContextButton();

        Assert.Equal(entries, string.Join(' ', menus.SelectMany(menu => menu.contexts).Select(context => context.title.Replace("<ls>", "").Replace("</ls>", ""))));
    }

    [Fact]
    public void The_hide_button_of_a_loaded_view_hides_the_code_on_its_first_press()
    {
        var view = View().GetInChildren<CustomGameView>(includeInactive: true)!;
        view.Load();
        view.hideButton.onClick!();

        Assert.Equal($"({"hidden".ToLsTag().ToLocalized()})", view.ShownCode);
    }

    private static SceneObject View() => AssetCatalog.FindTemplate<CustomGameView>()!.Instantiate();
}
