namespace Tamblor.Client.UI;

/// <summary>Shows the notices that anyone asks for, but not the same one in the same place again too soon.</summary>
public sealed class NoticeDialogComponent : ViewComponent<NoticeDialogView>
{
    private readonly Dictionary<(string Text, Vector2 Position), DateTime> notices = [];

    protected override void OnCreatedView(NoticeDialogView createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub<NoticePopupData>(EventConstants.NoticePopup.SHOW_POPUP, OnNotice);
        OpenView();
    }

    private void OnNotice(NoticePopupData data)
    {
        var key = (data.text, data.position);
        if (notices.GetValueOrDefault(key) > Time.UtcNow)
        {
            return;
        }

        if (data.playSound)
        {
            Audio.Play(Notice.Sound);
        }

        notices[key] = Time.UtcNow.AddSeconds(data.secondDelay);
        view.DisplayPopup(data);
    }
}
