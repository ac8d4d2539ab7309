namespace Tamblor.Client.Lobby;

/// <summary>Shows invitations to a party, unless the player has switched them off.</summary>
public sealed class PartyInviteViewComponent : ViewComponent<PartyInviteView>
{
    public const string SquelchSetting = "squelch-party-invite";

    protected override void OnCreatedView(PartyInviteView createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub<PartyInviteDAO>(EventConstants.Party.NET_INVITE, OnPartyInvite);
    }

    private void OnPartyInvite(PartyInviteDAO invitation)
    {
        if (!Settings.LoadBool(SquelchSetting, false))
        {
            view.Open(invitation);
        }
    }
}

/// <summary>An invitation, for as long as it lasts. A newer one takes its place, and it goes unanswered.</summary>
public sealed class PartyInviteView : View
{
    public required SmartText inviteText;
    public required SmartButton acceptButton;
    public required SmartButton declineButton;
    public required SmartSlider timerFill;

    private float timeSeconds;
    private float elapsed;

    /// <summary>The frame of the countdown's last step: it steps once a frame, the first time as it starts.</summary>
    private int steppedFrame = -1;

    public void Open(PartyInviteDAO invitation)
    {
        Audio.Play("party-invite");
        (timeSeconds, elapsed) = (invitation.Timer, 0);
        inviteText.LocalizedText = "party-invited-by".ToLsTag().LocalizeVariable(invitation.Sender.displayName);
        acceptButton.onClick = () => Answer(EventConstants.Party.PARTY_INVITE_ACCEPT_RESPONSE, invitation);
        declineButton.onClick = () => Answer(EventConstants.Party.PARTY_INVITE_DECLINE_RESPONSE, invitation);
        Open();
        GlobalEvents.Fire(EventConstants.Party.ON_INVITE_POPUP, true);
        steppedFrame = -1;
        CountDown();
    }

    protected override void EachFrame() => CountDown();

    private void CountDown()
    {
        if (steppedFrame == Time.FrameCount || !IsOpen)
        {
            return;
        }

        steppedFrame = Time.FrameCount;
        if (elapsed >= timeSeconds)
        {
            TakeDown();
            return;
        }

        elapsed += Time.DeltaTime;
        timerFill.SetFill(1 - elapsed / timeSeconds);
    }

    private void Answer(string response, PartyInviteDAO invitation)
    {
        GlobalEvents.Fire(response, invitation);
        TakeDown();
    }

    private void TakeDown()
    {
        Close();
        GlobalEvents.Fire(EventConstants.Party.ON_INVITE_POPUP, false);
    }
}
