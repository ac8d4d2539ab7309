namespace Tamblor.Client.Collection;

/// <summary>Takes the place of the field to write in while the user may not write, and says why and for how long.</summary>
public sealed class ChatBannedElement : CanvasBehaviour
{
    public required SmartText reasonText;
    public required SmartText bannedText;
    public required RemainingTimeElement remainingTimeElement;

    public void Display(bool permanent, string reason, DateTime endTime, Action onBanExpired)
    {
        bannedText.SceneObject.SetActive(permanent);
        remainingTimeElement.SceneObject.SetActive(!permanent);
        if (permanent)
        {
            bannedText.LocalizedText = "chat-global-ban-permament".ToLsTag();
        }
        else
        {
            remainingTimeElement.OnExpired = onBanExpired;
            remainingTimeElement.SetTime(endTime, "", becomesRedAtSeconds: false, $"<color=white>{"chat-global-ban-prefix".ToLsTag()}</color>",
                showPrefixOnExpire: true, suFix: "");
        }

        reasonText.LocalizedText = reason;
    }
}
