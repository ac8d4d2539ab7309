namespace Tamblor.Client.Collection;

/// <summary>An entry of the general menu.</summary>
public sealed class ContextMenuElement : CanvasBehaviour
{
    private const float InactiveAlpha = 0.65f;

    public required SmartButton button;
    public required SmartText text;
    public required Image bgImage;

    /// <summary>One for each <see cref="ContextButtonColor"/>.</summary>
    public required Sprite[] bgSprites;

    /// <summary>Runs on a click before the entry's callback: the menu closes first.</summary>
    private Action? onClick;
    private Context context;

    public void SetContext(Context shown)
    {
        context = shown;
        text.LocalizedText = shown.title;
        bgImage.Sprite = bgSprites[(int)shown.color];
    }

    public void AddClickEvent(Action action) => onClick += action;

    public void SetDefaultBehaviour(Action action) => onClick = action;

    public void SetActive(bool active)
    {
        button.fire = active;
        bgImage.Color = text.Color = Color.White.WithAlpha(active ? 1 : InactiveAlpha);
    }

    protected override void WhenCreated() => button.onClick += OnClick;

    private void OnClick()
    {
        onClick?.Invoke();
        context.callback?.Invoke();
    }
}
