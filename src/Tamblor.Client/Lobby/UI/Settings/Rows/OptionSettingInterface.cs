namespace Tamblor.UI.SettingInterfaces;

/// <summary>A button that shows a setting's value, and offers the others in a list. It follows the setting while it is shown.</summary>
public abstract class OptionSettingInterface<T> : CanvasBehaviour where T : notnull
{
    /// <summary>The row's own caption and button where the template names none.</summary>
    public SmartText? text;
    public SmartButton? button;

    protected abstract string Title { get; }

    protected abstract T Current { get; }

    protected abstract IEnumerable<T> Choices { get; }

    /// <summary>Null for a value that has no name, which leaves the button as it was.</summary>
    protected abstract string? Describe(T value);

    protected abstract void Choose(T value);

    /// <summary>What picking the value does; nothing beyond closing the list where it returns null.</summary>
    protected virtual Action? ChoiceOf(T value, T current) => () => Choose(value);

    protected abstract void Subscribe(Action<T> onChange);

    protected abstract void Unsubscribe(Action<T> onChange);

    protected override void WhenCreated()
    {
        text ??= SceneObject.GetInChildren<SmartText>();
        button ??= SceneObject.Require<SmartButton>();
        button.onClick += Popup;
    }

    protected override void WhenEnabled()
    {
        Subscribe(UpdateText);
        UpdateText(Current);
    }

    protected override void WhenDisabled() => Unsubscribe(UpdateText);

    private void UpdateText(T _)
    {
        if (Describe(Current) is { } description)
        {
            text?.LocalizedText = description;
        }
    }

    private void Popup()
    {
        var current = Current;
        var options = Choices
            .Select(value => new SettingsSelectionData.Option(Describe(value)!, ChoiceOf(value, current), value.Equals(current)));
        GlobalEvents.Fire(EventConstants.Settings.SELECTION_POPUP, new SettingsSelectionData(Title, [.. options]));
    }
}

public abstract class IntSettingInterface(string key, int defaultValue) : OptionSettingInterface<int>
{
    protected override int Current => Settings.LoadInt(key, defaultValue);

    protected override void Choose(int value) => Settings.SaveInt(key, value);

    protected override void Subscribe(Action<int> onChange) => Settings.Subscribe(key, onChange);

    protected override void Unsubscribe(Action<int> onChange) => Settings.Unsubscribe(key, onChange);
}
