/*
 * Swaps the sprites of two buttons and passes the chosen side on as a bool, true for left. The
 * side is not stored; it shows only in the sprites.
 */
namespace Tamblor.Client.Collection;

/// <summary>A pair of tabs, of which one is chosen. A click reports the side chosen, even the side already chosen.</summary>
public sealed class LeaderboardsTabButtons : CanvasBehaviour
{
    public required SmartButton leftButton;
    public required SmartButton rightButton;
    public required Image leftImage;
    public required Image rightImage;
    public required Sprite leftNormalSprite;
    public required Sprite leftSelectedSprite;
    public required Sprite rightNormalSprite;
    public required Sprite rightSelectedSprite;

    public event Action<bool>? onTabSwitched;

    /// <summary>
    /// With notify false only the sprites change, which lets an owner show a starting side without
    /// setting off a request.
    /// </summary>
    public void Set(bool isLeft, bool notify)
    {
        leftImage.Sprite = isLeft ? leftSelectedSprite : leftNormalSprite;
        rightImage.Sprite = isLeft ? rightNormalSprite : rightSelectedSprite;
        if (notify)
        {
            onTabSwitched?.Invoke(isLeft);
        }
    }

    protected override void WhenCreated()
    {
        leftButton.onClick += () => Set(isLeft: true, notify: true);
        rightButton.onClick += () => Set(isLeft: false, notify: true);
    }
}
