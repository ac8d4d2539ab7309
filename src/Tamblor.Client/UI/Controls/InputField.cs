namespace Tamblor.UI;

/// <summary>A text box that can stand in a list of elements.</summary>
public class InputField : TextField, IUIElement;
