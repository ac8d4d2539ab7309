namespace Tamblor.Client.UI;

/// <summary>Keeps turning an image over to another sprite of a pool.</summary>
public sealed class RandomSpriteFlipper : TweeningElement
{
    private const float CloseSeconds = 0.15f;
    private const float OpenSeconds = 0.3f;

    public required Image target;
    public required RectTransform holder;
    public float flipTime = 2;

    private IReadOnlyList<Sprite> sprites = [];
    private int currentIndex = -1;

    public void Display(IReadOnlyList<Sprite> sprites)
    {
        StopFlip();
        if (sprites.Count == 0)
        {
            target.Sprite = SpriteDatabase.GetSprite("Empty");
            GameLog.Error("TRYING TO SHOW RANDOM SPRITE FLIPPER BUT POOL IS EMPTY!");
            return;
        }

        this.sprites = sprites;
        ShowNext();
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

    protected override void WhenDisabled() => Cancel();

    private void Flip() => Play(Tween.Timer(flipTime)).SetOnComplete(() => ScaleTo(new Vector3(0, 1, 1), CloseSeconds).SetOnComplete(() =>
    {
        ShowNext();
        ScaleTo(Vector3.One, OpenSeconds).SetOnComplete(Flip);
    }));

    private void ShowNext()
    {
        var count = sprites.Count;
        currentIndex = currentIndex < 0 ? GameRandom.Range(0, count) : (currentIndex + GameRandom.Range(1, count)) % count;
        target.Sprite = sprites[currentIndex];
    }

    private Tween ScaleTo(Vector3 scale, float seconds) =>
        Play(Tween.Scale(holder, holder.LocalScale, scale, seconds).SetEase(TweenEaseType.OutQuart));
}

/// <summary>Gives the flipper on its object a fixed pool.</summary>
public sealed class RandomSpriteFlipperController : Behaviour
{
    public required Sprite[] sprites;

    protected override void WhenStarted() => SceneObject.Require<RandomSpriteFlipper>().Display(sprites);
}
