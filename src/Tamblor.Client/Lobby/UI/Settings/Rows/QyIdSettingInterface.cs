/*
 * Runs the settings row for the linked account. Each time the row is shown it reads the link state
 * from the current user session and picks the matching sprites and tick, while a click only fires
 * the global event for the accounts screen.
 */
using QuilloryEvents = Quillory.Scripts.EventConstants;

namespace Tamblor.UI.SettingInterfaces;

/// <summary>Leads to the account screen, and is ticked once an account is linked.</summary>
public sealed class QyIdSettingInterface : CanvasBehaviour
{
    public required SpriteAnimatedSmartButton button;
    public required Image buttonImage;
    public required SceneObject checklist;
    public required Sprite normalSprite;
    public required Sprite pressedSprite;
    public required Sprite normalEnabledSprite;
    public required Sprite pressedEnabledSprite;

    public void SetEnabled(bool linked)
    {
        // The image is set along with the button's normal sprite, so the new look shows at once
        // and not only after the next press.
        buttonImage.Sprite = button.NormalSprite = linked ? normalEnabledSprite : normalSprite;
        button.PressedSprite = linked ? pressedEnabledSprite : pressedSprite;
        checklist.SetActive(linked);
    }

    protected override void WhenCreated() => button.onClick += () => GlobalEvents.Fire(QuilloryEvents.QYAuth.ACCOUNTS);

    protected override void WhenEnabled() => SetEnabled(UserSession.GetCurrent().IsLinkedToQYID);
}
