/*
 * Show sends the title, text and icon as a global event under SHOW, and Display puts such a
 * request into the popup's controls.
 */
namespace Tamblor.Client.UI;

public readonly record struct DescriptionPopupData(string title, string content, Sprite? icon = null);

/// <summary>Explains something with a title, an icon and a text that scrolls.</summary>
public sealed class DescriptionPopup : Popup, IRequestedPopup<DescriptionPopupData>
{
    public const string SHOW = "description-popup-show";

    public required SmartText popupTitle;
    public required SmartText popupContent;
    public required Image icon;
    public required Sprite empty;
    public required ScrollView scrollRect;

    public static void Show(string title, string content, Sprite? icon = null) =>
        GlobalEvents.Fire(SHOW, new DescriptionPopupData(title, content, icon));

    public void Display(DescriptionPopupData data)
    {
        popupTitle.LocalizedText = data.title;
        popupContent.LocalizedText = data.content;
        // Without an icon, the empty sprite replaces the one left by the previous request.
        icon.Sprite = data.icon ?? empty;
        // 1 is the top, so a new text starts at its beginning.
        scrollRect.VerticalNormalizedPosition = 1;
    }
}
