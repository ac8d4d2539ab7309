using QuilloryEvents = Quillory.Scripts.EventConstants;

namespace Tamblor.UI.SettingInterfaces;

/// <summary>Leads to the account screen, and is ticked once an account is linked.</summary>
public sealed class QyIdSettingInterface : CanvasBehaviour
{
    public required SmartButton button;
    public required BoolSpriteSwitcher buttonImage;
    public required SceneObject checklist;

    public void SetEnabled(bool linked)
    {
        buttonImage.Set(linked);
        checklist.SetActive(linked);
    }

    protected override void WhenCreated() => button.onClick += () => GlobalEvents.Fire(QuilloryEvents.QYAuth.ACCOUNTS);

    protected override void WhenEnabled() => SetEnabled(UserSession.GetCurrent().IsLinkedToQYID);
}
