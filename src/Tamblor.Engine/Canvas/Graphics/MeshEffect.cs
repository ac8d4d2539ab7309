namespace Tamblor.Engine;

/// <summary>Changes the mesh of the graphic on the same object, each time that mesh is built.</summary>
public abstract class MeshEffect : CanvasBehaviour
{
    public Graphic? Graphic => AttachedRect is null ? null : SceneObject.Get<Graphic>();

    public abstract void ModifyMesh(GraphicMesh mesh);

    protected override void WhenEnabled() => WhenSettingChanged();

    protected override void WhenDisabled() => WhenSettingChanged();

    protected override void WhenSettingChanged() => Graphic?.SetDirty();
}
