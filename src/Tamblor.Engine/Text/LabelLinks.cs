namespace Tamblor.Engine;

/// <summary>Reports clicks on the links of the label on the same object.</summary>
public class LabelLinks : CanvasBehaviour, IPointerClickHandler
{
    public event Action<string>? Clicked;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (SceneObject.Require<Label>().LinkAt(eventData.Position) is { } link)
        {
            Clicked.InvokeEach(link);
        }
    }

    protected override void WhenCreated() => SceneObject.Require<Label>().RaycastTarget = true;
}
