namespace Tamblor.Client.Match;

/// <summary>Announces each stage of sudden death.</summary>
public sealed class BattleRoyaleSuddenDeathUI : Behaviour
{
    private const float TransitionSeconds = 0.525f;
    private const float HoldSeconds = 1;
    private const float BasePitch = 0.75f;
    private const float StagesPerOctave = 7;

    public required Label descriptionText;
    public required CanvasGroup descriptionCanvasGroup;

    private Tween tween;

    private Transform Words => descriptionText.Transform;

    protected override void WhenCreated() => GameEvents.OnSuddenDeath.Subscribe(OnSuddenDeath);

    protected override void WhenDestroyed() => tween.Cancel();

    private void OnSuddenDeath(byte stage)
    {
        Audio.Play("sudden-death", stage / StagesPerOctave + BasePitch);
        descriptionText.Text = "sudden-death-stage".ToLsTag().LocalizeVariable(stage);
        descriptionCanvasGroup.Alpha = 1;

        // A wave that comes while the last one shows grows its words afresh, and the last one's fade still runs its course.
        tween = Tween.Scale(Words, Vector3.Zero, Vector3.One, TransitionSeconds).SetOnComplete(FadeOut);
    }

    private void FadeOut() => tween = Tween.Alpha(descriptionCanvasGroup, descriptionCanvasGroup.Alpha, 0, TransitionSeconds)
        .SetDelay(HoldSeconds)
        .SetOnComplete(() => Words.LocalScale = Vector3.Zero);
}
