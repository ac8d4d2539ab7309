/*
 * On creation the view component takes the current session, asks for the emoji tokens and
 * subscribes to the picker event; each request then opens the popup only if it is closed, and
 * hands it that request's callbacks.
 */
namespace Tamblor.Client.Collection;

/// <summary>Opens the emoji picker for whoever asks, once the emojis have been read.</summary>
public sealed class EmojiPickerPopupComponent : ViewComponent<EmojiPickerPopUp>
{
    private IUserSessionData session = null!;

    protected override void OnCreatedView(EmojiPickerPopUp createdView)
    {
        base.OnCreatedView(createdView);
        session = UserSession.GetCurrent();
        CosmeticItemDatabase.GetAllEmojis(tokens => view.allEmojis = tokens);
        GlobalEvents.Sub<EmojiPickerData>(EmojiPicker.OPEN, OnRequest);
    }

    private void OnRequest(EmojiPickerData request)
    {
        if (!view.IsOpen)
        {
            OpenView();
        }

        view.Display(session, request.OnPicked, request.OnClosed);
    }
}
