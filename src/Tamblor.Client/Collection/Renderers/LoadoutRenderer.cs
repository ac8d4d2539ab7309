namespace Tamblor.Client.Collection;

/// <summary>A live animal with its bomb beside it; the two turn together.</summary>
public class LoadoutRenderer : AnimalRenderer
{
    public required RawImage bombImage;
    public required SceneObject bombShadowImage;

    private bool renderedBombFirstTime;

    /// <summary>Calls back once, when the animal and the bomb set next have both been drawn.</summary>
    public void SubOnFirstRender(Action callback) => (onFirstRender, rendered, renderedBombFirstTime) = (callback, false, false);

    public override void EnableRenderBehaviour()
    {
        base.EnableRenderBehaviour();
        CosmeticRenderer.Pause(false, id);
    }

    public override void DisableRenderBehaviour()
    {
        base.DisableRenderBehaviour();
        CosmeticRenderer.Pause(true, id);
    }

    public override void Setup(Loadout loadout, Animal animal, string renderId, Action<Animator>? onAnimate)
    {
        base.Setup(loadout, animal, renderId, onAnimate);
        CosmeticRenderer.RequestRealtime(loadout.bomb, CosmeticType.Bomb, OnBombSetUp, id);
    }

    public override void UpdateRender(Loadout loadout, Animal animal, bool hideWhileUpdating)
    {
        base.UpdateRender(loadout, animal, hideWhileUpdating);
        CosmeticRenderer.Update(loadout.bomb, CosmeticType.Bomb, OnCompletedRender, id);
    }

    // A bomb already in view counts as drawn: an update of the bomb is not answered, so a wait for the next answer could last for good.
    public override void PotentialFirstRender()
    {
        if (renderedBombFirstTime || bombImage.Texture is not null)
        {
            base.PotentialFirstRender();
        }
    }

    public override void OnDrag(PointerEventData eventData)
    {
        base.OnDrag(eventData);
        if (rotatable)
        {
            CosmeticRenderer.Rotate(-eventData.Delta.X, id);
        }
    }

    public override IEnumerator<Wait> WaitAndRotateBack()
    {
        var waiting = base.WaitAndRotateBack();
        while (waiting.MoveNext())
        {
            yield return waiting.Current;
        }

        CosmeticRenderer.RotateBack(rotateBackSpeed, id);
    }

    public override void ResetRotation()
    {
        base.ResetRotation();
        CosmeticRenderer.ResetRotation(id);
    }

    public override void SetEnable(bool visible)
    {
        base.SetEnable(visible);
        bombImage.SceneObject.SetActive(visible);
        bombShadowImage.SetActive(visible);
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

        OnCompletedRender(texture);
    }

    private void OnCompletedRender(RenderTexture texture)
    {
        if (IsDestroyed)
        {
            return;
        }

        Show(bombImage, texture);
        if (!renderedBombFirstTime)
        {
            renderedBombFirstTime = true;
            PotentialFirstRender();
        }
    }
}
