namespace Tamblor.Client.UI;

/// <summary>An image that swells and fades, again and again.</summary>
public sealed class ScaleFlashElement : TweeningElement
{
    public required Image image;
    public float fromScale = 1;
    public float toScale = 5;
    public float fromAlpha = 1;
    public float toAlpha;
    public float time = 2;

    /// <summary>Flashes once, and again every <see cref="time"/> seconds.</summary>
    public void StartAnimation()
    {
        Cancel();
        image.SceneObject.SetActive(true);
        Play(
            Tween.Alpha(image, fromAlpha, toAlpha, time),
            Tween.Timer(time).SetOnComplete(StartAnimation),
            Tween.Scale(image.Transform, new Vector3(fromScale), new Vector3(toScale), time));
    }

    public void StopAnimation()
    {
        Cancel();
        image.SceneObject.SetActive(false);
    }
}
