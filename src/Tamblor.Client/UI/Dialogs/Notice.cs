namespace Tamblor.Client.UI;

/// <summary>One request for a notice.</summary>
public sealed class NoticePopupData
{
    public required string text;
    public Vector2 position;
    public bool isFreePosition;

    /// <summary>How long the same text at the same place is held back after this one.</summary>
    public float secondDelay = 1;
    public bool playSound;
}

/// <summary>Shows a short line that goes away by itself.</summary>
public static class Notice
{
    public const string Sound = "notice";

    private const float RepeatSeconds = 3;

    public static void Show(string text, bool sound = true, float delayInSeconds = RepeatSeconds) => GlobalEvents.Fire(
        EventConstants.NoticePopup.SHOW_POPUP, new NoticePopupData { text = text, secondDelay = delayInSeconds, playSound = sound });

    /// <summary>Shows it at a screen position. Its sound plays even when the line is held back as a repeat.</summary>
    public static void Show(string text, Vector2 position, bool sound = true, float delayInSeconds = RepeatSeconds)
    {
        GlobalEvents.Fire(
            EventConstants.NoticePopup.SHOW_POPUP,
            new NoticePopupData { text = text, position = position, isFreePosition = true, secondDelay = delayInSeconds });
        if (sound)
        {
            Audio.Play(Sound);
        }
    }
}
