/*
 * Lets HUD systems drive the kill feed, multi-kill banner, star meter and buff list through small
 * handle interfaces. Each class wraps a widget and passes calls on to it, so counts, colours and
 * tweens stay in the widget and are not copied here. GameUISystem fetches such a handle by key and
 * switches its VisibilityHolder on or off. The lower-case properties expose the widget's parts or
 * repeat a handle member under another name.
 */
namespace Tamblor.Client.LocalGame;

// The local game shows the online HUD's own widgets. The match events that they listen to never come, so these handles feed them.
public interface IKillFeedHandle : IGameUIHandle
{
    void Add(string killerName, Color killerColor, string victimName, Color victimColor);
}

public interface INoticeHandle : IGameUIHandle
{
    void Show(string playerName);
}

public interface IStarIndicatorUIHandle : IGameUIHandle
{
    FocusableElement FocusableIndicator { get; }

    Transform PointToIndicator { get; }

    void SetStars(int stars, bool playSounds);

    void ClearStarFills();
}

public interface IBuffIndicatorUIHandle : IGameUIHandle
{
    void AddBuff(BuffInfo info);

    void RemoveBuff(BuffType type);

    void RemoveAll();
}

public sealed class KillFeedUI : Behaviour, IKillFeedHandle
{
    public required KillFeed feed;

    public SceneObject VisibilityHolder => feed.SceneObject;

    public SceneObject holder => VisibilityHolder;

    public KillFeedElement[] elements => feed.elements;

    public void Add(string killerName, Color killerColor, string victimName, Color victimColor) =>
        feed.Add(killerName, killerColor, victimName, victimColor);

    // Every line is drawn once, for a frame, before the first kill needs one.
    protected override void WhenStarted() => StartRoutine(WarmUp());

    /// <summary>
    /// Shows the lines, waits one frame so that they are drawn, then hides them again. The wait is
    /// essential, as without it they would be hidden before any drawing took place.
    /// </summary>
    private IEnumerator<Wait> WarmUp()
    {
        Array.ForEach(feed.elements, line => line.Show(true));
        yield return Wait.Frame;
        Array.ForEach(feed.elements, line => line.Show(false));
    }
}

public sealed class MultiKillUI : Behaviour, INoticeHandle
{
    public required MultiKill banner;

    /// <summary>
    /// The banner's inner holder, where the kill feed and star meter give their widget's whole
    /// object.
    /// </summary>
    public SceneObject VisibilityHolder => banner.visibilityHolder;

    public SceneObject visibilityHolder => banner.visibilityHolder;

    public float ResetTimer => banner.ResetTimer;

    public Label counterText => banner.counterText;

    public Label killsText => banner.killsText;

    public Color[] killColors => banner.killColors;

    public MeshEffect? defaultFontAsset => banner.defaultFontAsset;

    public MeshEffect rainbowFontAsset => banner.rainbowFontAsset;

    public int value => banner.Value;

    public float resetTimer => banner.ResetAt;

    /// <summary>
    /// The reverse of the banner's own flag, read afresh on each call, so it can't drift from what
    /// the banner is doing.
    /// </summary>
    public bool hiding => !banner.Displaying;

    public TweenChain scaleTween => banner.ScaleTween;

    public Tween fadeTween => banner.KillsFadeTween;

    public Tween fadeBigTextTween => banner.CounterFadeTween;

    /// <summary>
    /// Each call counts as one more kill for the banner, and then switches the holder on, even if a
    /// visibility event had turned it off.
    /// </summary>
    public void Show(string playerName)
    {
        banner.AddKill(playerName);
        VisibilityHolder.SetActive(true);
    }
}

public sealed class StarIndicatorUI : Behaviour, IStarIndicatorUIHandle
{
    public required StarsIndicator meter;

    public const int amountPerLevel = 10;
    public const int levels = StarsIndicator.levels;

    public SceneObject VisibilityHolder => meter.SceneObject;

    public SceneObject holder => VisibilityHolder;

    public FocusableElement focusableElement => FocusableIndicator;

    public Transform toPoint => PointToIndicator;

    public Image starImage => meter.starImage;

    public Label countText => meter.countText;

    public StarIndicator[] uiStars => meter.uiStars;

    public Sprite[] starFaces => meter.starFaces;

    /// <summary>
    /// Required and init-only, like PointToIndicator, so whoever builds the object must supply both
    /// and they can't be swapped later.
    /// </summary>
    public required FocusableElement FocusableIndicator { get; init; }

    public required Transform PointToIndicator { get; init; }

    public void SetStars(int stars, bool playSounds) => meter.SetStars(stars, playSounds);

    public void ClearStarFills()
    {
        GameLog.Info("CLEANING STAR FILLS");
        meter.ClearStarFills();
    }
}

public sealed class BuffIndicatorUI : Behaviour, IBuffIndicatorUIHandle
{
    /// <summary>
    /// Keyed by buff type, which is why RemoveBuff needs only the type.
    /// </summary>
    public required UIElementManager<BuffType, BuffElement, BuffInfo> buffs;

    /// <summary>
    /// This is the behaviour's own object, so hiding the list switches off the object that this
    /// component sits on.
    /// </summary>
    public SceneObject VisibilityHolder => SceneObject;

    public SceneObject holder => SceneObject;

    public void AddBuff(BuffInfo info) => BuffIndicator.Apply(buffs, info);

    public void RemoveBuff(BuffType type) => buffs.Remove(type);

    public void RemoveAll() => buffs.RemoveAll(silently: true);

    /// <summary>
    /// The elements are destroyed along with the indicator, while RemoveAll is for clearing a list
    /// that stays in use.
    /// </summary>
    protected override void WhenDestroyed() => buffs.DestroyAll();
}
