namespace Tamblor.Client.Foundation;

/// <summary>A model that the render service can draw into a texture for the interface.</summary>
public interface IRenderable
{
    /// <summary>Where the camera stands, relative to the object.</summary>
    Vector3 PositionOffset { get; }

    /// <summary>Degrees added to the camera's look rotation.</summary>
    Vector3 RotationOffset { get; }

    /// <summary>Null once the object is destroyed.</summary>
    SceneObject? GameObject { get; }

    int UniqueId { get; }

    void Unload();
}

/// <summary>The root of a model that is drawn into a texture.</summary>
public class Renderable : Behaviour, IRenderable
{
    public Vector3 renderPositionOffset;
    public Vector3 renderRotationOffset;

    /// <summary>The lease on the cosmetic item that the model shows, if any.</summary>
    public AddressablesToken<CosmeticItemData>? tracker;

    /// <summary>Set when the engine destroys the object, so that the render service finds nothing to draw any more.</summary>
    public bool destroyed;

    public Vector3 PositionOffset { get => renderPositionOffset; set => renderPositionOffset = value; }

    public Vector3 RotationOffset { get => renderRotationOffset; set => renderRotationOffset = value; }

    public SceneObject? GameObject => destroyed ? null : SceneObject;

    public virtual int UniqueId => SceneObject.Id;

    public virtual void Unload() => tracker?.Dispose();

    protected override void WhenDestroyed() => destroyed = true;
}
