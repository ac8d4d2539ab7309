/*
 * Registers the builders of the settings menu, its selection and binding popups and the layout
 * editor with the asset catalog, and builds the selection popup itself.
 */
using Tamblor.Client.Lobby;

namespace Tamblor.Content.Lobby;

/// <summary>The settings, and the popups and the editor that they open.</summary>
public static class SettingsContent
{
    private const float ShortestList = 112;
    private const float LongestList = 680;

    public static void Register()
    {
        // These pass the build methods and not finished screens, so Register must run before one
        // of them is asked for.
        AssetCatalog.RegisterTemplate<SettingsMenu>(SettingsScreen.Build);
        AssetCatalog.RegisterTemplate<SettingsSelectionPopup>(Selection, SettingsSelectionPopup.TemplateKey);
        AssetCatalog.RegisterTemplate<InputBindingPopup>(BindingPages.Popup);
        AssetCatalog.RegisterTemplate<UIBindingView>(LayoutEditor.Build);
    }

    /// <summary>
    /// The list's height follows its content between 112 and 680, and the flexible height of 0
    /// keeps it from taking spare room. The loading ring starts hidden.
    /// </summary>
    private static SceneObject Selection() => Kit.Popup(
        out var header,
        new PopupOptions(Width: 1000),
        Kit.List(out var scroll, out var holder).Out(out LayoutElement frame)
            .Tune<LayoutElement>(wish => (wish.MinHeight, wish.MaxHeight, wish.FlexibleHeight) = (ShortestList, LongestList, 0))
            .WithChildren(EffectWidgets.Loading().Pin(Align.Center).Inactive().As(out var loading)))
        .With(new SettingsSelectionPopup
        {
            header = header,
            holder = holder,
            scrollRect = scroll,
            frame = frame,
            elementPrefab = new Template<SettingsSelectionPopupElement>(SettingWidgets.Choice),
            loadingIndicator = loading,
        });
}
