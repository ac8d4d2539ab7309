namespace Tamblor.Client.UI;

/// <summary>Sounds a click for something that is not a button, such as a tab or a list entry.</summary>
public sealed class ClickSound : CanvasBehaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => Audio.Play("click");
}
