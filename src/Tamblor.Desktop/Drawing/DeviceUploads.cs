namespace Tamblor.Desktop.Drawing;

/// <summary>What went up to the graphics device in a frame: new textures, meshes and programs, and the texture bytes sent.</summary>
public readonly record struct DeviceUploads(int Textures, int Meshes, int Programs, long TextureBytes)
{
    public bool IsEmpty => this == default;

    public override string ToString() => IsEmpty
        ? "none"
        : $"{Textures} textures, {Meshes} meshes, {Programs} programs, {TextureBytes / 1024} KB of texture";
}
