/*
 * Counts frames over about a second, then shifts the render scale by how far the count missed the
 * target. The quality setting is read only on loading, so a later change takes effect at the next
 * load.
 */
namespace Tamblor.Client.Match;

/// <summary>At the lowest graphics quality, trades the arena's resolution for frames once a second.</summary>
public sealed class DynamicRenderScalingComponent : BaseComponent
{
    private const float LowestScale = 0.5f;
    private const int UnsetFrameRate = -1;

    private int framesThisSecond;
    private float time;
    private bool isScaling;

    private static int Quality => Settings.LoadInt(GraphicsComponent.QualitySetting, (int)GraphicsQuality.High);

    protected override void OnLoaded()
    {
        isScaling = Quality == (int)GraphicsQuality.Low;
        if (isScaling)
        {
            OrvekEvents.onUpdate += Update;
        }
    }

    protected override void OnUnloaded()
    {
        // Tests the remembered flag, as the setting may have changed since loading.
        if (isScaling)
        {
            OrvekEvents.onUpdate -= Update;
            Engine.Graphics.RenderScale = 1;
        }
    }

    private void Update()
    {
        time += Time.UnscaledDeltaTime;
        framesThisSecond++;
        if (time <= 1)
        {
            return;
        }

        var target = Platform.TargetFrameRate == UnsetFrameRate ? (int)Platform.CurrentResolution.RefreshRate : Platform.TargetFrameRate;
        // With a last frame of 0.02 s, a target of 60 and 50 frames counted, the change is 0.2 and
        // a scale of 1 drops to 0.8; a count above the target raises it again.
        var change = Time.UnscaledDeltaTime * (target - framesThisSecond);
        Engine.Graphics.RenderScale = Math.Clamp(Engine.Graphics.RenderScale - change, LowestScale, 1);
        GameLog.Info(FormattableString.Invariant($"Sample: {framesThisSecond}/{target} | scale: {Engine.Graphics.RenderScale} ({change})"));
        (time, framesThisSecond) = (time - 1, 0);
    }
}
