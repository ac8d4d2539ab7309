namespace Tamblor.Client.Collection;

/// <summary>A player's portrait, which asks for their profile.</summary>
public sealed class ProfileButton : AnimatedSmartButton
{
    private const int AvatarSize = 64;

    public required RawImage avatar;
    public required SceneObject loadingIndicator;

    private UserTag userTag;
    private MannequinRenderData? renderData;

    public void SetUserTag(UserTag tag) => userTag = tag;

    public void SetLoading(bool isLoading)
    {
        loadingIndicator.SetActive(isLoading);
        avatar.Enabled = !isLoading;
    }

    public void UpdateAvatar(Animal animal, Loadout loadout)
    {
        if (renderData is { Rendered: true } && renderData.animal == animal && renderData.loadout == loadout)
        {
            return;
        }

        SetLoading(true);
        renderData?.Dispose();
        renderData = new MannequinRenderData(animal, loadout, AvatarSize, RenderConstants.ProfilePosition, RenderConstants.ProfileRotation)
        {
            id = "avatar",
            onDoneRenderingStill = OnRendered,
        };
        MannequinRenderer.RequestStill(renderData);
    }

    protected override void WhenCreated() => onClick += () => GlobalEvents.Fire(EventConstants.User.PROFILE, userTag);

    protected override void WhenDestroyed() => renderData?.Dispose();

    private void OnRendered(Texture picture)
    {
        avatar.Texture = picture;
        SetLoading(false);
    }
}
