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

    public void StartAnimation()
    {
        image.SceneObject.SetActive(true);
        Play(
            Tween.Alpha(image, fromAlpha, toAlpha, time).Loop(),
            Tween.Scale(image.Transform, new Vector3(fromScale), new Vector3(toScale), time).Loop());
    }

    public void StopAnimation()
    {
        Cancel();
        image.SceneObject.SetActive(false);
    }
}
