namespace Tamblor.LocalServer.Lobby;

/// <summary><c>runes.json</c>: the runes, which every character has a copy of, and how often a box holds one.</summary>
/// <param name="BoxChance">Of a box holding a rune of one of its rarities that the player lacks, 0 to 1.</param>
internal sealed record RuneTable(double BoxChance, Dictionary<ushort, RuneData> Runes)
{
    /// <summary>The catalogue that the client is sent; <paramref name="slotLevels"/> are the levels at which the slots open.</summary>
    public RuneCatalog Catalog(Dictionary<RuneType, byte> slotLevels) => new()
    {
        data = Runes,
        runes = AnimalTable.All.Keys.ToDictionary(animal => animal, _ => Runes.Keys.ToHashSet()),
        slots = slotLevels,
    };

    public RuneData? Find(Animal animal, ushort id) => AnimalTable.All.ContainsKey(animal) ? Runes.GetValueOrDefault(id) : null;

    /// <summary>The effects of the equipped runes, in slot order, as one text that the match resolves.</summary>
    public string EffectsOf(IEnumerable<ushort> equipped) =>
        string.Join(" & ", equipped.Select(id => Runes.GetValueOrDefault(id)?.effects).Where(text => !string.IsNullOrWhiteSpace(text)));
}
