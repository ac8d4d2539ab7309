namespace Tamblor.Engine;

/// <summary>A block of pixels for <see cref="Texture.AddPatch"/>, row by row from its top left; the array may be longer.</summary>
public readonly record struct Patch(int X, int Y, int Width, int Height, byte[] Pixels);
