/*
 * Shows one palette entry with its picture and its count against the required number, and
 * announces it over the bus when it is selected. Display stores the data that a later SetSelected
 * publishes.
 */
namespace Tamblor.Client.MapMaker;

/// <summary>One entry of the palette; the eraser is an entry without data.</summary>
public sealed class MapMakerObjectsElement : UIElement, IDataDisplay<MapMakerElementData>
{
    public const string Template = "mapmaker-objects-element";

    public required SceneObject unselectedFrame;
    public required SceneObject selectedFrame;
    public required SmartText requiredText;
    public required RawImage icon;

    private MapMakerElementData? currentData;

    public MapMakerElementData? Data => currentData;

    public void Display(MapMakerElementData data)
    {
        currentData = data;
        icon.Texture = data.render;
        // A minimum of 0 hides the counter by its parent, or the text alone when it has no parent.
        int least = data.obj.GetMinCount(data.gameMode);
        (requiredText.Transform.Parent?.SceneObject ?? requiredText.SceneObject).SetActive(least > 0);
        if (least > 0)
        {
            requiredText.LocalizedText = $"{data.currentCount} / {least}";
            requiredText.Color = CountColor(data.currentCount, least);
        }
    }

    /// <summary>Green at exactly the number asked for, red past it, white short of it.</summary>
    internal static Color CountColor(int count, int least) => count == least ? new Color(0, 1, 0) : count > least ? new Color(1, 0, 0) : Color.White;

    public override void SetSelected(bool state)
    {
        base.SetSelected(state);
        selectedFrame.SetActive(state);
        unselectedFrame.SetActive(!state);
        // Only selecting publishes; deselecting just swaps the frames. An entry never given data,
        // like the eraser, sends null.
        if (state)
        {
            GlobalEvents.Fire(EventConstants.MapMaker.SET_CURRENT_OBJECT, currentData?.obj);
        }
    }
}
