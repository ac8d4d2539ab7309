namespace Tamblor.Client.Rewards;

/// <summary>A reward that a mail holds: its picture and its name.</summary>
public sealed class MailRewardElement : CanvasBehaviour
{
    public required RewardPreview preview;
    public required SmartText bottomText;

    public void Display(Item item, IUserSessionData session)
    {
        preview.SetNextReward(item, session);
        bottomText.LocalizedText = item.GetName();
    }
}
