/*
 * Shows one player's name, level and trophies, and counts the trophies up or down to their total
 * after the match. Display stores the player and works out that total, and the other methods read
 * what it stored, so it has to run before them. AnimateTrophies starts a tween that hands each
 * value in between to ShowTrophies.
 */
namespace Tamblor.Client.Match;

/// <summary>A player's name, level and trophies on the result screen.</summary>
public sealed class GameOverNameplate : TweeningElement
{
    private const float CountSeconds = 1;
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.1f;
    private const float NoticeRepeatSeconds = 3;

    public required Label nameText;
    public required Label trophyText;
    public required Label levelText;
    public required SceneObject mvpBadge;
    public required SmartButton button;
    public IUserSessionData? userSessionData;

    private MatchPlayer player;
    private int lastCount;
    private int finalTrophy;
    private Tween scaleTween;

    public void Display(MatchPlayer shown, IUserSessionData userSession)
    {
        player = shown;
        nameText.Text = player.tag.displayName;
        trophyText.SetNumber((int)player.trophies);
        levelText.SetNumber(player.level);
        userSessionData = userSession;
        // The total stops at zero: 5 trophies with a gain of -8 end at 0, not at -3.
        finalTrophy = (int)Math.Max(player.trophies + player.trophyGain, 0);
    }

    public void AnimateTrophies()
    {
        GameLog.Info(FormattableString.Invariant(
            $"Animating {player.tag} | {player.trophies} trophies gaining {player.trophyGain} with a final of {finalTrophy}"));
        Play(Tween.Custom(player.trophies, finalTrophy, ShowTrophies, CountSeconds).SetEase(TweenEaseType.OutQuart));
    }

    public void ShowProfile() => GlobalEvents.Fire(EventConstants.User.PROFILE, player.tag);

    public void AddFriend()
    {
        LobbyConnection.Send(PacketFactory.Friends.SendFriendRequest(player.tag.userTag));
        Notice.Show("friends-request-sent".ToLsTag().LocalizeVariable(player.tag.displayName), sound: true, NoticeRepeatSeconds);
    }

    protected override void WhenCreated() => button.onClick += AddFriend;

    private void ShowTrophies(float count)
    {
        // Pulses when the count passes the last whole number reached: 100.2 pulses and stores 101,
        // so the next pulse waits for more than 101. A falling count stays below its first value
        // and adds no further pulse.
        if (count > lastCount)
        {
            lastCount = (int)MathF.Ceiling(count);
            // The last pulse may still be running, and two at once would both set the scale.
            scaleTween.Cancel();
            scaleTween = Tween.Scale(trophyText.Transform, new Vector3(PulseScale), Vector3.One, PulseSeconds);
        }

        trophyText.SetNumber((int)MathF.Round(count));
    }
}
