namespace Tamblor.LocalServer.Lobby;

/// <summary>One player's map as the lobby keeps it: the palette form, which is also what travels.</summary>
internal sealed class StoredMap
{
    public string Id { get; set; } = "";

    public long Owner { get; set; }

    public int Version { get; set; }

    public CompressedMap Map { get; set; } = new();

    public MapInfo Info(bool isOfficial = false) => MapInfo.From(Map, Id, Version, isOfficial);
}
