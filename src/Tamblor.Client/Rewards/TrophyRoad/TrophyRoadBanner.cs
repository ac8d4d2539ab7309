namespace Tamblor.Client.Rewards;

/// <summary>
/// The road's welcome at its start: Dovuv and a trophy rise into place under a ray of light, and the trophy keeps bobbing while
/// the banner is shown. Each from-to pair holds the height it starts from in x and the one it ends at in y.
/// </summary>
public sealed class TrophyRoadBanner : CanvasBehaviour
{
    public required Image dovuv;
    public required Image trophy;
    public required Image godRay;
    public required Curve dovuvUpCurve;
    public required Curve dovuvFadeCurve;
    public required Curve trophyUpCurve;
    public required Curve trophyFadeCurve;
    public required Curve trophyBobCurve;
    public required Curve godRayFadeCurve;
    public required Vector2 dovuvUpFromTo;
    public required Vector2 trophyUpFromTo;
    public required Vector2 trophyBobFromTo;
    public required float dovuvUpDur;
    public required float dovuvFadeDur;
    public required float trophyUpDur;
    public required float trophyBobDur;
    public required float trophyFadeDur;
    public required float godRayFadeDur;

    private readonly List<Tween> tweens = [];
    private readonly HeldLease<Sprite> dovuvLease = new();

    protected override void WhenCreated() =>
        AnimalDatabase.GetHalfBody(Animal.Dovuv, token =>
        {
            if (dovuvLease.Keep(token, !IsDestroyed))
            {
                dovuv.Sprite = token.item;
            }
        });

    protected override void WhenDestroyed() => dovuvLease.Release();

    protected override void WhenEnabled()
    {
        CancelTweens();
        tweens.Add(Tween.MoveLocalY(dovuv.Transform, dovuvUpFromTo.X, dovuvUpFromTo.Y, dovuvUpDur).SetEase(dovuvUpCurve));
        tweens.Add(Tween.Alpha(dovuv, 0, 1, dovuvFadeDur).SetEase(dovuvFadeCurve));
        tweens.Add(Tween.MoveLocalY(trophy.Transform, trophyUpFromTo.X, trophyUpFromTo.Y, trophyUpDur).SetEase(trophyUpCurve)
            .SetOnComplete(StartBob));
        tweens.Add(Tween.Alpha(trophy, 0, 1, trophyFadeDur).SetEase(trophyFadeCurve));
        tweens.Add(Tween.Alpha(godRay, 0, 1, godRayFadeDur).SetEase(godRayFadeCurve));
    }

    protected override void WhenDisabled() => CancelTweens();

    private void StartBob() =>
        tweens.Add(Tween.MoveLocalY(trophy.Transform, trophyBobFromTo.X, trophyBobFromTo.Y, trophyBobDur).SetEase(trophyBobCurve).PingPong());

    private void CancelTweens()
    {
        tweens.ForEach(tween => tween.Cancel());
        tweens.Clear();
    }
}
