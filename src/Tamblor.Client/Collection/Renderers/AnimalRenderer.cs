namespace Tamblor.Client.Collection;

/// <summary>Shows a live animal in a screen, and lets the user turn it by dragging. It draws only while it is active.</summary>
public class AnimalRenderer : Behaviour, IDragHandler, IEndDragHandler, IDisposable
{
    public required RawImage renderImage;
    public SceneObject? playerShadowImage;

    /// <summary>Renderers with the same id share one picture.</summary>
    public string id = MannequinRenderData.DefaultId;
    public int resolutionSize = 1024;
    public bool resetRotationOnOpen = true;
    public bool rotatable = true;
    public bool autoRotateBack = true;
    public bool clearRenderOnDestroy;
    public float rotateBackSpeed = 1;
    public float rotateBackDelay = 4;
    public bool hideWhileUpdating;
    public bool hideWeapon;
    public Vector3 position = new(0, 2, 10);
    public Vector3 rotation = new(-4.65f, 0, 0);

    private MannequinRenderData? data;
    private Routine? rotateBackRoutine;
    private Action? onFirstRender;
    private bool hasSetup;
    private bool disposed;
    private bool rendered;

    public Character? Character => GlobalEvents.QueryValueWithParameter<Character?, string>(MannequinRenderer.CharacterQuery, id);

    /// <summary>Known from the first <see cref="Set"/> on.</summary>
    public Animator? characterAnimator { get; private set; }

    /// <summary>Whether everything that it shows has been drawn once.</summary>
    protected virtual bool HasRendered => rendered;

    /// <summary>Shows that animal. The render id, if not empty, and the callback count only the first time.</summary>
    public void Set(Loadout loadout, Animal animal, string renderId = "", Action<Animator>? onAnimate = null)
    {
        if (hasSetup)
        {
            UpdateRender(loadout, animal);
            return;
        }

        id = renderId.Length > 0 ? renderId : id;
        Setup(loadout, animal, onAnimate);
        hasSetup = true;
        SetPaused(!IsActiveAndEnabled);
    }

    /// <summary>Calls back once, when what is set next has been drawn.</summary>
    public virtual void SubOnFirstRender(Action callback) => (onFirstRender, rendered) = (callback, false);

    public virtual void SetEnable(bool visible)
    {
        renderImage.SceneObject.SetActive(visible);
        playerShadowImage?.SetActive(visible);
    }

    public void EnableRenderBehaviour() => SetPaused(false);

    public void DisableRenderBehaviour() => SetPaused(true);

    public virtual void ResetRotation() => MannequinRenderer.ResetRotation(id);

    public void OnDrag(PointerEventData eventData)
    {
        if (rotatable)
        {
            rotateBackRoutine?.Stop();
            Rotate(-eventData.Delta.X);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        rotateBackRoutine?.Stop();
        if (rotatable && autoRotateBack && IsActiveAndEnabled)
        {
            rotateBackRoutine = StartRoutine(WaitAndRotateBack());
        }
    }

    public void Dispose()
    {
        data?.Dispose();
        if (hasSetup && clearRenderOnDestroy && !disposed)
        {
            MannequinRenderer.Destroy(id);
        }

        disposed = true;
        GC.SuppressFinalize(this);
    }

    protected virtual void Setup(Loadout loadout, Animal animal, Action<Animator>? onAnimate)
    {
        disposed = false;
        data = new MannequinRenderData(animal, loadout, resolutionSize, position, rotation)
        {
            id = id,
            hideWeapon = hideWeapon,
            onDoneRenderingRealtime = OnRendered,
            onAnimate = OnNewAnimator + onAnimate,
        };
        Show(renderImage, MannequinRenderer.RequestRealtime(data));
    }

    protected virtual void UpdateRender(Loadout loadout, Animal animal) =>
        MannequinRenderer.Update(loadout, animal, hideWhileUpdating, hideWeapon, OnRendered, id);

    protected virtual void SetPaused(bool isPaused) => MannequinRenderer.Pause(isPaused, id);

    protected virtual void Rotate(float pixels) => MannequinRenderer.Rotate(pixels, id);

    protected virtual void RotateBack() => MannequinRenderer.RotateBack(rotateBackSpeed, id);

    protected void PotentialFirstRender()
    {
        if (HasRendered)
        {
            (var callback, onFirstRender) = (onFirstRender, null);
            callback?.Invoke();
        }
    }

    // An image without a texture would be a white square.
    protected static void Show(RawImage image, Texture? texture) => (image.Texture, image.Enabled) = (texture, texture is not null);

    protected override void WhenCreated() => Show(renderImage, null);

    protected override void WhenEnabled()
    {
        if (resetRotationOnOpen)
        {
            ResetRotation();
        }

        if (hasSetup)
        {
            EnableRenderBehaviour();
        }
    }

    protected override void WhenDisabled()
    {
        if (hasSetup)
        {
            DisableRenderBehaviour();
        }
    }

    protected override void WhenDestroyed() => Dispose();

    private void OnNewAnimator(Animator animator) => characterAnimator = animator;

    private void OnRendered()
    {
        rendered = true;
        PotentialFirstRender();
    }

    private IEnumerator<Wait> WaitAndRotateBack()
    {
        yield return Wait.Seconds(rotateBackDelay);
        RotateBack();
    }
}
