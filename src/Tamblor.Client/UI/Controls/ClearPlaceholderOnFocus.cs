namespace Tamblor.Client.UI;

/// <summary>Hides the placeholder of the text box on its object while that has the keyboard.</summary>
public sealed class ClearPlaceholderOnFocus : CanvasBehaviour, ISelectHandler, IDeselectHandler
{
    public required Label placeholderText;

    public void OnSelect() => placeholderText.SceneObject.SetActive(false);

    public void OnDeselect() => placeholderText.SceneObject.SetActive(true);
}
