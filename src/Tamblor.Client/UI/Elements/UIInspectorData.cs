namespace Tamblor.Client.UI;

/// <summary>Where a managed collection puts its elements, and what it makes them from.</summary>
public sealed record UIInspectorData(
    Transform Parent, string TemplateId, bool AutomaticallySelectFirstElement = false, SceneObject? ViewToShowWhenEmpty = null);
