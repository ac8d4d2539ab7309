using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Engine;

/// <summary>The chainable calls with which templates declare a tree, and the tests for objects that may be gone.</summary>
public static class SceneObjectExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Behaviour? target) => target is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Transform? target) => target is { IsDestroyed: false };

    public static SceneObject With(this SceneObject target, Behaviour behaviour) => target.Add(behaviour).SceneObject;

    public static SceneObject With<T>(this SceneObject target, T behaviour, out T added) where T : Behaviour =>
        (added = target.Add(behaviour)).SceneObject;

    /// <summary>Adds the children in order; a null stands for one that is left out.</summary>
    public static SceneObject WithChildren(this SceneObject target, params IEnumerable<SceneObject?> children)
    {
        foreach (var child in children)
        {
            child?.Transform.SetParent(target.Transform);
        }

        return target;
    }

    /// <summary>Hands out a reference from the middle of a declaration.</summary>
    public static SceneObject As(this SceneObject target, out SceneObject reference) => reference = target;

    public static SceneObject Named(this SceneObject target, string name)
    {
        target.Name = name;
        return target;
    }

    public static SceneObject Inactive(this SceneObject target)
    {
        target.SetActive(false);
        return target;
    }

    public static SceneObject At(this SceneObject target, float x, float y, float z)
    {
        target.Transform.LocalPosition = new Vector3(x, y, z);
        return target;
    }

    public static SceneObject Rotated(this SceneObject target, float pitch, float yaw, float roll)
    {
        target.Transform.LocalEulerAngles = new Vector3(pitch, yaw, roll);
        return target;
    }

    public static SceneObject Scaled(this SceneObject target, float scale)
    {
        target.Transform.LocalScale = new Vector3(scale);
        return target;
    }
}
