namespace Tamblor.Client.Shell;

/// <summary>Dims the screen behind whatever the player is to look at.</summary>
public sealed class FocusView : View
{
    private const float DimAlpha = 0.5f;
    private const float FadeSeconds = 0.3f;

    public required Image focusPanel;

    private Tween tween;

    /// <summary>Where the elements in focus are placed.</summary>
    public Transform GetFocusParent() => focusPanel.Transform;

    public void SetFocusActive(bool active)
    {
        tween.Cancel();
        if (active)
        {
            focusPanel.SceneObject.SetActive(true);
            tween = Tween.Alpha(focusPanel, 0, DimAlpha, FadeSeconds);
        }
        else
        {
            tween = Tween.Alpha(focusPanel, DimAlpha, 0, FadeSeconds).SetOnComplete(() => focusPanel.SceneObject.SetActive(false));
        }
    }

    protected override void WhenDestroyed() => tween.Cancel();
}
