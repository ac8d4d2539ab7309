using System.Runtime.InteropServices;

namespace Tamblor.Engine;

/// <summary>An object's place in the tree and in space (left-handed, y up). Placing a destroyed one throws.</summary>
public class Transform
{
    private readonly List<Transform> children = [];
    private List<Renderer>? renderers;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool stale;

    public SceneObject SceneObject { get; internal set; } = null!;

    public bool IsDestroyed => SceneObject is { IsDestroyed: true };

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The children in sibling order. Copy it before a loop that adds, moves or destroys them.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    public int ChildCount => children.Count;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { } parent && value != SiblingIndex)
            {
                parent.children.Remove(this);
                parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
                parent.ChildrenChanged();
            }
        }
    }

    public virtual Vector3 LocalPosition
    {
        get => Live(localPosition);
        set => Assign(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => Live(localRotation);
        set => Assign(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => Live(localScale);
        set => Assign(ref localScale, value);
    }

    /// <summary>Pitch, yaw and roll in degrees, read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => Live(LocalToWorld.Translation);
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales down the tree, which ignores the shear of rotated children.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    /// <summary>Setting a zero vector keeps the rotation.</summary>
    public Vector3 Forward
    {
        get => TransformDirection(Vector3.UnitZ);
        set => Rotation = value.LengthSquared() > Maths.Epsilon * Maths.Epsilon ? Rotations.Look(value) : Rotation;
    }

    public Vector3 Right => TransformDirection(Vector3.UnitX);

    public Vector3 Up => TransformDirection(Vector3.UnitY);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (stale)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
                local.Translation = LocalPosition;
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                stale = false;
            }

            return ref localToWorld;
        }
    }

    /// <summary>Moves on whenever <see cref="LocalToWorld"/>, once read, goes out of date.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Moves on whenever something that a canvas paints of this object or of those below it changes: a graphic, a switch, a
    /// placement within the parent, the children. A canvas keeps its triangles while its own stays.
    /// </summary>
    internal int PaintVersion { get; private set; }

    public Transform GetChild(int index) => children[index];

    /// <summary>The first descendant of that name, depth first, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if ((child.SceneObject.Name == name ? child : child.Find(name)) is { } match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>True for <paramref name="ancestor"/> itself and everything below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>
    /// Makes this the last child of <paramref name="parent"/>, keeping its local values unless told to keep its world ones.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = false)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed || parent is { IsDestroyed: true }, this);
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null && parent.IsWithin(this))
        {
            throw new InvalidOperationException($"\"{SceneObject.Name}\" cannot be put inside itself.");
        }

        var world = keepWorldPlacement ? (Position, Rotation, WorldScale) : default;
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        if (parent is null && !SceneObject.IsDormant)
        {
            Scene.AddRoot(SceneObject);
        }

        Invalidate();
        ParentChanged();
        parent?.ChildrenChanged();
        if (keepWorldPlacement)
        {
            (Position, Rotation) = (world.Position, world.Rotation);
            LocalScale = parent is null ? world.WorldScale : Unscale(world.WorldScale, parent.WorldScale);
        }

        SceneObject.RefreshActivity();
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = (Parent?.ChildCount ?? 1) - 1;

    public void LookAt(Vector3 point) => Forward = point - Position;

    /// <summary>Turns about its own axes by pitch, yaw and roll in degrees.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.Euler(degrees));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Unscale(Vector3.Transform((Parent?.InverseTransformPoint(world) ?? world) - LocalPosition, Quaternion.Inverse(localRotation)),
            localScale);

    internal void Detach()
    {
        if (Parent is { } parent)
        {
            parent.children.Remove(this);
            Parent = null;
            parent.ChildrenChanged();
        }
        else
        {
            Scene.RemoveRoot(SceneObject);
        }
    }

    /// <summary>Marks the world matrix of this and of everything below it as out of date.</summary>
    internal void Invalidate()
    {
        if (stale)
        {
            return;
        }

        stale = true;
        Version++;
        if (renderers is not null)
        {
            RestateRenderers();
        }

        foreach (var child in children)
        {
            child.Invalidate();
        }
    }

    /// <summary>Its object's enabled renderers, which learn of every move.</summary>
    internal void AddRenderer(Renderer renderer) => (renderers ??= []).Add(renderer);

    internal void RemoveRenderer(Renderer renderer) => renderers?.Remove(renderer);

    internal void RestateRenderers()
    {
        if (renderers is not null)
        {
            foreach (var renderer in renderers)
            {
                renderer.Restate();
            }
        }
    }

    /// <summary>Tells the canvases above that what they paint of this object has changed.</summary>
    internal void Repaint()
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            node.PaintVersion++;
        }
    }

    /// <summary>Whether a canvas may paint this object: it is part of one, or a plain object at any depth within one.</summary>
    internal bool MayBePainted
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                if (node is RectTransform)
                {
                    return true;
                }
            }

            return false;
        }
    }

    internal virtual void ParentChanged()
    {
    }

    internal virtual void ChildrenChanged()
    {
        if (MayBePainted)
        {
            Repaint();
        }
    }

    internal virtual void ActivityChanged()
    {
    }

    // Where a canvas stands is not part of what it paints, so only the parent's canvas hears of a move.
    internal virtual void PlacementChanged()
    {
        if (MayBePainted)
        {
            Parent?.Repaint();
        }
    }

    // An axis scaled to nothing has no inverse; it is left as it is.
    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        value / new Vector3(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y, scale.Z == 0 ? 1 : scale.Z);

    private T Live<T>(T value) => IsDestroyed ? throw new ObjectDisposedException(SceneObject.Name, "The object was destroyed.") : value;

    private void Assign<T>(ref T target, T value) where T : IEquatable<T>
    {
        if (!Live(target).Equals(value))
        {
            target = value;
            Invalidate();
            PlacementChanged();
        }
    }
}
