/*
 * Shows a sign-in offer that opens as soon as its component has created the view. Pressing the
 * button only fires the login event; the view does not act on the outcome.
 */
using QuilloryEvents = Quillory.Scripts.EventConstants;

namespace Tamblor.Client.Tutorial;

/// <summary>Offers a player who already has an account to sign in to it.</summary>
public sealed class PlayedBeforeView : Menu
{
    public required SmartButton button;

    /// <summary>
    /// This and the overrides below all answer false, so the screen asks for no way out and for
    /// none of the menu's extra buttons or counters.
    /// </summary>
    public override bool CanEscape => false;

    public override bool ShowBackButton => false;

    public override bool ShowHomeButton => false;

    public override bool ShowChatButtons => false;

    public override bool ShowCurrency => false;

    public override bool ShowCoins => false;

    public override bool ShowGems => false;

    public override bool ShowDadevOzoru => false;

    protected override void OnLoad() => button.onClick += () => GlobalEvents.Fire(QuilloryEvents.QYAuth.LOGIN);
}

public sealed class PlayedBeforeViewComponent : ViewComponent<PlayedBeforeView>
{
    protected override void OnCreatedView(PlayedBeforeView createdView)
    {
        base.OnCreatedView(createdView);
        OpenView();
    }
}
