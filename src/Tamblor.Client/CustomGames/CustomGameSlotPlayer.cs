using System.Globalization;

namespace Tamblor.Client.CustomGames;

/// <summary>A player's seat: ready and host marks and trophies, or the bot that will take it.</summary>
public sealed class CustomGameSlotPlayer : CustomGameSlot
{
    public required SceneObject readyIcon;
    public required SceneObject hostIcon;
    public required BoolSpriteSwitcher emptyBackgroundSwitcher;
    public required SmartText trophyText;
    public required SceneObject botText;

    public override Vector3 RenderPosition() => RenderConstants.CustomGame.PlayerPosition;

    public override Vector3 RenderRotation() => RenderConstants.CustomGame.PlayerRotation;

    public override void Display(IUserSessionData userSession, CustomGameUserState state, bool local, bool host, bool localHost)
    {
        base.Display(userSession, state, local, host, localHost);
        readyIcon.SetActive(state.ready);
        hostIcon.SetActive(host);
        emptyBackgroundSwitcher.Set(true);
        trophyText.LocalizedText = InlineSprites.Trophy + state.trophies.ToString(CultureInfo.InvariantCulture);
        ShowTrophies(true);
        botText.SetActive(false);
    }

    public override void DisplayEmpty()
    {
        base.DisplayEmpty();
        emptyBackgroundSwitcher.Set(false);
        readyIcon.SetActive(false);
        hostIcon.SetActive(false);
        trophyText.LocalizedText = "";
        ShowTrophies(false);
        botText.SetActive(true);
    }

    // The cup and the count sit in a capsule, which an empty seat does without.
    private void ShowTrophies(bool show) => trophyText.Transform.Parent?.SceneObject.SetActive(show);
}
