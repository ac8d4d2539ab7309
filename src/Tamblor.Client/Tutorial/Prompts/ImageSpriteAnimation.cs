namespace Tamblor.Client.Tutorial;

/// <summary>Shows an image's sprites in turn, over and over.</summary>
public sealed class ImageSpriteAnimation : Behaviour
{
    public required Image image;
    public required (Sprite Sprite, float Duration)[] frames;
    /// <summary>Whether an editor plays it in its preview; the game always plays it.</summary>
    public bool playInEditMode;
    public float startTime;

    private float timer;
    private float length;

    protected override void WhenStarted() => (timer, length) = (startTime, frames.Sum(frame => frame.Duration));

    protected override void EachFrame()
    {
        timer = length > 0 ? (timer + Time.DeltaTime) % length : 0;
        var left = timer;
        foreach (var (sprite, duration) in frames)
        {
            if ((left -= duration) <= 0)
            {
                image.Sprite = sprite;
                return;
            }
        }
    }
}
