namespace Tamblor.Client.Rewards;

/// <summary>A reward that a mail holds: its picture and its name. Each kind of reward has a tile of its own.</summary>
public class MailRewardElement : CanvasBehaviour
{
    private const float ClaimedAlpha = 0.5f;

    // What every kind of tile has; the template hands them over in one call, after the kind's own.
    public CanvasGroup alphaGroup = null!;
    public SmartText bottomText = null!;

    protected IUserSessionData session = null!;

    public Item? Shown { get; private set; }

    public void SetSession(IUserSessionData userSession) => session = userSession;

    public virtual void Display(Item item) => Shown = item;

    public void SetClaimed(bool claimed) => alphaGroup.Alpha = claimed ? ClaimedAlpha : 1;

}
