using Tamblor.Client.Collection;

namespace Tamblor.Client.Rewards;

/// <summary>The character received: it grows into view, moves aside for its panels, and, as a duplicate, charges and bursts.</summary>
public sealed class AnimalRewardReceiveElement : Behaviour
{
    private const string RenderId = "reward-character";
    private const float ChargeShake = 50;
    private const float ChargeFlashAlpha = 0.8f;
    private const float SidePivot = 0.2f;

    public required RectTransform character;
    public required AnimalRenderer renderer;
    public float finalTime = 0.5f;
    public float spinTime = 0.5f;
    public required Graphic flashImage;
    public float chargeScale = 1.15f;
    public required RectTransform chargeRect;

    /// <summary>How the charge swells: slowly at first, then fast.</summary>
    public Curve chargeScaleCurve = new(new CurveKey(0, 0), new CurveKey(1, 1, 2, 2));

    /// <summary>The charge's shake, as a share of its reach: ever wider swings from side to side, settling back at the end.</summary>
    public Curve chargeShakeCurve = ShakeCurve();
    public required SceneObject visibilityGroup;
    public ParticleSystem? burstParticle;
    public required SceneObject salvageGroup;
    public required RectTransform salvageFlyPoint;
    public required Label salvageAmountText;
    public required RewardScreenFlyElement dadevOzoruFlyElement;
    public Vector2 startingPivot = new(0.5f, 0.5f);

    private int toFlyAmount;

    private float SideTime => finalTime + 0.2f;

    public Tween StartAppear(Action onComplete, Animal animal, Loadout loadout)
    {
        visibilityGroup.SetActive(true);
        salvageGroup.SetActive(false);
        flashImage.Color = Color.White.WithAlpha(0);
        chargeRect.LocalScale = Vector3.One;
        chargeRect.LocalPosition = Vector3.Zero;
        renderer.Set(loadout, animal, RenderId);
        character.LocalScale = Vector3.Zero;
        character.Pivot = startingPivot;
        return Tween.Scale(character, Vector3.Zero, Vector3.One, spinTime).SetEase(TweenEaseType.OutCubic).SetOnComplete(onComplete);
    }

    public void FinishAppear()
    {
        character.LocalScale = Vector3.One;
        character.Pivot = new Vector2(SidePivot, startingPivot.Y);
    }

    public (Tween Pivot, Tween Scale) MoveToSide() =>
    (
        Tween.Custom(startingPivot.X, SidePivot, x => character.Pivot = new Vector2(x, startingPivot.Y), SideTime)
            .SetEase(TweenEaseType.OutQuart),
        Tween.Scale(character, character.LocalScale, Vector3.One, SideTime).SetEase(TweenEaseType.Linear)
    );

    public Tween[] StartCharging(float duration) =>
    [
        Tween.Alpha(flashImage, 0, ChargeFlashAlpha, duration),
        Tween.Scale(chargeRect, chargeRect.LocalScale, new Vector3(chargeScale), duration).SetEase(chargeScaleCurve),
        Tween.Custom(0, ChargeShake, x => chargeRect.LocalPosition = new Vector3(x, 0, 0), duration).SetEase(chargeShakeCurve),
    ];

    /// <summary>Nine half swings, each peak as far out as the time it comes at.</summary>
    private static Curve ShakeCurve()
    {
        const int HalfSwings = 9;
        var points = new List<(float, float)> { (0, 0) };
        for (var swing = 0; swing < HalfSwings; swing++)
        {
            var peak = (swing + 0.5f) / HalfSwings;
            points.Add((peak, swing % 2 == 0 ? peak : -peak));
            points.Add(((swing + 1f) / HalfSwings, 0));
        }

        return Curve.Smooth([.. points]);
    }

    /// <summary>The copy bursts into star points, which fly off at the end of the frame, once the burst is laid out.</summary>
    public void StartSalvage(int amount)
    {
        toFlyAmount = amount;
        visibilityGroup.SetActive(false);
        salvageGroup.SetActive(true);
        salvageAmountText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "+ {0}", amount);
        StartRoutine(FlyAtEndOfFrame());
    }

    private IEnumerator<Wait> FlyAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        dadevOzoruFlyElement.Fly(salvageFlyPoint.WorldRect.Center, toFlyAmount);
        burstParticle?.Play();
    }
}
