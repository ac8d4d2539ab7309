/*
 * Shows one character in a label and switches its sprite and text colour together between a normal
 * and a highlighted look; it doesn't remember which look is on, and it handles a click only by
 * passing itself and the event to its subscribers.
 */
namespace Tamblor.Client.Lobby;

/// <summary>The box of one character of a code.</summary>
public sealed class CodeInputElement : CanvasBehaviour, IPointerClickHandler
{
    public required Label codeText;
    public required Image image;
    public required Sprite normalSprite;
    public required Sprite highlightedSprite;
    public required Color normalColor;
    public required Color highlightedColor;

    /// <summary>Raised with the box and the click.</summary>
    public event Action<CodeInputElement, PointerEventData>? OnElementClicked;

    public void SetCharacter(char character) => codeText.Text = character.ToString();

    public void SetHighlighted(bool highlighted)
    {
        image.Sprite = highlighted ? highlightedSprite : normalSprite;
        codeText.Color = highlighted ? highlightedColor : normalColor;
    }

    public void OnPointerClick(PointerEventData eventData) => OnElementClicked?.Invoke(this, eventData);
}
