namespace Tamblor.Client.Collection;

public enum ContextButtonColor
{
    Blue,
    Red,
    Black,
    Green,
    Yellow,
    Purple,
}

/// <summary>One entry of a context menu. The title is a wrapped text key or plain text.</summary>
public readonly record struct Context(string title, IInvokable? callback, ContextButtonColor color)
{
    public Context(string title, Action? callback, ContextButtonColor color)
        : this(title, callback is null ? null : new Invokable(callback), color)
    {
    }
}

/// <summary>What the menu of a party slot offers, and where it opens. Each slot keeps one and refills it.</summary>
public sealed class ContextMenuPartyData(Vector3 target)
{
    public readonly List<Context> contexts = [];
    public Vector3 target = target;

    public int Count => contexts.Count;

    public void AddAction(string title, Action callback, ContextButtonColor color) => contexts.Add(new Context(title, new Invokable(callback), color));
}
