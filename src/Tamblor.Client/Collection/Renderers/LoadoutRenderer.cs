namespace Tamblor.Client.Collection;

/// <summary>A live animal with its bomb beside it; the two turn together.</summary>
public class LoadoutRenderer : AnimalRenderer
{
    public required RawImage bombImage;
    public required SceneObject bombShadowImage;

    // The bomb's picture counts as drawn once it is there: an update of the bomb is not answered, so a wait for the next one could
    // last for good.
    protected override bool HasRendered => base.HasRendered && bombImage.Texture is not null;

    public override void SetEnable(bool visible)
    {
        base.SetEnable(visible);
        bombImage.SceneObject.SetActive(visible);
        bombShadowImage.SetActive(visible);
    }

    /// <summary>Tints the animal and the bomb.</summary>
    public void SetColor(Color color) => renderImage.Color = bombImage.Color = color;

    public override void ResetRotation()
    {
        base.ResetRotation();
        CosmeticRenderer.ResetRotation(id);
    }

    protected override void Setup(Loadout loadout, Animal animal, Action<Animator>? onAnimate)
    {
        base.Setup(loadout, animal, onAnimate);
        CosmeticRenderer.RequestRealtime(loadout.bomb, CosmeticType.Bomb, OnBombSetUp, id);
    }

    protected override void UpdateRender(Loadout loadout, Animal animal)
    {
        base.UpdateRender(loadout, animal);
        CosmeticRenderer.Update(loadout.bomb, CosmeticType.Bomb, OnBombRendered, id);
    }

    protected override void SetPaused(bool isPaused)
    {
        base.SetPaused(isPaused);
        CosmeticRenderer.Pause(isPaused, id);
    }

    protected override void Rotate(float pixels)
    {
        base.Rotate(pixels);
        CosmeticRenderer.Rotate(pixels, id);
    }

    protected override void RotateBack()
    {
        base.RotateBack();
        CosmeticRenderer.RotateBack(rotateBackSpeed, id);
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        Show(bombImage, null);
    }

    // The bomb's render may first exist after the pause was asked for, so one that arrives while the widget is away is paused then.
    private void OnBombSetUp(RenderTexture texture)
    {
        if (IsDestroyed)
        {
            return;
        }

        Show(bombImage, texture);
        if (!SceneObject.ActiveInHierarchy)
        {
            DisableRenderBehaviour();
        }

        PotentialFirstRender();
    }

    private void OnBombRendered(RenderTexture texture)
    {
        if (!IsDestroyed)
        {
            Show(bombImage, texture);
            PotentialFirstRender();
        }
    }
}
