namespace Tamblor.Client.UI;

/// <summary>
/// Keeps turning an image over to another sprite of a pool. Shown again, it starts from the sprite it showed; hidden, it gives
/// back the pictures that it turned past, and a new one starts from a picture that is taken already and that no other flipper
/// shows. So a screen that is visited and rebuilt again and again holds as many pictures as it shows, and takes few anew.
/// </summary>
public sealed class RandomSpriteFlipper : TweeningElement
{
    private const float CloseSeconds = 0.15f;
    private const float OpenSeconds = 0.3f;

    /// <summary>
    /// How long a flipper must have been shown before its hiding lets the pictures of others go: a screen that is drawn unseen
    /// ahead shows its flippers for a few frames, before all of its images have taken what they show.
    /// </summary>
    private const float SettledSeconds = 1;

    public required Image target;
    public required RectTransform holder;
    public float flipTime = 2;

    /// <summary>The sprites that the flippers which are not hidden show, with how many show each.</summary>
    private static readonly PerHost<Dictionary<Sprite, int>> Claims = new(() => []);

    /// <summary>
    /// What flippers showed and are done with but could not give back, since an image showed it still, or since they were destroyed
    /// with a screen that is rebuilt, whose new flippers start from these; with the place of a destroyed one. They go when a flipper
    /// that was seen is next hidden, and those of a place once the flipper built there in its stead has chosen another.
    /// </summary>
    private static readonly PerHost<Dictionary<Sprite, FlipperPlace?>> Left = new(() => []);

    /// <summary>The sprites that it showed since it was last hidden.</summary>
    private readonly HashSet<Sprite> shown = [];

    private IReadOnlyList<Sprite> sprites = [];
    private int currentIndex = -1;
    private Sprite? claimed;
    private float shownSince;

    /// <summary>Flips through <paramref name="sprites"/>, from the one that it shows if it is one of them.</summary>
    public void Display(IReadOnlyList<Sprite> sprites)
    {
        var showing = IndexOf(sprites, target.Sprite);
        StopFlip();
        if (sprites.Count == 0)
        {
            target.Sprite = SpriteDatabase.GetSprite("Empty");
            GameLog.Error("TRYING TO SHOW RANDOM SPRITE FLIPPER BUT POOL IS EMPTY!");
            return;
        }

        this.sprites = sprites;
        if (showing >= 0)
        {
            currentIndex = showing;
            Claim(sprites[showing]);
        }
        else
        {
            ShowNext();
        }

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
        shownSince = Time.UnscaledNow;
        if (sprites.Count > 0)
        {
            Display(sprites);
        }
    }

    // In the next frame, since a flipper that is hidden as it is destroyed leaves its sprites to the flippers built in its place.
    protected override void WhenDisabled()
    {
        Cancel();
        Claim(null);
        var seen = Time.UnscaledNow - shownSince >= SettledSeconds;
        MainThread.Post(() =>
        {
            if (!IsDestroyed)
            {
                GiveBackShown(seen);
            }
        });
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        Claim(null);
        var (left, place) = (Left.Value, PlaceOf());
        foreach (var sprite in shown)
        {
            left[sprite] = place;
        }

        shown.Clear();
    }

    private static int IndexOf(IReadOnlyList<Sprite> sprites, Sprite? sprite)
    {
        for (var i = 0; i < sprites.Count; i++)
        {
            if (sprites[i] == sprite)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// For a flipper's first, a random sprite that no other flipper shows: one that a destroyed flipper left, so that a rebuilt screen
    /// shows what it showed, or else one that is taken already, since a picture that waits to be seen costs a frame's work.
    /// </summary>
    private int FirstIndex()
    {
        var (claims, left, place) = (Claims.Value, Left.Value, PlaceOf());
        List<int> own = [], leftOver = [], spare = [], unclaimed = [];
        for (var i = 0; i < sprites.Count; i++)
        {
            if (!claims.ContainsKey(sprites[i]))
            {
                (sprites[i].WaitsToBeSeen ? unclaimed
                    : !left.TryGetValue(sprites[i], out var from) ? spare
                    : from == place ? own
                    : leftOver).Add(i);
            }
        }

        var choice = new[] { own, leftOver, spare, unclaimed }.FirstOrDefault(indices => indices.Count > 0) is { } chosen
            ? chosen[GameRandom.Range(0, chosen.Count)]
            : GameRandom.Range(0, sprites.Count);
        GiveBackForerunners(place);
        return choice;
    }

    /// <summary>
    /// What the flipper that stood here before left and this one's pool does not hold would otherwise wait for a hiding, as when a
    /// card draws its pool anew each time that it is built, and would stay for as long as a closed screen holds the same picture,
    /// such as the inventory's cell of a part that the player owns. What the pool holds stays for a flipper of the same place beside it.
    /// </summary>
    private void GiveBackForerunners(FlipperPlace place)
    {
        var (claims, left) = (Claims.Value, Left.Value);
        foreach (var (sprite, from) in left.ToArray())
        {
            if (from == place && IndexOf(sprites, sprite) < 0 && !claims.ContainsKey(sprite))
            {
                if (sprite.WaitsToBeSeen || sprite.GiveBack(evenIfHidden: true))
                {
                    left.Remove(sprite);
                }
                else
                {
                    left[sprite] = null;
                }
            }
        }
    }

    /// <summary>Where a flipper stands, the same for the one that a rebuilt screen puts in its stead: its template and the names below it.</summary>
    private FlipperPlace PlaceOf()
    {
        var path = new List<string>();
        var at = SceneObject;
        while (at.Source is null && at.Transform.Parent is { } parent)
        {
            path.Add(at.Name);
            at = parent.SceneObject;
        }

        path.Add(at.Name);
        path.Reverse();
        return new FlipperPlace(at.Source, string.Join('/', path));
    }

    private void Claim(Sprite? sprite)
    {
        var claims = Claims.Value;
        if (claimed is { } last && claims.TryGetValue(last, out var count))
        {
            if (count > 1)
            {
                claims[last] = count - 1;
            }
            else
            {
                claims.Remove(last);
            }
        }

        claimed = sprite;
        if (sprite is not null)
        {
            claims[sprite] = claims.GetValueOrDefault(sprite) + 1;
        }
    }

    // The one on the image stays, since an image shows it, and is shown at once when the flipper is shown again.
    private void GiveBackShown(bool seen)
    {
        var left = Left.Value;
        if (seen)
        {
            foreach (var sprite in left.Keys.ToArray())
            {
                if (sprite.WaitsToBeSeen || sprite.GiveBack())
                {
                    left.Remove(sprite);
                }
            }
        }

        foreach (var sprite in shown)
        {
            if (sprite != target.Sprite && !sprite.GiveBack())
            {
                left.TryAdd(sprite, null);
            }
        }

        shown.Clear();
        if (target.Sprite is { } current)
        {
            shown.Add(current);
        }
    }

    private void Flip() => Play(Tween.Timer(flipTime)).SetOnComplete(() => ScaleTo(new Vector3(0, 1, 1), CloseSeconds).SetOnComplete(() =>
    {
        ShowNext();
        ScaleTo(Vector3.One, OpenSeconds).SetOnComplete(Flip);
    }));

    private void ShowNext()
    {
        var count = sprites.Count;
        currentIndex = currentIndex < 0 ? FirstIndex() : (currentIndex + GameRandom.Range(1, count)) % count;
        target.Sprite = sprites[currentIndex];
        shown.Add(target.Sprite);
        Claim(target.Sprite);
    }

    private Tween ScaleTo(Vector3 scale, float seconds) =>
        Play(Tween.Scale(holder, holder.LocalScale, scale, seconds).SetEase(TweenEaseType.OutQuart));
}

/// <summary>A flipper's place in a screen: the template that it was built in, and the names of the objects from there down to it.</summary>
internal readonly record struct FlipperPlace(Template? Template, string Path);

/// <summary>Gives the flipper on its object a fixed pool.</summary>
public sealed class RandomSpriteFlipperController : Behaviour
{
    public required Sprite[] sprites;

    protected override void WhenStarted() => SceneObject.Require<RandomSpriteFlipper>().Display(sprites);
}
