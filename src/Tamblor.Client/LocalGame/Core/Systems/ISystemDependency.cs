namespace Tamblor.Components.LocalGame.QYCore.Systems;

/// <summary>
/// A shared service that every core creates by itself and offers as a handle. Its constructor takes the <see cref="ICoreContext"/>
/// or nothing, and its fields of other dependency types are filled in for it.
/// </summary>
public interface ISystemDependency
{
    /// <summary>Called once every dependency exists and is wired.</summary>
    void OnSafeStart();
}
