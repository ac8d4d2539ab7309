namespace Tamblor.Client.MapMaker;

/// <summary>A map being edited, with the id under which the lobby stores it.</summary>
public sealed record MapMakerData(string id, Map map);
