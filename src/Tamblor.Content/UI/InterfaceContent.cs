/*
 * Registers the builders of the shared dialogs and widgets with the asset catalog, under the type
 * of the view or element that each one carries. Only methods are passed, so a template's look is
 * changed in its builder and not here.
 */
namespace Tamblor.Content.UI;

/// <summary>The templates of the shared dialogs, and of the widgets that lists make by key.</summary>
public static class InterfaceContent
{
    public static void Register()
    {
        // The notices and the choice dialog take two entries each, one for the container and one
        // for the piece that goes into it, so keep the pairs together.
        AssetCatalog.RegisterTemplate<NoticeDialogView>(DialogTemplates.Notices);
        AssetCatalog.RegisterTemplate<PopupElement>(DialogTemplates.NoticeLine);
        AssetCatalog.RegisterTemplate<ChoiceDialogView>(DialogTemplates.Choice);
        AssetCatalog.RegisterTemplate<ChoiceOptionView>(DialogTemplates.ChoiceButton);
        AssetCatalog.RegisterTemplate<StarQualityDescriptionPopup>(ProgressWidgets.StarQualityPopup);
        AssetCatalog.RegisterTemplate<PopupAnimalView>(PortraitWidgets.Popup);
        AssetCatalog.RegisterTemplate<CosmeticSnapshotElement>(PortraitWidgets.Snapshot);
        AssetCatalog.RegisterTemplate<TutorialPointerView>(PointerWidgets.TutorialOverlay);
        // This entry and the next also pass a key, taken from the list's own constant so that both
        // sides use the same one.
        AssetCatalog.RegisterTemplate<GameModeListElement>(GameModeWidgets.ModeTile, GameModeUIList.ElementTemplate);
        AssetCatalog.RegisterTemplate<MapListElement>(GameModeWidgets.MapCard, MapUIList.ElementTemplate);
        AssetCatalog.RegisterTemplate<NewsElement>(LobbyWidgets.NewsCard);
        AssetCatalog.RegisterTemplate<KeyAmountElement>(CurrencyWidgets.TallyLine);
        AssetCatalog.RegisterTemplate<ResourceImageElement>(CurrencyWidgets.FlyingIcon);
        AssetCatalog.RegisterTemplate<SettingsSelectionPopupElement>(SettingWidgets.Choice);
    }
}
