/*
 * The constructor fills the private fields and the properties only read them, so an instance can't
 * be changed once built. As a record, it equals another instance when all these fields are equal.
 */
namespace Tamblor.Client.UI;

/// <summary>Where a managed collection puts its elements, and what it makes them from.</summary>
public sealed record UIInspectorData
{
    private readonly Transform parent;
    private readonly string templateId;
    private readonly bool automaticallySelectFirstElement;
    /// <summary>
    /// Null unless the caller names a view, so readers must allow for there being none.
    /// </summary>
    private readonly SceneObject? viewToShowWhenEmpty;

    public UIInspectorData(Transform parent, string templateId, bool automaticallySelectFirstElement = false,
        SceneObject? viewToShowWhenEmpty = null)
    {
        this.parent = parent;
        this.templateId = templateId;
        this.automaticallySelectFirstElement = automaticallySelectFirstElement;
        this.viewToShowWhenEmpty = viewToShowWhenEmpty;
    }

    public Transform Parent => parent;

    public string TemplateId => templateId;

    public bool AutomaticallySelectFirstElement => automaticallySelectFirstElement;

    public SceneObject? ViewToShowWhenEmpty => viewToShowWhenEmpty;
}
