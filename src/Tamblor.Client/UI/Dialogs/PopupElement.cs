namespace Tamblor.Client.UI;

/// <summary>The line of a notice: it fades in, stays a while and fades out. Its plate follows the text's size by layout.</summary>
public sealed class PopupElement : CanvasBehaviour
{
    private const float FadePerSecond = 2;
    private const float HoldSeconds = 3;

    public required SmartText text;
    public required Graphic image;

    public void SetNoticeText(string notice) => text.LocalizedText = notice;

    public void Display(Action<PopupElement>? onComplete)
    {
        Stop();
        Transform.SetAsLastSibling();
        StartRoutine(Fade(onComplete));
    }

    public void Stop() => StopAllRoutines();

    private IEnumerator<Wait> Fade(Action<PopupElement>? onComplete)
    {
        for (var alpha = 0f; alpha < 1; alpha += FadePerSecond * Time.DeltaTime)
        {
            SetAlpha(alpha);
            yield return Wait.Frame;
        }

        SetAlpha(1);
        yield return Wait.Seconds(HoldSeconds);
        for (var alpha = 1f; alpha > 0; alpha -= FadePerSecond * Time.DeltaTime)
        {
            SetAlpha(alpha);
            yield return Wait.Frame;
        }

        SetAlpha(0);
        onComplete?.Invoke(this);
    }

    private void SetAlpha(float alpha) => text.Alpha = image.Alpha = alpha;
}
