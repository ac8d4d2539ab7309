/*
 * Keeps the play button in step with the party and turns presses into queue events. SetUserData
 * has to come first: it supplies the session on which the state, the presses and the energy text
 * depend, and enables the behaviour. UpdateState picks a look from the custom game, the party
 * finder and the player's readiness, and the looks all go through Show. A press only fires
 * JOIN_QUEUE, which VARNELMatchmakingViewComponent answers by flipping the player's readiness.
 */
using System.Globalization;

namespace Tamblor.Client.Lobby;

/// <summary>The play button, and the line above it that counts the player's energy.</summary>
public sealed class MatchmakingButton : Behaviour
{
    private const string KeysColor = "#0BCFFC";
    private const string TimeColor = "#EDC408";
    private const float FullFontSize = 50;
    private const float FillingFontSize = 40;
    private const string GreySprite = "button-slanted-grey";

    /// <summary>Where the gains of a match start their flight.</summary>
    public required RectTransform resourceOrigin;
    public required SmartText keysText;
    public required Image buttonImage;
    public required BoolSpriteSwitcher tokenSpriteSwitcher;
    public required SmartText buttonText;
    public required AnimatedSmartButton button;
    public required LobbyCallToActionElement callToActionElement;

    private IUserSessionData userSession = null!;
    private CustomGameDomain customGameDomain = null!;
    /// <summary>
    /// The energy text is not rebuilt before this time; starting at 0, it lets the first frame
    /// through.
    /// </summary>
    private float updateTime;

    private bool IsAlone => userSession.PartySession.IsAlone;

    private bool IsReady => userSession.PartySession.LocalMember.isReady;

    private bool IsInCustomGame => customGameDomain.IsInGame;

    private string StartCaption => IsAlone ? "menu-start" : "ready";

    public static string FirstStartKey(string id) => id + "-first-start-after-register";

    /// <summary>The time until the next key, in the two largest units that matter.</summary>
    public static string FormatWait(TimeSpan wait) => wait switch
    {
        { TotalDays: >= 1 } => Format("{0:0}d {1:0} ", wait.Days, wait.Hours),
        { TotalHours: >= 1 } => Format("{0:0}h {1:0}m", wait.Hours, wait.Minutes),
        { TotalMinutes: < 1 } => Format("{0:0}s ", wait.Seconds),
        _ => Format("{0:0}m {1:0}s ", wait.Minutes, wait.Seconds),
    };

    private static string Format(string format, int first, int second = 0) =>
        string.Format(CultureInfo.InvariantCulture, format, first, second);

    /// <summary>Until this is called the template keeps the behaviour disabled.</summary>
    public void SetUserData(IUserSessionData session)
    {
        (userSession, customGameDomain, Enabled) = (session, session.Domain<CustomGameDomain>(), true);
        tokenSpriteSwitcher.Set(session.TokenDoublers > 0);
    }

    public void UpdateState()
    {
        // The lock is tested first, so a ready player in a custom game sees "locked" and not
        // "cancel". In the party finder just the leader is locked; other members go on to the
        // readiness test.
        if (IsInCustomGame || userSession is { IsInPartyFinder: true, IsPartyLeader: true })
        {
            SetLockedState();
        }
        else if (IsReady)
        {
            SetReadyState();
        }
        else
        {
            SetUnreadyState();
        }
    }

    public void SetUnreadyState() =>
        Show(StartCaption, IsAlone ? "button-slanted-light-blue" : "button-slanted-green", isClickable: true, wantsPointer: true);

    public void SetReadyState() => Show("cancel", "button-slanted-red", isClickable: true);

    /// <summary>For the moment between leaving the queue and the server's word on it.</summary>
    public void SetDisableState() => Show(StartCaption, GreySprite);

    public void SetLockedState() => Show("locked", GreySprite);

    protected override void WhenCreated() => button.onClick += OnButtonClick;

    protected override void EachFrame()
    {
        if (Time.Now < updateTime)
        {
            return;
        }

        // Once a second is enough, as seconds are the smallest unit that FormatWait gives.
        updateTime = Time.Now + 1;
        var energy = userSession.Energy;
        // With full energy there is nothing to wait for, and the count stands alone in the larger
        // font. Otherwise a wait of 90 seconds reads "1m 30s", and one of 90 minutes "1h 30m".
        var refill = energy.IsFull ? "" : "menu-key-time".ToLsTag().LocalizeVariables(
            $"+{energy.regenAmount}".Tag("color", KeysColor), FormatWait(energy.TimeUntilRegen).Tag("color", TimeColor));
        keysText.FontSize = energy.IsFull ? FullFontSize : FillingFontSize;
        keysText.LocalizedText = $"<color={KeysColor}>{energy.Current}</color>/{energy.max} {refill}";
    }

    private void Show(string caption, string sprite, bool isClickable = false, bool wantsPointer = false)
    {
        // Both follow one flag, so the looks that leave it at its default neither take clicks nor
        // animate.
        button.fire = button.animate = isClickable;
        buttonText.LocalizedText = caption.ToLsTag();
        buttonImage.Sprite = SpriteDatabase.GetSprite(sprite);
        callToActionElement.SetStatus(wantsPointer);
    }

    private void OnButtonClick()
    {
        if (IsInCustomGame)
        {
            Notice.Show("custom-game-cant-enter-matchmaking".ToLsTag());
            return;
        }

        // Readiness is read before the event, whose handler flips it: a ready player is leaving
        // and hears the click, others hear the join sound.
        Audio.Play(IsReady ? Audio.CLICK : "matchmaking_join");
        GlobalEvents.Fire(EventConstants.MatchMaking.JOIN_QUEUE);

        var key = FirstStartKey(userSession.UserEntry);
        // The key's presence is the mark, not its value, so a user at zero trophies is reported on
        // the first press and not again while the key is kept.
        if (userSession.HighestTrophies == 0 && !Preferences.HasKey(key))
        {
            Preferences.SetInt(key, 0);
            OrvekAnalytics.PerformedAction("clickedStart", "onZeroTrophies");
        }
    }
}
