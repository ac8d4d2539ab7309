namespace Tamblor.Client.UI;

/// <summary>The line of a notice: it fades in, stays a while and fades out. Its plate follows the text's size by layout.</summary>
public sealed class PopupElement : CanvasBehaviour
{
    private const float FadePerSecond = 2;
    private const float HoldSeconds = 3;

    public required SmartText text;
    public required Graphic image;

    public RectTransform rectTransform => RectTransform;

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
        // Each frame adds its own time before it is shown, so the first frame already shows a little of the line.
        var alpha = 0f;
        while (alpha < 1)
        {
            alpha = Math.Clamp(alpha + (FadePerSecond * Time.DeltaTime), 0, 1);
            SetAlpha(alpha);
            yield return Wait.Frame;
        }

        SetAlpha(1);
        yield return Wait.Seconds(HoldSeconds);
        while (alpha > 0)
        {
            alpha = Math.Clamp(alpha - (FadePerSecond * Time.DeltaTime), 0, 1);
            SetAlpha(alpha);
            yield return Wait.Frame;
        }

        SetAlpha(0);
        onComplete?.Invoke(this);
    }

    private void SetAlpha(float alpha) => text.Alpha = image.Alpha = alpha;
}
