namespace Tamblor.Desktop.Drawing;

/// <summary>Counts the uploads of the device's one thread until the host takes them for the frame.</summary>
internal static class UploadTally
{
    private static DeviceUploads counted;

    public static void Texture(long bytes) =>
        counted = counted with { Textures = counted.Textures + 1, TextureBytes = counted.TextureBytes + bytes };

    public static void TextureBytes(long bytes) => counted = counted with { TextureBytes = counted.TextureBytes + bytes };

    public static void Mesh() => counted = counted with { Meshes = counted.Meshes + 1 };

    public static void Program() => counted = counted with { Programs = counted.Programs + 1 };

    public static DeviceUploads Take()
    {
        (var taken, counted) = (counted, default);
        return taken;
    }
}
