namespace Tamblor.Client.UI;

/// <summary>Catches pointers for a widget without drawing anything.</summary>
public class EmptyGraphic : HitArea;
