using System.Globalization;

namespace Tamblor.Client.Match;

/// <summary>Vines that whirl up out of the ground around Slowy, bend, grow and fade, over the length of the hop.</summary>
public sealed class ExplosiveVinesVFX : Behaviour
{
    private const string AlphaKey = "_Alpha";
    private const float GrowingShare = 0.65f;
    private const float FadingShare = 0.2f;
    private const float TurnPerSecond = 500;

    /// <summary>One a vine, each turned its own way about the vertical; their points are in their own space.</summary>
    public required LineRenderer[] lines;

    /// <summary>How far sideways a vine bends along its length, from its root at 0 to its tip at 1.</summary>
    public required Curve bendCurve;
    public required Curve bendOffsetAnimCurve;
    public required Curve vineLengthAnimCurve;
    public required Curve vineHeightAnimCurve;
    public required Curve rotateSpeedCurve;
    public required Curve opacityCurve;

    public float rotationSpeed = 325;
    public float bendOffset = 0.4f;
    public int vineSegment = 12;
    public float vineLength = 0.9f;
    public float vineHeightOffset = 1.4f;
    public float animationDuration = 0.65f;
    public float fadeDuration = 0.2f;

    /// <summary>A live preview for authoring tools; the game itself never sets it.</summary>
    public bool EDITOR_ONLY_UPDATE;

    private Routine? animation;

    /// <summary>Fits the whirl, the growth and the fade into <paramref name="value"/> seconds.</summary>
    public void SetAnimationDuration(float value)
    {
        animationDuration = GrowingShare * value;
        fadeDuration = FadingShare * value;
        rotationSpeed = GrowingShare * value * TurnPerSecond;
    }

    public void SetSegmentCount(int count)
    {
        foreach (LineRenderer line in lines)
        {
            line.Positions.Clear();
            line.Positions.AddRange(Enumerable.Repeat(Vector3.Zero, count));
        }
    }

    public void SetVines(float bend, float length, float height)
    {
        foreach (LineRenderer line in lines)
        {
            int count = line.Positions.Count;
            for (int i = 0; i < count; i++)
            {
                float t = (float)i / count;
                line.Positions[i] = new Vector3(bendCurve.Evaluate(t) * bend, t * height, t * length);
            }
        }
    }

    public void SetOpacity(float alpha) => Array.ForEach(lines, line => line.Material.SetFloat(AlphaKey, alpha));

    public void StartAnim()
    {
        animation?.Stop();
        animation = StartRoutine(Animate());
    }

    protected override void WhenDisabled() => animation?.Stop();

    private IEnumerator<Wait> Animate()
    {
        Transform.Rotation = Quaternion.Identity;
        float t = 0;
        SetSegmentCount(vineSegment);
        SetOpacity(opacityCurve.Evaluate(0));
        while (t < animationDuration)
        {
            float u = t / animationDuration;
            Transform.Rotate(new Vector3(0, rotationSpeed * Time.DeltaTime * rotateSpeedCurve.Evaluate(u), 0));
            SetOpacity(opacityCurve.Evaluate(u));
            SetVines(bendOffset * bendOffsetAnimCurve.Evaluate(u), vineLength * vineLengthAnimCurve.Evaluate(u),
                vineHeightOffset * vineHeightAnimCurve.Evaluate(u));
            t += Time.DeltaTime;
            Log.Debug(string.Create(CultureInfo.InvariantCulture, $"Animation Dur {animationDuration} t {t}"));
            yield return Wait.Frame;
        }

        t = 0;
        float lastOpacity = opacityCurve.Evaluate(1);
        SetOpacity(lastOpacity);
        while (t < fadeDuration)
        {
            Transform.Rotate(new Vector3(0, rotationSpeed * Time.DeltaTime, 0));
            SetOpacity(lastOpacity * (1 - Maths.Clamp01(t / fadeDuration)));
            t += Time.DeltaTime;
            yield return Wait.Frame;
        }

        SetOpacity(0);
    }
}
