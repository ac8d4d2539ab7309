namespace Tamblor.Engine;

/// <summary>Something that is clicked, through any graphic on or below its object.</summary>
public class Pressable : Control, IPointerClickHandler
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Accepts(eventData))
        {
            Click();
        }
    }

    /// <summary>Does what a click does.</summary>
    public virtual void Click() => Clicked.InvokeEach();
}
