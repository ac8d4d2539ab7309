/*
 * Hides the banner on activation, then at game over shows it and runs a scale and an alpha tween
 * on its text, both kept so that destruction can cancel them.
 */
namespace Tamblor.Client.Match;

/// <summary>The banner that drops in when the match is over and the HUD goes.</summary>
public sealed class MatchOverUI : GameUI
{
    private const float PopSeconds = 2;

    public required RectTransform holder;
    public required SmartText overText;
    public required Curve scaleCurve;
    public required Curve alphaCurve;

    private Tween scaleTween;
    private Tween alphaTween;

    protected override void ActivateUI() => holder.SceneObject.SetActive(false);

    protected override void OnGameOver()
    {
        holder.SceneObject.SetActive(true);
        scaleTween = Tween.Scale(overText.Transform, Vector3.Zero, Vector3.One, PopSeconds).SetEase(scaleCurve);
        // On a straight curve the alpha would pass 1 after one second, halfway through.
        alphaTween = Tween.Alpha(overText, 0, 2, PopSeconds).SetEase(alphaCurve);
    }

    protected override void WhenDestroyed()
    {
        scaleTween.Cancel();
        alphaTween.Cancel();
    }
}
