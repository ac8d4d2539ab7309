using System.Globalization;

namespace Tamblor.Client.Collection;

/// <summary>A line of text: who wrote it and when. Its text is shown as written, so a player's markup stays plain text.</summary>
public sealed class ChatElement : CanvasBehaviour, IDataDisplay<ChatMessage>
{
    public const string OwnTemplate = "chat-element-self";
    public const string OtherTemplate = "chat-element-other";

    public required SmartText nameText;
    public required SmartText timeText;
    public required SmartText contentText;
    public required LeagueTierElement league;
    public required Image discordImage;
    public required SmartButton button;

    private ChatMessage? message;

    public void Display(ChatMessage shown)
    {
        message = shown;
        nameText.LocalizedText = shown.sender;
        contentText.LocalizedText = shown.content;
        discordImage.SceneObject.SetActive(shown.source == ChatMessageSource.Discord);
        league.Display(shown.league);
        league.SceneObject.SetActive(false);
        UpdateTime();
    }

    public void UpdateTime()
    {
        if (message is null)
        {
            return;
        }

        var local = message.timestamp.ToLocalTime();
        string format = Time.UtcNow - message.timestamp >= TimeSpan.FromDays(1) ? "yy-MM-dd hh:mm tt" : "hh:mm tt";
        timeText.LocalizedText = local.ToString(format, CultureInfo.InvariantCulture);
    }

    /// <summary>A line of text is as wide as the panel, so its menu opens where it was clicked.</summary>
    public void OnClick()
    {
        if (message is not null)
        {
            ChatLines.OpenMenu(message, () => new ContextMenuData(RawInput.MousePosition));
        }
    }

    protected override void WhenCreated() => button.onClick += OnClick;
}
