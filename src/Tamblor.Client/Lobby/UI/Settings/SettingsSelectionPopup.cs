/*
 * Shows a titled list of options and runs the callback of the one that is clicked. Open replaces
 * the rows of the previous setting with one element per option, opens the popup and then fits the
 * frame to the list. SetIsLoading swaps the list for an indicator, and Open leaves that choice as
 * it stands.
 */
namespace Tamblor.Client.Lobby;

/// <summary>The choices of one setting, in the order in which they are shown.</summary>
public sealed record SettingsSelectionData(string title, List<SettingsSelectionData.Option> options)
{
    public sealed record Option(string text, Action? callback, bool selected);
}

/// <summary>The list from which the value of a setting is picked.</summary>
public sealed class SettingsSelectionPopup : Popup
{
    public const string TemplateKey = "mobile-settings-selection-popup";

    public required SmartText header;
    public required RectTransform holder;
    public required ScrollView scrollRect;

    /// <summary>Asks for the height of the list, within limits of its own.</summary>
    public required LayoutElement frame;
    public required Template<SettingsSelectionPopupElement> elementPrefab;
    public required SceneObject loadingIndicator;

    private readonly List<SettingsSelectionPopupElement> elements = [];
    private string title = "";

    public override string Name => title;

    public void Open(SettingsSelectionData data)
    {
        title = data.title;
        header.LocalizedText = title;
        foreach (var element in elements)
        {
            // The old rows must go before the new ones are created under the same holder, or both
            // would count toward the height measured below.
            element.SceneObject.DestroyNow();
        }

        elements.Clear();
        elements.AddRange(data.options.Select(CreateElement));
        Open();
        // Forces the layout now, so that the height read on the next line is that of the new rows.
        Canvases.ForceUpdate();
        frame.PreferredHeight = holder.Height;
    }

    public void SetIsLoading(bool shouldBeLoading)
    {
        holder.SceneObject.SetActive(!shouldBeLoading);
        loadingIndicator.SetActive(shouldBeLoading);
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        // Resets the scroll position, which would otherwise carry over from the list shown before.
        scrollRect.VerticalNormalizedPosition = 1;
    }

    private SettingsSelectionPopupElement CreateElement(SettingsSelectionData.Option option)
    {
        var element = elementPrefab.Create(holder);
        element.Text.LocalizedText = option.text;
        if (option.callback is not null)
        {
            element.Button.onClick += option.callback;
            GameLog.Warning($"added callback for {option.text}");
        }

        // Added after the callback, so the choice is handled before the popup closes. An option
        // without a callback only closes.
        element.Button.onClick += Close;
        element.SetSelected(option.selected);
        return element;
    }
}
