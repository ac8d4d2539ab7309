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

    public UserTag lastSender;

    /// <summary>How long the invitation shown lasts.</summary>
    public byte timeSeconds;
    public PartyInviteDAO? lastInviteDAO;

    private float elapsed;

    /// <summary>The frame of the countdown's last step: it steps once a frame, the first time as it starts.</summary>
    private int steppedFrame = -1;

    public void Open(PartyInviteDAO invitation)
    {
        Audio.Play("party-invite");
        (lastInviteDAO, lastSender, timeSeconds) = (invitation, invitation.Sender, invitation.Timer);
        inviteText.LocalizedText = "party-invited-by".ToLsTag().LocalizeVariable(lastSender.displayName);
        acceptButton.onClick = () => Answer(EventConstants.Party.PARTY_INVITE_ACCEPT_RESPONSE);
        declineButton.onClick = () => Answer(EventConstants.Party.PARTY_INVITE_DECLINE_RESPONSE);
        Open();
        GlobalEvents.Fire(EventConstants.Party.ON_INVITE_POPUP, true);
        (steppedFrame, elapsed) = (-1, 0);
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

    private void Answer(string response)
    {
        GlobalEvents.Fire(response, lastInviteDAO!);
        TakeDown();
    }

    private void TakeDown()
    {
        Close();
        GlobalEvents.Fire(EventConstants.Party.ON_INVITE_POPUP, false);
    }
}
