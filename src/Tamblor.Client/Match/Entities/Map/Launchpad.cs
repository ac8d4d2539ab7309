/*
 * Drives the lamps, arrow, sounds and clips of a pad when LaunchpadMapEntity calls for them.
 * StartLaunchingEffects queues delayed steps in dynamicActions, and StopLaunchingEffects drops
 * those still waiting, ends the sound, empties the arrow and darkens the lamps. Both arrow tweens
 * write the same material fill, so each new one first cancels the two before it.
 */
namespace Tamblor.Client.Match;

/// <summary>The look of a launch pad: its lamps light one by one and its arrow fills, then it kicks.</summary>
public sealed class Launchpad : Behaviour
{
    private const float ArrowDelay = 0.3f;
    private const float ArrowSeconds = 0.25f;
    private const float LampInterval = 0.1f;
    private const float PitchPerLamp = 0.01f;

    public required Renderer arrowRenderer;
    public required ClipPlayer anim;
    public required Renderer[] sideBlocks;
    public required Color brighterRed;
    public required Color darkerRed;
    public required AnimationClip launchAnim;
    public required AnimationClip retreatAnim;

    private readonly List<DynamicAction> dynamicActions = [];
    private Tween fillTween;
    private Tween emptyTween;
    private ISoundEffect? chargingEffect;

    /// <summary>A start during a charge begins it again; the earlier charging sound plays out.</summary>
    public void StartLaunchingEffects()
    {
        chargingEffect = Audio.Play3D("launchpad-charge", Transform.Position);
        // Steps left from an earlier charge would light lamps and fill the arrow in the middle of
        // this one.
        ForgetSteps();
        chargingEffect?.Pitch += PitchPerLamp * sideBlocks.Length;
        dynamicActions.Add(DynamicAction.Do(FillArrow, ArrowDelay));
        foreach (var (i, block) in sideBlocks.Index())
        {
            // Lamp i lights i * 0.1 seconds after the start: the first at 0, the fourth at 0.3,
            // just as the arrow begins to fill.
            dynamicActions.Add(DynamicAction.Do(() => block.Material.Color = brighterRed, i * LampInterval));
        }
    }

    public void StopLaunchingEffects()
    {
        StopCharging();
        EmptyArrow();
        DimLamps();
    }

    public void PlayLaunchEffect()
    {
        Audio.Play3D("launchpad-launch", Transform.Position);
        anim.Play(launchAnim);
    }

    public void PlayRetreatEffect() => anim.Play(retreatAnim);

    protected override void WhenEnabled()
    {
        arrowRenderer.Material.Fill = 0;
        DimLamps();
    }

    protected override void WhenDisabled() => StopCharging();

    protected override void WhenDestroyed() => CancelArrowTweens();

    /// <summary>Lights or darkens one block at once.</summary>
    public void ChangeSideBlockMaterial(Material material, bool shouldGoBrighter) =>
        material.Color = shouldGoBrighter ? brighterRed : darkerRed;

    private void FillArrow()
    {
        CancelArrowTweens();
        fillTween = MoveArrow(1);
    }

    private void EmptyArrow()
    {
        CancelArrowTweens();
        emptyTween = MoveArrow(0);
    }

    private Tween MoveArrow(float fill)
    {
        var material = arrowRenderer.Material;
        // Begins at the present fill, so an arrow stopped at 0.6 runs back from 0.6 without a
        // jump, still over 0.25 seconds.
        return Tween.Custom(material.Fill, fill, value => material.Fill = value, ArrowSeconds);
    }

    private void CancelArrowTweens()
    {
        fillTween.Cancel();
        emptyTween.Cancel();
    }

    private void DimLamps() => Array.ForEach(sideBlocks, block => ChangeSideBlockMaterial(block.Material, false));

    private void StopCharging()
    {
        chargingEffect?.Stop();
        chargingEffect = null;
        ForgetSteps();
    }

    private void ForgetSteps()
    {
        // Invalidated before the list lets go of them, since clearing alone would leave the
        // scheduled steps to run.
        dynamicActions.ForEach(action => action.Invalidate());
        dynamicActions.Clear();
    }
}
