namespace Tamblor.Client.UI;

/// <summary>A small portrait of a character in its loadout. It owns the picture, and releases it for the next.</summary>
public sealed class AvatarRender : Behaviour
{
    private const int PixelSize = 64;

    public required RawImage avatar;

    private MannequinRenderData? renderData;

    public void Show(Animal animal, Loadout loadout)
    {
        avatar.Texture = null;
        renderData?.Dispose();
        renderData = new MannequinRenderData(animal, loadout, PixelSize, PixelSize, RenderConstants.ProfilePosition,
            RenderConstants.ProfileRotation, "avatar", texture => avatar.Texture = texture, animator => animator.SetTrigger("Idle"));
        MannequinRenderer.RequestStill(renderData);
    }

    protected override void WhenDestroyed() => renderData?.Dispose();
}
