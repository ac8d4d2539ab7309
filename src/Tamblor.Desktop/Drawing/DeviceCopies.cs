namespace Tamblor.Desktop.Drawing;

/// <summary>Uploads meshes and textures when they are first drawn, and unloads them when the game has let go of them.</summary>
internal sealed class DeviceCopies : IDisposable
{
    private readonly List<DeviceResource> resources = [];

    public int TextureCount => resources.Count(resource => resource is DeviceTexture);

    public IEnumerable<string> TextureKinds => resources.OfType<DeviceTexture>().Select(texture => texture.Kind);

    public DeviceMesh Of(Mesh mesh) =>
        mesh.DeviceCopy is DeviceMesh { IsDisposed: false } copy ? copy : (DeviceMesh)(mesh.DeviceCopy = Keep(new DeviceMesh(mesh)));

    public DeviceTexture Of(Texture texture)
    {
        if (texture.DeviceCopy is DeviceTexture { IsDisposed: false } copy)
        {
            return copy;
        }

        texture.UnpackForDevice();
        return (DeviceTexture)(texture.DeviceCopy = Keep(new DeviceTexture(texture)));
    }

    /// <summary>Unloads the copies that the game has let go of, and says whether there were any.</summary>
    public bool Sweep()
    {
        // A packed picture drawn in the last frame may well be drawn in this one.
        Texture.LetUndrawnPackedGo(Time.FrameCount - 1);
        DeviceTexture.LetSparesGo();
        return resources.RemoveAll(static resource => resource.UnloadIfUnwanted()) > 0;
    }

    public void Dispose()
    {
        resources.ForEach(resource => resource.Dispose());
        _ = Sweep();
        DeviceTexture.LetSparesGo(all: true);
    }

    private DeviceResource Keep(DeviceResource resource)
    {
        resources.Add(resource);
        return resource;
    }
}
