/*
 * Shows a rendered still of a player's animal and fires the profile event on a click. UpdateAvatar
 * puts up the empty picture, drops the previous request and queues a new one, whose callback swaps
 * in the texture and ends the loading state. The field renderData holds only the latest request,
 * which WhenDestroyed disposes.
 */
namespace Tamblor.Client.Collection;

/// <summary>A player's portrait, which asks for their profile. Until the picture comes, it shows an empty one.</summary>
public sealed class ProfileButton : AnimatedSmartButton
{
    private const int AvatarSize = 64;
    private const string AvatarId = "avatar";

    public required RawImage avatar;

    /// <summary>The picture shown in the portrait's place while there is none.</summary>
    public required Image emptyImage;
    public required Sprite emptySprite;
    public required SceneObject loadingIndicator;

    private UserTag userTag;
    private MannequinRenderData? renderData;

    public void SetUserTag(UserTag tag) => userTag = tag;

    public void SetLoading(bool isLoading)
    {
        // Switches the portrait's whole object, while ShowEmpty switches only its image component,
        // so the picture is visible only when both allow it.
        loadingIndicator.SetActive(isLoading);
        avatar.SceneObject.SetActive(!isLoading);
    }

    public void UpdateAvatar(Animal animal, Loadout loadout)
    {
        ShowEmpty(true);
        // Must come before the field is overwritten, since nothing else here keeps the earlier
        // request to dispose it.
        renderData?.Dispose();
        renderData = new MannequinRenderData(animal, loadout, AvatarSize, AvatarSize, RenderConstants.ProfilePosition,
            RenderConstants.ProfileRotation, AvatarId, (Texture texture) =>
            {
                // The texture can arrive after the portrait has been destroyed, and is then not
                // assigned.
                if (!avatar.IsDestroyed)
                {
                    avatar.Texture = texture;
                    ShowEmpty(false);
                }

                SetLoading(false);
            });
        MannequinRenderer.RequestStill(renderData);
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        emptyImage.Sprite = emptySprite;
        // The tag is read at the click, so SetUserTag may be called before or after creation, and
        // the latest tag counts.
        onClick += () => GlobalEvents.Fire(EventConstants.User.PROFILE, userTag);
    }

    protected override void WhenDestroyed()
    {
        renderData?.Dispose();
        base.WhenDestroyed();
    }

    private void ShowEmpty(bool empty)
    {
        emptyImage.Enabled = empty;
        avatar.Enabled = !empty;
    }
}
