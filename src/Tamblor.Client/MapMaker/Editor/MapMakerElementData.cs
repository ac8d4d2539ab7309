namespace Tamblor.Client.MapMaker;

/// <summary>What one palette entry shows: the object, its picture and how many the map holds.</summary>
public sealed record MapMakerElementData(MapMakerObjectData obj, RenderTexture? render, int currentCount, GameMode gameMode);
