/*
 * Plays the creator code view from the request to the answer: an event opens it with a callback,
 * the player types, and the callback gets the text. The callbacks prefix what they receive, which
 * tells which of them was called.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Shop;
using Tamblor.Client.UI;
using static Tamblor.Playthrough.Tests.LobbyScene;

namespace Tamblor.Playthrough.Tests;

public sealed class CreatorCodeTests
{
    [Fact]
    public Task A_code_goes_as_typed_to_the_last_who_asked_and_a_blank_one_to_nobody() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        var codes = new List<string>();
        var notices = new List<NoticePopupData>();
        GlobalEvents.Sub<NoticePopupData>(EventConstants.NoticePopup.SHOW_POPUP, notices.Add);
        GlobalEvents.Fire<Action<string>>(EventConstants.CreatorCode.ENTER, code => codes.Add("first " + code));
        game.Wait(0.5);
        // Asked while the view is already open; this callback replaces the first instead of
        // joining it.
        GlobalEvents.Fire<Action<string>>(EventConstants.CreatorCode.ENTER, code => codes.Add("second " + code));
        var view = Find<EnterCreatorCodeView>();
        Assert.True(view.IsOpen);

        game.Type("   ");
        game.Press(Key.Enter);
        Assert.Equal(("input-field-empty".ToLsTag(), true, 3f), (notices[^1].text, notices[^1].playSound, notices[^1].secondDelay));
        Assert.True(view.IsOpen);
        Assert.Empty(codes);

        view.codeInput.Text = "";
        game.Click("creator-code-hint");
        game.Type(" Juniper ");
        game.Wait(0.3);
        game.Screenshot("creator-code-typed");
        game.Click("creator-code-enter");
        // Two spaces follow "second": one from the prefix and one typed. The code is therefore not
        // trimmed, although blanks alone were refused.
        Assert.Equal(["second  Juniper "], codes);
        game.WaitUntil(() => !view.IsOpen);

        GlobalEvents.Fire<Action<string>>(EventConstants.CreatorCode.ENTER, codes.Add);
        game.Wait(0.5);
        // The view is used again for the next request, so the code typed before must have been
        // cleared.
        Assert.Equal("", view.codeInput.Text);
    });
}
