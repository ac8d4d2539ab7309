namespace Tamblor.Client.Collection;

/// <summary>The button on a friend's row that invites them to the party; after an invitation it waits a while for their answer.</summary>
public sealed class FriendInviteButton : AnimatedSmartButton
{
    private const float WaitSeconds = 15;

    public required Image background;
    public required Image icon;
    public required SceneObject loadingIndicator;
    public required Sprite inParty;
    public required Sprite canInvite;
    public required Sprite cannotInvite;
    public required Sprite plus;
    public required Sprite checkmark;

    private UserTag currentTag;
    private Tween pushedDelay;

    public void Initialize(UserTag tag, bool isInParty, bool invitable)
    {
        Reset();
        currentTag = tag;
        SetState(isInParty, invitable);
    }

    public void SetState(bool isInParty, bool invitable)
    {
        pushedDelay.Cancel();
        background.Sprite = isInParty ? inParty : invitable ? canInvite : cannotInvite;
        icon.Sprite = isInParty ? checkmark : plus;
        fire = animate = invitable && !isInParty;
    }

    /// <summary>Shows that an invitation is on its way, until an answer or the time is up.</summary>
    public void Squelch()
    {
        SetState(isInParty: true, invitable: false);
        icon.SceneObject.SetActive(false);
        loadingIndicator.SetActive(true);
        pushedDelay = Tween.Timer(WaitSeconds).SetOnComplete(() =>
        {
            pushedDelay = default;
            Reset();
            SetState(isInParty: false, invitable: true);
        });
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        onClick += () => GlobalEvents.Fire(EventConstants.Party.INVITE, currentTag);
    }

    protected override void WhenDestroyed()
    {
        pushedDelay.Cancel();
        base.WhenDestroyed();
    }

    private void Reset()
    {
        icon.SceneObject.SetActive(true);
        loadingIndicator.SetActive(false);
    }
}
