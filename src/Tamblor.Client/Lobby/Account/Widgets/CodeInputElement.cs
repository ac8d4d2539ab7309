namespace Tamblor.Client.Lobby;

/// <summary>The box of one character of a code.</summary>
public sealed class CodeInputElement : CanvasBehaviour, IPointerClickHandler
{
    public required Label codeText;
    public required SceneObject highlight;
    public required Color normalColor;
    public required Color highlightedColor;

    public event Action? OnElementClicked;

    public void SetCharacter(char character) => codeText.Text = character.ToString();

    public void SetHighlighted(bool highlighted)
    {
        highlight.SetActive(highlighted);
        codeText.Color = highlighted ? highlightedColor : normalColor;
    }

    public void OnPointerClick(PointerEventData eventData) => OnElementClicked?.Invoke();
}
