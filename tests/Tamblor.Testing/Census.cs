using Tamblor.Client.Events;

namespace Tamblor.Testing;

/// <summary>What is alive at one moment. Two taken in the same place differ only if something leaks.</summary>
public readonly record struct Census(int Objects, int Subscriptions)
{
    public static Census Take() => new(Scene.Roots.Sum(root => CountTree(root.Transform)), GlobalEvents.CountSubscriptions());

    private static int CountTree(Transform node)
    {
        var count = 1;
        foreach (var child in node.Children)
        {
            count += CountTree(child);
        }

        return count;
    }
}
