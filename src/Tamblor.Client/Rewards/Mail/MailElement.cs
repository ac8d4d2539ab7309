/*
 * Shows one mail as a row and reports clicks on it. Display stores the mail and draws it
 * unselected; SetState can then be called alone to change the selection or read look, working from
 * the stored Data and IsNew. A click sends the row itself, so the listener has both the mail and
 * the row to update.
 */
using System.Globalization;

namespace Tamblor.Client.Rewards;

/// <summary>One mail in the list: who sent it, how long ago, and whether it is new or holds something to claim.</summary>
public sealed class MailElement : CanvasBehaviour, IDataDisplay<Mail>
{
    private const float ReadIconAlpha = 0.65f;
    private static readonly Color SelectedSender = new(1, 1, 1, 1);
    private static readonly Color Sender = new(0.53f, 0.73f, 0.87f, 1);

    public required SmartButton button;
    public required Label senderText;
    public required SceneObject claimableRect;
    public required SmartText dateText;
    public required Image icon;
    public required Image background;
    public required Image focus;
    public required SceneObject newGroup;
    public required Sprite selected;
    public required Sprite available;
    public required Sprite unavailable;
    public required Sprite gift;
    public required Sprite article;

    public Mail Data { get; private set; } = new();

    public bool IsNew { get; private set; }

    public void Display(Mail mail)
    {
        Data = mail;
        IsNew = !mail.Read;
        newGroup.SetActive(IsNew);
        senderText.Text = mail.Sender;
        SetState(isSelected: false, mail.Read);
        icon.Sprite = mail.Items.Length > 0 ? gift : article;
        // Counts full spans of 24 hours, not calendar dates: 23 hours give 0 and read as today, 30
        // hours give 1, and 50 hours give 2.
        var days = (int)Math.Floor((Time.UtcNow - mail.Date).TotalDays);
        dateText.LocalizedText = days switch
        {
            < 1 => "news-element-today".ToLsTag(),
            1 => "news-element-yesterday".ToLsTag(),
            _ => "news-element-days-ago".ToLsTag().LocalizeVariable(days.ToString(CultureInfo.InvariantCulture)),
        };
    }

    public void SetState(bool isSelected, bool hasRead)
    {
        focus.SceneObject.SetActive(isSelected);
        // A mail whose items were claimed has nothing left to claim, read or not.
        claimableRect.SetActive(!Data.Read && Data.Items.Length > 0 && !Data.Handled);
        // The new mark only ever goes out here; it takes another Display to light it.
        if (IsNew && hasRead)
        {
            IsNew = false;
            newGroup.SetActive(false);
        }

        icon.Color = Color.White.WithAlpha(hasRead && !isSelected ? ReadIconAlpha : 1);
        senderText.Color = isSelected ? SelectedSender : Sender;
        // Selection wins over the read state, so a selected mail looks the same whether read or
        // not, and its icon is not dimmed either.
        background.Sprite = isSelected ? selected : hasRead ? unavailable : available;
    }

    public void OnBeforeDelete()
    {
    }

    protected override void WhenCreated() => button.onClick += () => GlobalEvents.Fire(EventConstants.Mail.DISPLAY, this);
}
