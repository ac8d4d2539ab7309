using Newtonsoft.Json;

namespace Tamblor.Client.Collection;

/// <summary>A line that tells of something that happened, such as a member joining the party.</summary>
public sealed class ChatEventElement : CanvasBehaviour, IDataDisplay<ChatMessage>
{
    public const string Template = "chat-event-element";

    public required Image icon;
    public required LeagueTierElement leagueElement;
    public required SmartText text;

    public void Display(ChatMessage message)
    {
        text.LocalizedText = message.content;
        var payload = string.IsNullOrEmpty(message.payload) ? null : JsonConvert.DeserializeObject<ContextPayload>(message.payload);
        leagueElement.Display(message.league);
        bool hasIcon = !string.IsNullOrEmpty(payload?.icon);
        leagueElement.SceneObject.SetActive(!hasIcon);
        icon.SceneObject.SetActive(hasIcon);
        if (hasIcon)
        {
            icon.Sprite = SpriteDatabase.GetSprite(payload!.icon!);
        }
    }

    /// <summary>What an event line may carry besides its text. The click is read but does nothing yet.</summary>
    public sealed class ContextPayload
    {
        public string? icon;
        public string? onClick;
    }
}
