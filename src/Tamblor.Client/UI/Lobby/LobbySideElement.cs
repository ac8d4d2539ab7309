namespace Tamblor.Client.UI;

/// <summary>One of the big buttons at the side of the lobby. It is handed counts of what is new behind it, and keeps its look.</summary>
public sealed class LobbySideElement : Behaviour
{
    public Image? background;
    public Sprite? normal;
    public Sprite? highlight;
    public bool canGlow = true;
    public GlowingElement? glowingElement;
    public required NotificationElement notificationElement;
    public LobbyCallToActionElement? callToActionElement;
    public bool lastActive;

    /// <summary>Shows neither a badge nor a glow: the side buttons look as they are built.</summary>
    public void Display(int notificationCount, bool glowAboveZero)
    {
    }

    /// <summary>Marks nothing either: a button's own badge, where it has one, says what is new.</summary>
    public void Highlight(bool isHighlighted)
    {
    }
}
