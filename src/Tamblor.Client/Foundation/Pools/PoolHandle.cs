namespace Tamblor.Client.Foundation;

/// <summary>Holds one pooled scene object.</summary>
public sealed class PoolHandle
{
    public SceneObject? item;

    /// <summary>The pool takes its objects back itself, so the handle has nothing to do.</summary>
    public void Return()
    {
    }
}
