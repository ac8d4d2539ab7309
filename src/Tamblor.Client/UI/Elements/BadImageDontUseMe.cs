namespace Tamblor.Client.UI;

/// <summary>An image that can stand in a list of elements.</summary>
public sealed class BadImageDontUseMe : Image, IUIElement;
