/*
 * Switches one seat of a custom game between occupied and empty, and turns its two buttons into
 * lobby requests or a member menu. Display and DisplayEmpty set IsOccupied and user before they
 * toggle the same scene parts in opposite directions, and both end by binding the buttons. The
 * click handlers read that state when the click comes. A click on the plus only sends a packet:
 * the seat stays as drawn until Display or DisplayEmpty is called on it. The player and spectator
 * seats extend both methods and call the base first.
 */
using Tamblor.Client.Collection;

namespace Tamblor.Client.CustomGames;

/// <summary>One seat of a custom game: the member who sits there, or a plus with which the user moves to it.</summary>
public class CustomGameSlot : Behaviour
{
    private const int RenderPixels = 128;

    public required SceneObject glow;
    public required SmartText userTagText;
    public required MannequinStillRenderer renderer;
    public required SmartButton plusButton;
    public required SmartButton contextButton;
    public required RaritySpriteSwitcher animalRaritySwitcher;
    public required Sprite noneRarity;

    /// <summary>The group that this seat stands for: a team, or the spectators.</summary>
    public int groupId;

    /// <summary>
    /// Display sets these four, and DisplayEmpty leaves them at the last occupant's values, so
    /// check IsOccupied before relying on them.
    /// </summary>
    protected IUserSessionData? session;
    protected bool isHost;
    protected bool isLocal;
    protected bool localIsHost;

    public bool IsOccupied { get; private set; }

    public CustomGameUserState user { get; private set; }

    public virtual Vector3 RenderPosition() => RenderConstants.CustomGame.SpectatorPosition;

    public virtual Vector3 RenderRotation() => RenderConstants.CustomGame.SpectatorRotation;

    public virtual void Display(IUserSessionData userSession, CustomGameUserState state, bool local, bool host, bool localHost)
    {
        (session, user, isLocal, isHost, localIsHost, IsOccupied) = (userSession, state, local, host, localHost, true);
        userTagText.SceneObject.SetActive(true);
        userTagText.LocalizedText = state.userTag.displayName;
        renderer.SceneObject.SetActive(true);
        plusButton.SceneObject.SetActive(false);
        glow.SetActive(local);
        // The pose methods are virtual, so this base call already renders a player's seat with the
        // player pose.
        renderer.Display(state.animal, state.loadout, RenderPixels, RenderPosition(), RenderRotation());
        animalRaritySwitcher.Set(userSession.Domain<AnimalCatalogDomain>().GetRarity(state.animal));
        SetupButtons();
    }

    /// <summary>
    /// An empty seat gives no entries, an occupied one gives the profile, and kick is added when
    /// the local user is the host.
    /// </summary>
    public virtual List<Context> GetContexts()
    {
        if (!IsOccupied)
        {
            return [];
        }

        List<Context> contexts = [new("profile".ToLsTag(), ShowProfile, ContextButtonColor.Blue)];
        if (localIsHost)
        {
            contexts.Add(new Context("kick".ToLsTag(), KickPlayer, ContextButtonColor.Red));
        }

        return contexts;
    }

    public virtual void DisplayEmpty()
    {
        IsOccupied = false;
        user = default;
        userTagText.SceneObject.SetActive(false);
        renderer.SceneObject.SetActive(false);
        plusButton.SceneObject.SetActive(true);
        glow.SetActive(false);
        animalRaritySwitcher.Set(noneRarity);
        SetupButtons();
    }

    /// <summary>
    /// Assigns the handlers rather than adding them, so repeated displays leave one handler on each
    /// button and one click sends one packet.
    /// </summary>
    public void SetupButtons()
    {
        plusButton.onClick = OnPlusButton;
        contextButton.onClick = OnContextButton;
    }

    /// <summary>The lobby moves the user here, and the move comes back to every member.</summary>
    public void OnPlusButton()
    {
        if (!IsOccupied)
        {
            LobbyConnection.Send(PacketFactory.CustomGame.SelectTeam(groupId));
        }
    }

    public void OnContextButton()
    {
        // The user's own seat opens no menu. The pattern also stops an empty list, which is how a
        // vacant seat ends here.
        if (isLocal || GetContexts() is not { Count: > 0 } contexts)
        {
            return;
        }

        var menu = new ContextMenuData(contextButton.RectTransform.Position.AsVector2(), contexts, faceLeft: false);
        GlobalEvents.Fire(EventConstants.ContextMenu.OPEN, menu);
    }

    public void KickPlayer() => LobbyConnection.Send(PacketFactory.CustomGame.Kick(user.userTag));

    public void ShowProfile() => GlobalEvents.Fire(EventConstants.User.PROFILE, user.userTag);
}
