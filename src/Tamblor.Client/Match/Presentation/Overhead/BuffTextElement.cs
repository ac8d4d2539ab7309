namespace Tamblor.Client.Match;

/// <summary>Names a buff over its bearer, fades, and then clicks itself to be taken off its list.</summary>
public sealed class BuffTextElement : UIElement, IDataDisplay<BuffInfo>
{
    public const string TemplateKey = "bufftextelement";
    private const float FadeSeconds = 2;

    public required SmartText buffInfo;

    private Tween fade;

    public bool IsDone { get; private set; }

    public void Display(BuffInfo data)
    {
        buffInfo.LocalizedText = $"{data.Type.GetLocalized()} (Lv.{((Rarity)data.Rarity).GetLevel()})";
        fade.Cancel();
        fade = Tween.Alpha(buffInfo, 1, 0, FadeSeconds).SetEase(TweenEaseType.InCubic).SetOnComplete(OnFaded);
    }

    protected override void WhenDestroyed() => fade.Cancel();

    private void OnFaded()
    {
        IsDone = true;
        VirtualClick();
        IsDone = false;
    }
}
