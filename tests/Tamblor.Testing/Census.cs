using Tamblor.Client.Events;
using Tamblor.Client.UI;

namespace Tamblor.Testing;

/// <summary>What is alive at one moment. Two taken in the same place differ only if something leaks.</summary>
public readonly record struct Census(int Objects, int Subscriptions)
{
    public static Census Take() => new(Scene.Roots.Sum(root => CountTree(root.Transform)), GlobalEvents.CountSubscriptions());

    private static int CountTree(Transform node)
    {
        // Flying coins are pooled for the session, from whichever match first pays some.
        if (node.SceneObject.Get<ResourceImageElement>() is not null)
        {
            return 0;
        }

        var count = 1;
        foreach (var child in node.Children)
        {
            count += CountTree(child);
        }

        return count;
    }
}
