/*
 * Sets the icon's sprite and fades it, applying the starting alpha at once rather than leaving
 * that to the tween.
 */
namespace Tamblor.Client.UI;

/// <summary>One flying icon.</summary>
public sealed class ResourceImageElement : TweeningElement
{
    public required Image currencyImage;

    public void Display(Sprite image) => currencyImage.Sprite = image;

    public void AnimateAlpha(float from, float to, float duration, Action? onDone = null)
    {
        currencyImage.Alpha = from;
        Play(Tween.Alpha(currencyImage, from, to, duration).SetOnComplete(onDone));
    }
}
