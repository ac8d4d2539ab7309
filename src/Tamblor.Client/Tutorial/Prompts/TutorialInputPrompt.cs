namespace Tamblor.Client.Tutorial;

/// <summary>One instruction, and the picture of the keys that it names. A touchscreen gets a text of its own and no picture.</summary>
public sealed class TutorialInputPrompt : TweeningElement
{
    private const float FadeSeconds = 0.2f;

    public required CanvasGroup canvasGroup;
    public required string hasTouchText;
    public required string keyboardAndMouseText;

    /// <summary>The controls whose names stand for the text's "{0}".</summary>
    public required BindingCap[] caps;

    public void Show(TutorialInputPromptController controller)
    {
        if (InputHelper.DevicePresent<Touchscreen>())
        {
            controller.SetText(hasTouchText.ToLsTag());
            return;
        }

        controller.SetText(keyboardAndMouseText.ToLsTag().LocalizeVariable(string.Join(' ', caps.Select(cap => cap.ControlName))));
        GameLog.Info($"WILL SHOW TEXT {keyboardAndMouseText}");

        // Still on, it is fading out, and that fade would switch it off under its own text.
        canvasGroup.Alpha = SceneObject.ActiveSelf ? canvasGroup.Alpha : 0;
        SceneObject.SetActive(true);
        Play(Tween.Alpha(canvasGroup, canvasGroup.Alpha, 1, FadeSeconds));
    }

    public void Hide()
    {
        if (SceneObject.ActiveSelf)
        {
            Play(Tween.Alpha(canvasGroup, canvasGroup.Alpha, 0, FadeSeconds).SetOnComplete(() => SceneObject.SetActive(false)));
        }
    }
}
