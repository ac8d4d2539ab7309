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

    /// <summary>A click closes the menu before it runs the entry's callback.</summary>
    public void SetContext(Context context, Action closeMenu)
    {
        text.LocalizedText = context.title;
        bgImage.Sprite = bgSprites[(int)context.color];
        button.onClick = closeMenu + context.callback;
    }

    public void SetActive(bool active)
    {
        button.fire = active;
        bgImage.Color = text.Color = Color.White.WithAlpha(active ? 1 : InactiveAlpha);
    }
}
