namespace Tamblor.Client.UI;

/// <summary>
/// Keeps turning an image over to another sprite of a pool, starting from one picked at random each time it is shown. Hidden, it
/// gives back the pictures that it turned past, so that a screen visited again and again holds only what it shows.
/// </summary>
public sealed class RandomSpriteFlipper : TweeningElement
{
    private const float CloseSeconds = 0.15f;
    private const float OpenSeconds = 0.3f;

    public required Image target;
    public required RectTransform holder;
    public float flipTime = 2;

    /// <summary>The pool that it flips through; shown again from a random one whenever it is enabled.</summary>
    public IReadOnlyList<Sprite> sprites = [];
    public int currentIndex = -1;

    /// <summary>The pictures that it showed since it was last hidden.</summary>
    private readonly HashSet<Sprite> shown = [];

    /// <summary>Flips through <paramref name="sprites"/>, from one of them picked at random.</summary>
    public void Display(IReadOnlyList<Sprite> sprites)
    {
        StopFlip();
        if (sprites.Count == 0)
        {
            target.Sprite = null;
            GameLog.Error("TRYING TO SHOW RANDOM SPRITE FLIPPER BUT POOL IS EMPTY!");
            return;
        }

        this.sprites = sprites;
        Show(GameRandom.Range(0, sprites.Count));
        if (SceneObject.ActiveInHierarchy)
        {
            Flip();
        }
    }

    public void StopFlip()
    {
        Cancel();
        (currentIndex, sprites, holder.LocalScale) = (-1, [], Vector3.One);
    }

    protected override void WhenEnabled()
    {
        if (sprites.Count > 0)
        {
            Display(sprites);
        }
    }

    // A flip of a hidden card shows nothing; being shown again starts it afresh.
    protected override void WhenDisabled()
    {
        Cancel();
        foreach (var sprite in shown)
        {
            if (sprite != target.Sprite)
            {
                sprite.GiveBack();
            }
        }

        shown.Clear();
        if (target.Sprite is { } current)
        {
            shown.Add(current);
        }
    }

    // In the next frame, once the image that showed them has gone too.
    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        Sprite[] left = [.. shown];
        shown.Clear();
        MainThread.Post(() => Array.ForEach(left, sprite => sprite.GiveBack()));
    }

    private void Flip() => Play(Tween.Timer(flipTime)).SetOnComplete(() => ScaleTo(new Vector3(0, 1, 1), CloseSeconds).SetOnComplete(() =>
    {
        // Another face whenever the pool holds more than one.
        var count = sprites.Count;
        Show(currentIndex < 0 ? GameRandom.Range(0, count) : (currentIndex + GameRandom.Range(1, count)) % count);
        ScaleTo(Vector3.One, OpenSeconds).SetOnComplete(Flip);
    }));

    private void Show(int index)
    {
        currentIndex = index;
        target.Sprite = sprites[index];
        shown.Add(target.Sprite);
    }

    private Tween ScaleTo(Vector3 scale, float seconds) =>
        Play(Tween.Scale(holder, holder.LocalScale, scale, seconds).SetEase(TweenEaseType.OutQuart));
}

/// <summary>Starts the flipper beside it on a pool of its own.</summary>
public sealed class RandomSpriteFlipperController : Behaviour
{
    public Sprite[]? sprites;

    private RandomSpriteFlipper flipper = null!;

    protected override void WhenCreated() => flipper = SceneObject.Require<RandomSpriteFlipper>();

    protected override void WhenStarted()
    {
        if (sprites is not null)
        {
            flipper.Display(sprites);
        }
    }
}
