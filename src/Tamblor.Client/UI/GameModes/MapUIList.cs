/*
 * Lists the maps of one game mode and announces the one that is clicked. Display sorts and filters
 * the maps, and OnCreated records each element and wires its click to a global event. Highlight
 * then works on the recorded elements, so Clear has to empty that record together with the list.
 */
namespace Tamblor.Client.UI;

/// <summary>The maps of one game mode: the player's own first, then by theme and name.</summary>
public sealed class MapUIList : UIList
{
    public const string ElementTemplate = "map-list-element";

    private readonly List<MapListElement> elements = [];

    /// <summary>
    /// False sorts before true, so an unofficial map precedes an official one whatever their
    /// themes; names are compared only when both of these tie, by character code, which puts "B"
    /// before "a".
    /// </summary>
    public static int Sorter(MapInfo x, MapInfo y) =>
        (x.isOfficial, x.theme).CompareTo((y.isOfficial, y.theme)) is not 0 and var order ? order : string.CompareOrdinal(x.name, y.name);

    /// <summary>Sorts the caller's list in place.</summary>
    public void Display(List<MapInfo> data, GameMode gameMode)
    {
        data.Sort(Sorter);
        Display<MapInfo, MapListElement>(ElementTemplate, data.Where(map => map.gameMode == gameMode), OnCreated);
    }

    public void OnCreated(MapListElement element)
    {
        elements.Add(element);
        element.onClick += () => GlobalEvents.Fire(EventConstants.CustomGame.SELECT_MAP, element);
    }

    /// <summary>
    /// Passing null matches no element and so turns every glow off.
    /// </summary>
    public void Highlight(MapListElement? element) => elements.ForEach(other => other.SetHighlight(other == element));

    protected override void Clear()
    {
        base.Clear();
        elements.Clear();
    }
}
