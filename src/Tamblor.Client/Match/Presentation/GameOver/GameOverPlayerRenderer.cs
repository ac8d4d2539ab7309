/*
 * Ties a character to its nameplate: SetPlayer fills both, and StartAnimate counts from the
 * trophies that SetPlayer handed over, so it must come later.
 */
using Tamblor.Client.Collection;

namespace Tamblor.Client.Match;

/// <summary>A player on the result screen: the live character, over a nameplate.</summary>
public sealed class GameOverPlayerRenderer : LoadoutRenderer
{
    public required GameOverNameplate nameplate;
    public required Color tintedColor;
    public required SceneObject mvpBadge;

    public void SetPlayer(MatchPlayer player, IUserSessionData userSessionData)
    {
        Set(player.loadout, player.animal);
        nameplate.Display(player, userSessionData);
        mvpBadge.SetActive(player.mvp);
    }

    public void StartAnimate() => nameplate.AnimateTrophies();

    public void SetIsTinted(bool isTinted) => renderImage.Color = bombImage.Color = isTinted ? tintedColor : Color.White;

    /// <summary>
    /// The nameplate follows the character, so that a hidden one leaves no name behind.
    /// </summary>
    public override void SetEnable(bool visible)
    {
        base.SetEnable(visible);
        nameplate.Show(visible);
    }
}
