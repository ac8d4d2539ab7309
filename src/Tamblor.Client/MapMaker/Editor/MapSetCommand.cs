namespace Tamblor.Client.MapMaker;

/// <summary>One stroke of the brush: for every cell it reached, what it put there and what was there before.</summary>
public sealed class MapSetCommand : ISideEffect
{
    private readonly List<Vector3Int> order = [];
    private readonly Dictionary<Vector3Int, Data> entries = [];

    public int Count => order.Count;

    public bool Contains(Vector3Int cell) => entries.ContainsKey(cell);

    public void Add(Vector3Int cell, Data data)
    {
        if (entries.TryAdd(cell, data))
        {
            order.Add(cell);
        }
    }

    public void Apply() => Publish(data => data.current);

    public void Undo() => Publish(data => data.previous);

    public MapSetCommand Copy()
    {
        var copy = new MapSetCommand();
        order.ForEach(cell => copy.Add(cell, entries[cell]));
        return copy;
    }

    public override string ToString() => "\n- " + string.Join("\n- ", order.Select(cell => $"[{cell}] {entries[cell]}"));

    private void Publish(Func<Data, MapMakerObject> pick) => GlobalEvents.Fire<IReadOnlyList<(Vector3Int, MapMakerObject)>>(
        EventConstants.MapMaker.SET_OBJECTS, [.. order.Select(cell => (cell, pick(entries[cell])))]);

    /// <summary>What the stroke put in a cell, and what the cell held when the stroke first reached it.</summary>
    public readonly record struct Data
    {
        public Data(ushort currentId, float currentRotation, ushort previousId, float previousRotation) =>
            (current, previous) = (new MapMakerObject(currentId, currentRotation), new MapMakerObject(previousId, previousRotation));

        public MapMakerObject current { get; }

        public MapMakerObject previous { get; }
    }
}
