namespace Tamblor.Client.MapMaker;

/// <summary>The strip of placeable objects, required ones first, with the eraser apart.</summary>
public sealed class MapMakerObjectsView : View
{
    public required UIElementManager<MapMakerObjectData, MapMakerObjectsElement, MapMakerElementData> elements;
    public required MapMakerObjectsElement airElement;
    public required SceneObject holder;

    private bool isAir;
    private GameMode currentGameMode;

    protected override void WhenCreated()
    {
        airElement.OnClick = OnAirClicked;
        elements.Collection.OnNewSelection += (_, _) => OnNewSelection();
        airElement.SetSelected(true);
    }

    public void Initialize(GameMode gameMode) => currentGameMode = gameMode;

    /// <summary>Applies the palette's changes, then keeps the required objects first and the rest by their first id.</summary>
    public void Display(IReadOnlyList<EventData<MapMakerObjectData, MapMakerElementData>> changes)
    {
        elements.Display(changes);
        elements.Collection.Sort((x, y) =>
        {
            var (a, b) = (x.Data!.obj, y.Data!.obj);
            int required = b.GetMinCount(currentGameMode).CompareTo(a.GetMinCount(currentGameMode));
            return required != 0 ? required : a.GetAllId()[0].CompareTo(b.GetAllId()[0]);
        });
    }

    public void HideUI(bool hidden) => holder.SetActive(!hidden);

    private void OnNewSelection()
    {
        isAir = false;
        airElement.SetSelected(false);
    }

    /// <summary>Deselecting publishes nothing, so a second click leaves the eraser in force with nothing highlighted.</summary>
    private void OnAirClicked()
    {
        foreach (var element in elements.Collection.Elements.Values)
        {
            element.SetSelected(false);
        }

        bool wasAir = isAir;
        isAir = !isAir;
        airElement.SetSelected(!wasAir);
    }
}
