using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Engine;

/// <summary>A named node of the scene: a place in the tree and the behaviours that live there.</summary>
public sealed class SceneObject
{
    private static int lastId;

    private readonly List<Behaviour> behaviours = [];

    public SceneObject(string name)
        : this(name, new Transform())
    {
    }

    /// <summary>Makes an object with its own kind of transform, as the canvas does.</summary>
    public SceneObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        transform.SceneObject = this;
        IsDormant = Template.IsBuilding;
        if (!IsDormant)
        {
            ActiveInHierarchy = true;
            Scene.AddRoot(this);
        }
    }

    public int Id { get; } = NextId();

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The layer, 0 to 31, by which cameras pick what they draw.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            Transform.RestateRenderers();
        }
    }

    /// <summary>The object's own switch, whatever its ancestors' say.</summary>
    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>A root object with this set is kept when another scene loads.</summary>
    public bool SurvivesSceneLoad { get; set; }

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>The template of which this object is an instance's root.</summary>
    public Template? Source { get; internal set; }

    /// <summary>True while a template is still putting the object together; no hook runs until it is done.</summary>
    internal bool IsDormant { get; private set; }

    internal bool IsBeingDestroyed { get; private set; }

    public void SetActive(bool active)
    {
        if (ActiveSelf != active && !IsDestroyed)
        {
            ActiveSelf = active;
            if (Transform.MayBePainted)
            {
                Transform.Parent?.Repaint();
            }

            RefreshActivity();
        }
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.SetLayerRecursively(layer);
        }
    }

    public T Add<T>() where T : Behaviour, new() => Add(new T());

    public T Add<T>(T behaviour) where T : Behaviour
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        behaviour.Attach(this);
        behaviours.Add(behaviour);
        if (Transform is RectTransform)
        {
            Transform.Repaint();
        }

        behaviour.Synchronise();
        return behaviour;
    }

    /// <summary>The first behaviour of this type or interface, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var behaviour in behaviours)
        {
            if (behaviour is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? behaviour) where T : class => (behaviour = Get<T>()) is not null;

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Behaviour, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest match on this object or an ancestor, active or not.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetInParents<T>();

    /// <summary>The first match on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = true) where T : class
    {
        var match = Get<T>();
        for (var i = 0; match is null && i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            match = includeInactive || child.ActiveSelf ? child.GetInChildren<T>(includeInactive) : null;
        }

        return match;
    }

    /// <summary>Every match on this object or below it, depth first, added to <paramref name="results"/> if given.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = true, List<T>? results = null) where T : class
    {
        results ??= [];
        foreach (var behaviour in behaviours)
        {
            if (behaviour is T match)
            {
                results.Add(match);
            }
        }

        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
            {
                child.SceneObject.GetAllInChildren(includeInactive, results);
            }
        }

        return results;
    }

    /// <summary>A fresh instance of this object's template, placed as this one is under its own parent.</summary>
    public SceneObject Clone(Transform? parent = null)
    {
        var source = Source ?? throw new InvalidOperationException($"\"{Name}\" was not made from a template.");
        var copy = source.Instantiate(parent);
        copy.Transform.LocalPosition = Transform.LocalPosition;
        copy.Transform.LocalRotation = Transform.LocalRotation;
        copy.Transform.LocalScale = Transform.LocalScale;
        copy.SetActive(ActiveSelf);
        return copy;
    }

    /// <summary>Destroys the object and its children at the end of the frame in which the scaled delay runs out.</summary>
    public void Destroy(float delay = 0) => Scene.QueueDestruction(this, delay);

    public void DestroyNow()
    {
        if (IsBeingDestroyed)
        {
            return;
        }

        IsBeingDestroyed = true;
        RefreshActivity();
        while (behaviours.Find(behaviour => !behaviour.IsDestroyed) is { } next)
        {
            next.Finish();
        }

        foreach (var child in Transform.Children.ToArray())
        {
            child.SceneObject.DestroyNow();
        }

        Transform.Detach();
        IsDestroyed = true;
    }

    public override string ToString() => Name;

    internal static int NextId() => Interlocked.Increment(ref lastId);

    /// <summary>Brings a finished tree to life: every creation hook runs before the first enabling hook.</summary>
    internal void Wake()
    {
        List<Behaviour> woken = [];
        LeaveDormancy(woken);
        if (Transform.Parent is null)
        {
            Scene.AddRoot(this);
        }

        woken.ForEach(behaviour => behaviour.EnsureCreated());
        woken.ForEach(behaviour => behaviour.Synchronise());
    }

    internal void RefreshActivity()
    {
        if (!IsDormant && UpdateActivity())
        {
            SynchroniseTree();
        }
    }

    // Children come first, so that a parent's creation hook finds them ready to be called.
    private void LeaveDormancy(List<Behaviour> woken)
    {
        IsDormant = false;
        ActiveInHierarchy = ShouldBeActive();
        foreach (var child in Transform.Children)
        {
            child.SceneObject.LeaveDormancy(woken);
        }

        woken.AddRange(behaviours);
    }

    private bool ShouldBeActive() =>
        ActiveSelf && !IsBeingDestroyed && !IsDormant && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    private bool UpdateActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive())
        {
            return false;
        }

        ActiveInHierarchy = !ActiveInHierarchy;
        Transform.ActivityChanged();
        foreach (var child in Transform.Children)
        {
            child.SceneObject.UpdateActivity();
        }

        return true;
    }

    // Hooks may add, move or destroy anything, so the walk starts over on a list that changed under it.
    private void SynchroniseTree()
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            behaviour.Synchronise();
            i = i < behaviours.Count && behaviours[i] == behaviour ? i : -1;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.SceneObject.ActiveSelf)
            {
                child.SceneObject.SynchroniseTree();
                i = i < Transform.ChildCount && Transform.GetChild(i) == child ? i : -1;
            }
        }
    }
}
