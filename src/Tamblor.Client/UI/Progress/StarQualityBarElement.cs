/*
 * Draws a star in two layers that are driven separately: a lasting look of glow, scaling and
 * turning, set through SetStates, and a passing flash, started by AnimateFlash. Disabling the star
 * resets the lasting look, and destroying it also cancels the flash.
 */
namespace Tamblor.Client.UI;

/// <summary>One star, with its glows and its flash.</summary>
public sealed class StarQualityBarElement : CanvasBehaviour
{
    private const float FlashScale = 1.2f;
    private const float FrontGlowAlpha = 0.7f;
    private const float FrontGlowShare = 0.66f;

    public required Image starImage;
    public required Image glowImage;
    public required Image glowRotateImage;
    public required ScalingElement scaleElement;
    public required RotateElement rotateElement;
    public required RectTransform pivot;
    public required Image frontGlow;
    public required Image flashImage;

    private TweenChain flash;

    public void SetSprite(Sprite starSprite) => starImage.Sprite = starSprite;

    /// <summary>A star filled while it is hidden keeps the look until it shows; a star that goes away loses it.</summary>
    public void SetStates(float glowAlpha, float glowRotateAlpha, bool startScaleFlash, bool startRotate)
    {
        (glowImage.Alpha, glowRotateImage.Alpha) = (glowAlpha, glowRotateAlpha);
        scaleElement.Set(startScaleFlash);
        rotateElement.StopAnimation();
        // Turning starts at once only on a star that is active in the hierarchy; for a hidden one
        // this flag carries the request until it shows.
        rotateElement.playOnAwake = startRotate;
        if (startRotate && SceneObject.ActiveInHierarchy)
        {
            rotateElement.StartAnimation();
        }
    }

    public void ClearStates() => SetStates(0, 0, false, false);

    public TweenChain AnimateFlash(float duration)
    {
        // An earlier flash is cancelled first, or two chains would drive the same pivot and
        // images.
        flash.Cancel();
        ShowFlash(true);
        // With a duration of 1 the front glow fades in 0.66, while the scale and the flash image
        // take the full 1. CompleteFlash hangs on the scale, so the overlays are not hidden when
        // the shorter fade ends.
        return flash = new TweenChain(
            Tween.Scale(pivot, new Vector3(FlashScale), Vector3.One, duration).SetEase(TweenEaseType.InQuart).SetOnComplete(CompleteFlash),
            Tween.Alpha(frontGlow, FrontGlowAlpha, 0, FrontGlowShare * duration),
            Tween.Alpha(flashImage, 1, 0, duration));
    }

    public void CompleteFlash()
    {
        pivot.LocalScale = Vector3.One;
        ShowFlash(false);
    }

    protected override void WhenDisabled() => ClearStates();

    protected override void WhenDestroyed()
    {
        flash.Cancel();
        ClearStates();
    }

    private void ShowFlash(bool shown)
    {
        frontGlow.SceneObject.SetActive(shown);
        flashImage.SceneObject.SetActive(shown);
    }
}
