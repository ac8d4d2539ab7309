namespace Tamblor.Client.Rewards;

/// <summary>
/// The card of one reward: a tile of the summary, which fades in after its delay, and a card of the wheel, which swells and
/// flashes when the wheel lands on it.
/// </summary>
public abstract class SummaryElement : UIElement
{
    private const float BloatSeconds = 0.6f;
    private const float FlashSeconds = 0.3f;
    private const float FlashAlpha = 0.66f;

    // Every tile's template hands over these four at once, through Frame.
    public RectTransform content = null!;
    public Graphic glowImage = null!;
    public Graphic flashImage = null!;
    public CanvasGroup group = null!;
    public float secondsFadeIn = 0.25f;
    public Curve scaleCurve = Curve.Smooth((0, 0), (0.25f, 1.08f), (1, 1));
    public Curve flashCurve = Curve.Smooth((0, 0), (1, 1));
    public ParticleSystem? sparkleBurst;

    protected bool isDone;
    protected readonly List<Tween> activeTweens = [];
    protected IUserSessionData session = null!;
    protected IAnimalCatalog animalCatalog = null!;

    public SummaryData Data { get; private set; }

    public bool IsDone => isDone;

    /// <summary>The item on the card, whether the summary or the wheel put it there.</summary>
    public Item? Shown { get; private set; }

    /// <summary>The parts that every card has: what swells, the glow and flash of a landing, and what fades.</summary>
    public SummaryElement Frame(RectTransform swelling, Graphic glow, Graphic flash, CanvasGroup fading)
    {
        (content, glowImage, flashImage, group) = (swelling, glow, flash, fading);
        return this;
    }

    public void SetSession(IUserSessionData userSession)
    {
        session = userSession;
        animalCatalog = userSession.Domain<AnimalCatalogDomain>();
    }

    /// <summary>Shows the tile after its delay, as the summary places it.</summary>
    public void Display(SummaryData data)
    {
        isDone = false;
        content.LocalScale = Vector3.Zero;
        group.Alpha = 0;
        activeTweens.Add(Tween.Timer(data.Delay).SetOnComplete(OnShow));
        Data = data;
        Display(data.Item);
        isDone = false;
    }

    /// <summary>Fills the card. The base only marks it done.</summary>
    public virtual void Display(Item item)
    {
        Shown = item;
        isDone = true;
    }

    /// <summary>Completes the appearance at once; false if it was already complete.</summary>
    public bool ForceShow()
    {
        if (isDone)
        {
            return false;
        }

        CancelTweens();
        content.LocalScale = Vector3.One;
        group.Alpha = 1;
        isDone = true;
        return true;
    }

    public virtual void BloatAnimation()
    {
        glowImage.SceneObject.SetActive(true);
        flashImage.SceneObject.SetActive(true);
        activeTweens.Add(Tween.Scale(content, new Vector3(1.1f), Vector3.One, BloatSeconds).SetEase(scaleCurve));
        activeTweens.Add(Tween.Alpha(flashImage, FlashAlpha, 0, FlashSeconds).SetEase(flashCurve));
        sparkleBurst?.Play();
    }

    public void DisableGlow()
    {
        glowImage.SceneObject.SetActive(false);
        flashImage.SceneObject.SetActive(false);
        sparkleBurst?.Stop();
    }

    public void CancelTweens()
    {
        foreach (var tween in activeTweens)
        {
            tween.Cancel();
        }

        activeTweens.Clear();
    }

    protected override void WhenCreated() => DisableGlow();

    protected override void WhenDestroyed() => CancelTweens();

    private void OnShow()
    {
        activeTweens.Clear();
        activeTweens.Add(Tween.Custom(0, 1, value =>
        {
            group.Alpha = value;
            content.LocalScale = new Vector3(value);
        }, secondsFadeIn).SetEase(TweenEaseType.InQuart).SetOnComplete(() =>
        {
            CancelTweens();
            group.Alpha = 1;
            content.LocalScale = Vector3.One;
            isDone = true;
        }));
    }
}
