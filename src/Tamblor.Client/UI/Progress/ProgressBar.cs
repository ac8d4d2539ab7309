namespace Tamblor.Client.UI;

/// <summary>A count out of a maximum, as a fill and in figures.</summary>
public sealed class ProgressBar : TweeningElement
{
    private const float IncreaseSeconds = 1;

    public required Image imgIcon;
    public required Label txtProgress;
    public required RectTransform progress;

    /// <summary>Where the running increase started; the bar stands here once no increase runs.</summary>
    private int progressAmount;

    /// <summary>What the running increase adds, and 0 once none runs.</summary>
    public int ToIncrease { get; private set; }

    private int minProgress;
    private int maxProgress;

    /// <summary>The running increase, which ends with the bar.</summary>
    private Tween tween;

    public void Display(Sprite icon, int amount, int max, int min = 0)
    {
        imgIcon.Sprite = icon;
        Set(amount, min, max);
    }

    public void Set(int amount, int min, int max)
    {
        Cancel();
        (progressAmount, minProgress, maxProgress, ToIncrease) = (amount, min, max, 0);
        Show(amount);
    }

    /// <summary>One that interrupts another goes on from where that would have ended.</summary>
    public void IncreaseBy(int amount)
    {
        tween.Cancel();
        var from = progressAmount + ToIncrease;
        (progressAmount, ToIncrease) = (from, amount);
        tween = Play(Tween.Custom(from, from + amount, value => Show((int)value), IncreaseSeconds).SetOnComplete(Settle));
    }

    private void Settle() => (progressAmount, ToIncrease) = (progressAmount + ToIncrease, 0);

    private void Show(int amount)
    {
        txtProgress.Text = $"{amount}/{maxProgress}";
        progress.AnchorMax = new Vector2(amount >= maxProgress ? 1 : Maths.InverseLerp(minProgress, maxProgress, amount), 1);
    }
}
