namespace Tamblor.Client.Tutorial;

/// <summary>One instruction, and the picture of the keys that go with it. A touchscreen gets a text of its own and no picture.</summary>
public sealed class TutorialInputPrompt : TweeningElement
{
    private const float FadeSeconds = 0.2f;

    public required CanvasGroup canvasGroup;
    public required string hasTouchText;
    public required string keyboardAndMouseText;

    private Tween tween;

    public void Show(TutorialInputPromptController controller)
    {
        if (InputHelper.DevicePresent<Touchscreen>())
        {
            controller.SetText(hasTouchText.ToLsTag());
            return;
        }

        controller.SetText(keyboardAndMouseText.ToLsTag());
        if (SceneObject.ActiveSelf)
        {
            return;
        }

        canvasGroup.Alpha = 0;
        SceneObject.SetActive(true);
        tween = Play(Tween.Alpha(canvasGroup, 0, 1, FadeSeconds));
        GameLog.Info($"WILL SHOW TEXT {keyboardAndMouseText}");
    }

    public void Hide()
    {
        if (SceneObject.ActiveSelf)
        {
            tween = Play(Tween.Alpha(canvasGroup, canvasGroup.Alpha, 0, FadeSeconds).SetOnComplete(() => SceneObject.SetActive(false)));
        }
    }
}
