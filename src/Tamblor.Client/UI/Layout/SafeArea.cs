namespace Tamblor.Client.UI;

public static class SafeArea
{
    /// <summary>Raised by the core system when the part of the screen that is free of notches and bars has changed.</summary>
    public static Action? onChanged;
}
