namespace Tamblor.Client.Collection;

/// <summary>A player's portrait, which asks for their profile.</summary>
public sealed class ProfileButton : AnimatedSmartButton
{
    private const int AvatarSize = 64;

    public required MannequinStillRenderer avatar;

    private UserTag userTag;

    public void SetUserTag(UserTag tag) => userTag = tag;

    public void UpdateAvatar(Animal animal, Loadout loadout) =>
        avatar.Display(animal, loadout, AvatarSize, RenderConstants.ProfilePosition, RenderConstants.ProfileRotation);

    protected override void WhenCreated() => onClick += () => GlobalEvents.Fire(EventConstants.User.PROFILE, userTag);
}
