namespace Tamblor.Client.Collection;

/// <summary>What the general menu offers, and the screen point beside which it opens.</summary>
public sealed class ContextMenuData(Vector2 target, List<Context>? contexts = null, bool faceLeft = false)
{
    public readonly List<Context> contexts = contexts ?? [];
    public readonly Vector2 target = target;
    public readonly bool faceLeft = faceLeft;

    public int Count => contexts.Count;

    public void AddAction(string title, IInvokable? callback, ContextButtonColor color) => contexts.Add(new Context(title, callback, color));
}
