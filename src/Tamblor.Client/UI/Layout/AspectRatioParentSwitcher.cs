/*
 * Reparents a rectangle according to the screen's aspect ratio, on enabling if setOnEnable is set
 * and otherwise when Set is called.
 */
namespace Tamblor.Client.UI;

/// <summary>Moves something to another parent on a narrow screen.</summary>
public sealed class AspectRatioParentSwitcher : Behaviour
{
    public bool setOnEnable;
    public bool invertLogic;
    public float shouldSwitchThreshold = 1.7f;
    public required RectTransform target;
    public required RectTransform normalParent;
    public required RectTransform squeezedParent;

    public void Set()
    {
        GameLog.Info($"{Screen.Aspect}");
        // With the default 1.7, a 4:3 screen (1.33) is narrow and goes to squeezedParent, while
        // 16:9 (1.78) goes to normalParent; invertLogic swaps the two.
        var isNarrow = Screen.Aspect < shouldSwitchThreshold;
        target.SetParent(isNarrow != invertLogic ? squeezedParent : normalParent);
    }

    protected override void WhenEnabled()
    {
        if (setOnEnable)
        {
            Set();
        }
    }
}
