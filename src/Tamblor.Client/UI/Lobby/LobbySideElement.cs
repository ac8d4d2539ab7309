namespace Tamblor.Client.UI;

/// <summary>One of the big buttons at the side of the lobby, with a badge that counts what is new behind it.</summary>
public sealed class LobbySideElement : Behaviour
{
    public required NotificationElement notificationElement;

    /// <summary>The halo that draws the eye to a button with news; a button may have none.</summary>
    public GlowingElement? glowingElement;

    public bool canGlow = true;

    public void Display(int count, bool glowAboveZero)
    {
        notificationElement.SetCount(count);
        glowingElement?.SetGlow(canGlow && glowAboveZero && count > 0);
    }
}
