namespace Tamblor.Client.UI;

/// <summary>Marks a wrapper whose first child the tutorial may lift above its overlay, while the wrapper keeps its place.</summary>
public sealed class FocusableElement : CanvasBehaviour;
