namespace Tamblor.Client.Tweening;

/// <summary>Checks by hand that timers run: it schedules two empty calls whenever it is switched on.</summary>
public sealed class TweenTest : Behaviour
{
    private const float LaterSeconds = 5;

    protected override void WhenEnabled()
    {
        Tween.Timer(0).SetOnComplete(Nothing);
        Tween.Timer(LaterSeconds).SetOnComplete(Nothing);
    }

    private static void Nothing()
    {
    }

    private static void Complete() => GameLog.Error("Tween Complete");
}
