/*
 * Requests a live render from MannequinRenderer and steers it by id: pause, turn, update. The
 * first Set goes through Setup, which makes the request; later ones go through UpdateRender, which
 * changes the render in place. Being enabled or disabled resumes or pauses the render, and before
 * the first Set that wish is kept in executeOnSetup. Subclasses override the virtual steps to
 * carry a second render along, as LoadoutRenderer does with the bomb.
 */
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

    /// <summary>
    /// The current request, owned here: Setup disposes it before making another, and Dispose ends
    /// the last.
    /// </summary>
    private MannequinRenderData? data;
    public Vector3 position = new(0, 2, 10);
    public Vector3 rotation = new(-4.65f, 0, 0);

    /// <summary>Known once the first <see cref="Set"/> has been answered.</summary>
    protected Animator? characterAnimator;

    private bool hasSetup;
    private bool disposed;
    private Routine? rotateBackCR;
    /// <summary>
    /// Taken out by PotentialFirstRender when it runs, so it is called once for each time it is
    /// set.
    /// </summary>
    private protected Action? onFirstRender;

    /// <summary>The pause or resume asked for before the first <see cref="Set"/>, run by it.</summary>
    private Action? executeOnSetup;
    /// <summary>
    /// True from the first answer on. LoadoutRenderer sets it back to false to wait for another
    /// one.
    /// </summary>
    private protected bool rendered;

    public Character? Character => GlobalEvents.QueryValueWithParameter<Character?, string>(MannequinRenderer.CharacterQuery, id);

    /// <summary>Shows that animal. The render id, if not empty, and the callback count only the first time.</summary>
    public void Set(Loadout loadout, Animal animal, string renderId = "", Action<Animator>? onAnimate = null)
    {
        if (hasSetup)
        {
            UpdateRender(loadout, animal, hideWhileUpdating);
            return;
        }

        // The flag follows Setup, so if Setup throws, the next Set tries a full setup again and
        // not an update.
        Setup(loadout, animal, renderId, onAnimate);
        hasSetup = true;

        // A renderer that has never been shown or hidden starts paused.
        var deferred = executeOnSetup ?? DisableRenderBehaviour;
        // Only the last wish survives: enabled and then disabled before the first Set leaves just
        // the pause. It runs after Setup, when the id is settled.
        executeOnSetup = null;
        deferred();
    }

    public virtual void OnRendererDisable()
    {
    }

    public virtual void OnRendererEnable()
    {
    }

    public virtual void EnableRenderBehaviour() => MannequinRenderer.Pause(false, id);

    public virtual void DisableRenderBehaviour() => MannequinRenderer.Pause(true, id);

    public virtual void Setup(Loadout loadout, Animal animal, string renderId, Action<Animator>? onAnimate)
    {
        // Must come before the request is built, because every later pause, turn and update finds
        // the render by this id.
        if (renderId.Length > 0)
        {
            id = renderId;
        }

        data?.Dispose();
        // OnNewAnimator comes first in the combined delegate, so characterAnimator is set by the
        // time the caller's callback runs. A null onAnimate leaves OnNewAnimator alone.
        data = new MannequinRenderData(animal, loadout, resolutionSize, resolutionSize, position, rotation, id, OnRendered,
            OnNewAnimator + onAnimate)
        {
            hideWeapon = hideWeapon,
        };
        // A Setup after Dispose holds a new request, which WhenDestroyed must dispose again.
        disposed = false;
        Show(renderImage, MannequinRenderer.RequestRealtime(data));
    }

    public virtual void UpdateRender(Loadout loadout, Animal animal, bool hideWhileUpdating) =>
        MannequinRenderer.Update(loadout, animal, hideWhileUpdating, hideWeapon, OnRendered, id);

    public virtual void PotentialFirstRender()
    {
        // LoadoutRenderer also calls this when its bomb arrives, which can be before the animal;
        // the callback then waits for OnRendered.
        if (rendered)
        {
            (var callback, onFirstRender) = (onFirstRender, null);
            // The field is emptied before the call, so a callback that registers a new one doesn't
            // have it wiped out.
            callback?.Invoke();
        }
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (rotatable)
        {
            // A new drag ends a pending turn back, which would otherwise pull the animal out of
            // the user's hand.
            rotateBackCR?.Stop();
            MannequinRenderer.Rotate(-eventData.Delta.X, id);
        }
    }

    public virtual void OnStopDrag(PointerEventData eventData)
    {
        if (!rotatable)
        {
            return;
        }

        // Stops the earlier wait, so at most one is pending. With the default delay the animal
        // turns back four seconds after the last drag ends.
        rotateBackCR?.Stop();
        if (autoRotateBack && IsActiveAndEnabled)
        {
            rotateBackCR = StartRoutine(WaitAndRotateBack());
        }
    }

    public virtual IEnumerator<Wait> WaitAndRotateBack()
    {
        yield return Wait.Seconds(rotateBackDelay);
        MannequinRenderer.RotateBack(rotateBackSpeed, id);
    }

    public virtual void ResetRotation() => MannequinRenderer.ResetRotation(id);

    public virtual void SetEnable(bool visible)
    {
        renderImage.SceneObject.SetActive(visible);
        playerShadowImage?.SetActive(visible);
    }

    public virtual void OnRendererDestroy()
    {
    }

    public void OnEndDrag(PointerEventData eventData) => OnStopDrag(eventData);

    public void Dispose()
    {
        data?.Dispose();
        // Fired only if something was ever requested. The event carries nothing but the id, which
        // other renderers may share.
        if (hasSetup && clearRenderOnDestroy)
        {
            GlobalEvents.Fire(EventConstants.MannequinRenderer.DESTROY_REALTIME, id);
        }

        disposed = true;
        GC.SuppressFinalize(this);
    }

    // An image without a texture would be a white square.
    protected static void Show(RawImage image, Texture? texture) => (image.Texture, image.Enabled) = (texture, texture is not null);

    protected override void WhenCreated() => Show(renderImage, null);

    protected override void WhenEnabled()
    {
        OnRendererEnable();
        if (resetRotationOnOpen)
        {
            ResetRotation();
        }

        if (hasSetup)
        {
            EnableRenderBehaviour();
        }
        else
        {
            executeOnSetup = EnableRenderBehaviour;
        }
    }

    protected override void WhenDisabled()
    {
        OnRendererDisable();
        if (hasSetup)
        {
            DisableRenderBehaviour();
        }
        else
        {
            executeOnSetup = DisableRenderBehaviour;
        }
    }

    protected override void WhenDestroyed()
    {
        OnRendererDestroy();
        // An owner may have called Dispose already; the flag keeps the destroy event from being
        // fired a second time.
        if (!disposed)
        {
            Dispose();
        }
    }

    private void OnNewAnimator(Animator animator) => characterAnimator = animator;

    private void OnRendered()
    {
        // Updates answer here as well, so only the first answer since the flag was last false goes
        // further.
        if (!rendered)
        {
            rendered = true;
            PotentialFirstRender();
        }
    }
}
