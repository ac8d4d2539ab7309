/*
 * Show takes an event, looks up its mode and fills in the captions, icons and info button. The
 * countdown and the claim state arrive separately, through SetTimer or SetNoTimer and through
 * SetCanClaim. Both write timerGroup, so the later call decides whether it shows. Creation leaves
 * the component disabled until Show enables it.
 */
namespace Tamblor.Client.UI;

/// <summary>The lobby's button for the event that will be played, with its countdown and whether it has something to claim.</summary>
public sealed class GameEventButton : CanvasBehaviour
{
    private const string OpenSelector = "gameeventselectorview-open";

    public required AnimatedSmartButton button;

    /// <summary>Explains the event, when it comes with an explanation.</summary>
    public required AnimatedSmartButton infoButton;
    public required Image buttonImage;
    public required Image iconImage;
    public required Image modIcon;
    public required SmartText nextEventText;
    public required SmartText gameModeText;
    public required SmartText bottomText;
    public required SceneObject timerGroup;
    public required SceneObject newEventGroup;
    public required RemainingTimeElement remainingTime;
    public required SmartSlider eventFill;
    public required GlowingElement glowingElement;
    public required LobbyCallToActionElement callToAction;

    private GameEventData currentEvent = new();
    private GameModeData? data;
    /// <summary>
    /// Compared with the UTC clock on each frame, and set only by SetTimer. The hours left go to
    /// the bar as they are: 30 minutes give 0.5, three hours give 3, and a past end gives a
    /// negative number.
    /// </summary>
    private DateTime endTime;

    public void Show(GameEventData gameModeEvent)
    {
        currentEvent = gameModeEvent;
        // Must come before UpdateVisuals, whose fallback icon is read from data.
        data = GameModeDatabase.Get(gameModeEvent.gameMode);
        Enabled = true;
        UpdateInfoButton(gameModeEvent);
        UpdateVisuals();
    }

    public void UpdateVisuals()
    {
        gameModeText.LocalizedText = currentEvent.ModeName();
        iconImage.Sprite = currentEvent.ModeSprite(_ => data!.smallIcon);
        bottomText.LocalizedText = currentEvent.IsSpecialEvent() ? currentEvent.eventName : "random-map".ToLsTag();

        // An event is special by its name alone too, and then has no icon to look up.
        currentEvent.ShowEventIcon(modIcon);
    }

    public void UpdateInfoButton(GameEventData eventData)
    {
        // Handlers are added below with +=, so without this reset one press would open a popup for
        // each explained event shown so far.
        infoButton.onClick = null;
        var explained = !string.IsNullOrWhiteSpace(eventData.descriptionContent);
        infoButton.SceneObject.SetActive(explained);
        if (explained)
        {
            infoButton.onClick += () => GameEventDescriptionPopup.Show(eventData);
        }
    }

    public void SetCanClaim(bool canClaim)
    {
        // This touches the group but not remainingTime's own object, so after SetNoTimer a false
        // value shows the group again while the time stays hidden.
        timerGroup.SetActive(!canClaim);
        newEventGroup.SetActive(canClaim);
        buttonImage.Sprite = SpriteDatabase.GetSprite(canClaim ? "button-gamemode-active" : "button-gamemode-normal");
        glowingElement.SetGlow(canClaim);
        callToAction.SetStatus(canClaim);
    }

    public void SetTimer(GameEventData timedEvent)
    {
        // An event without an end hides the countdown, though the end time is still stored and
        // passed on below.
        ShowTimer(timedEvent.endTimeStamp != TimeStamp.None);
        endTime = timedEvent.endTimeStamp.ToDateTime();
        remainingTime.SetTime(endTime, "will-refresh".ToLsTag(), preFix: "special-event-ends-in".ToLsTag());
    }

    public void SetNoTimer() => ShowTimer(false);

    protected override void WhenCreated()
    {
        button.onClick += () => GlobalEvents.Fire(OpenSelector);
        Enabled = false;
        nextEventText.Text = "-";
    }

    // The bar empties during the event's last hour.
    protected override void EachFrame() => eventFill.SetFill((float)(endTime - Time.UtcNow).TotalHours);

    private void ShowTimer(bool shown)
    {
        timerGroup.SetActive(shown);
        remainingTime.SceneObject.SetActive(shown);
    }
}
