/*
 * Lets the owner of a reward run the rays and glow, show or hide them and choose the rarity
 * material, each by a separate call.
 */
namespace Tamblor.Client.UI;

/// <summary>The turning rays, flickering glow and sparkles behind a reward.</summary>
public sealed class RewardRayEffect : TweeningElement
{
    private const float TwoTurns = 720;

    public required Image rotatedEffect;
    public required Image flickeringGlow;
    public required Curve flickerCurve;
    public ParticleSystem? starParticle;
    public required ParticleSystem particleSystem;
    public required RarityParticleMaterialSwitcher materialSwitcher;
    public float rotateDuration = 1;
    public float flickerDuration = 1;

    /// <summary>
    /// Both tweens begin at the present angle and alpha. SetVisible(true) therefore belongs before
    /// this call: after SetVisible(false) the glow would fade from 0 to 0.
    /// </summary>
    public void StartAnimation() => Play(
        Tween.RotateZ(rotatedEffect.Transform, rotatedEffect.Transform.LocalEulerAngles.Z, TwoTurns, rotateDuration).Loop(),
        Tween.Alpha(flickeringGlow, flickeringGlow.Alpha, 0, flickerDuration).SetEase(flickerCurve).Loop());

    public void StopAnimation() => Cancel();

    public void SetVisible(bool visible)
    {
        particleSystem.SceneObject.SetActive(visible);
        // White replaces any tint that the images had.
        rotatedEffect.Color = flickeringGlow.Color = visible ? Color.White : Color.Clear;
    }

    public void SetRarity(Rarity rarity) => materialSwitcher.Set(rarity);
}
