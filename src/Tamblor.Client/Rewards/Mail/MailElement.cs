namespace Tamblor.Client.Rewards;

/// <summary>One mail in the list: who sent it, how long ago, and whether it is new or holds something to claim.</summary>
public sealed class MailElement : CanvasBehaviour
{
    private const float ReadIconAlpha = 0.65f;
    private static readonly Color SelectedSender = new(1, 1, 1, 1);
    private static readonly Color Sender = new(0.53f, 0.73f, 0.87f, 1);
    private static readonly Color SelectedGround = new(0.98f, 0.73f, 0.16f, 1);
    private static readonly Color ReadGround = new(0.22f, 0.3f, 0.5f, 1);
    private static readonly Color UnreadGround = new(0.16f, 0.42f, 0.85f, 1);

    public required SmartButton button;
    public required SmartText senderText;
    public required SmartText dateText;
    public required Image icon;
    public required RoundedBox background;
    public required SceneObject focusImage;
    public required SceneObject newBadge;
    public required SceneObject claimableMarker;

    public Mail Data { get; private set; } = new();

    public bool IsNew { get; private set; }

    public void Display(Mail mail)
    {
        Data = mail;
        IsNew = !mail.Read;
        newBadge.SetActive(IsNew);
        senderText.LocalizedText = mail.Sender;
        SetState(isSelected: false, mail.Read);
        icon.Sprite = SpriteDatabase.GetSprite(mail.Items.Length > 0 ? "icon-gift" : "icon-mail");
        var days = (int)Math.Floor((Time.UtcNow - mail.Date).TotalDays);
        dateText.LocalizedText = days switch
        {
            < 1 => "news-element-today".ToLsTag(),
            1 => "news-element-yesterday".ToLsTag(),
            _ => "news-element-days-ago".ToLsTag().LocalizeVariable(days.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        };
    }

    public void SetState(bool isSelected, bool hasRead)
    {
        focusImage.SetActive(isSelected);
        claimableMarker.SetActive(!Data.Read && Data.Items.Length > 0 && !Data.Handled);
        if (IsNew && hasRead)
        {
            IsNew = false;
            newBadge.SetActive(false);
        }

        icon.Color = Color.White.WithAlpha(hasRead && !isSelected ? ReadIconAlpha : 1);
        senderText.Color = isSelected ? SelectedSender : Sender;
        background.Fill = isSelected ? SelectedGround : hasRead ? ReadGround : UnreadGround;
    }

    protected override void WhenCreated() => button.onClick += () => GlobalEvents.Fire(EventConstants.Mail.DISPLAY, this);
}
