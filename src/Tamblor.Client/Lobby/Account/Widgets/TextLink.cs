namespace Tamblor.Client.Lobby;

/// <summary>Makes the links of the label beside it open in the browser. Texts can come from a server, so only web addresses do.</summary>
public sealed class TextLink : CanvasBehaviour, IPointerDownHandler
{
    private Label label = null!;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (label.LinkAt(eventData.Position) is { } link)
        {
            WebPage.Open(link);
        }
    }

    protected override void WhenCreated()
    {
        label = SceneObject.Get<Label>() ?? throw new InvalidOperationException("A text link needs a label on its object.");
        label.RaycastTarget = true;
    }
}
