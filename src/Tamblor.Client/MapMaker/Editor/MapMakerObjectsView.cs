namespace Tamblor.Client.MapMaker;

/// <summary>The strip of placeable objects, required ones first, with the eraser apart.</summary>
public sealed class MapMakerObjectsView : View
{
    public required UIList elements;
    public required MapMakerObjectsElement airElement;
    public required SceneObject holder;

    private readonly List<MapMakerObjectsElement> shown = [];
    private bool isAir;
    private GameMode currentGameMode;

    public IReadOnlyList<MapMakerObjectsElement> Shown => shown;

    protected override void WhenCreated()
    {
        airElement.OnClick = OnAirClicked;
        airElement.SetSelected(true);
    }

    public void Initialize(GameMode gameMode) => currentGameMode = gameMode;

    public void Display(IEnumerable<MapMakerElementData> entries)
    {
        shown.Clear();
        var sorted = entries.OrderByDescending(entry => entry.obj.GetMinCount(currentGameMode)).ThenBy(entry => entry.obj.GetAllId()[0]);
        elements.Display<MapMakerElementData, MapMakerObjectsElement>(MapMakerObjectsElement.Template, sorted, OnElementCreated);
    }

    public void Refresh(MapMakerElementData data) => shown.Find(element => element.Data?.obj == data.obj)?.Display(data);

    public void HideUI(bool hidden) => holder.SetActive(!hidden);

    private void OnElementCreated(MapMakerObjectsElement element)
    {
        shown.Add(element);
        element.OnClick = () => OnNewSelection(element);
        element.SetSelected(false);
    }

    private void OnNewSelection(MapMakerObjectsElement selected)
    {
        isAir = false;
        airElement.SetSelected(false);
        shown.ForEach(element => element.SetSelected(element == selected));
    }

    /// <summary>Deselecting publishes nothing, so a second click leaves the eraser in force with nothing highlighted.</summary>
    private void OnAirClicked()
    {
        shown.ForEach(element => element.SetSelected(false));
        bool wasAir = isAir;
        isAir = !isAir;
        airElement.SetSelected(!wasAir);
    }
}
