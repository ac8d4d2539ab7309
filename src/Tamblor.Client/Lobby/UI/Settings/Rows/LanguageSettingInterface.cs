namespace Tamblor.UI.SettingInterfaces;

/// <summary>Picks the language. Texts are resolved when a screen is made, so a change starts a new session.</summary>
public sealed class LanguageSettingInterface : OptionSettingInterface<string>
{
    private const string Key = LocalizationUtility.LanguageSetting;

    protected override string Title => "SELECT LANGUAGE";

    protected override string Current => Settings.LoadString(Key, Locale.English);

    protected override IEnumerable<string> Choices => LocalizationUtility.GetAllSupported().Keys.Order(StringComparer.Ordinal);

    protected override string? Describe(string value) =>
        LocalizationUtility.GetAllSupported().TryGetValue(value, out var name) ? $"{name} ({value.ToUpperInvariant()})" : null;

    protected override void Choose(string value)
    {
        Settings.SaveString(Key, value);
        LocalizationUtility.SetLocaleLocally(value);
        ClientSession.TriggerReload();
    }

    /// <summary>The language in use only closes the list: choosing it again starts no new session.</summary>
    protected override Action? ChoiceOf(string value, string current) => value == current ? null : base.ChoiceOf(value, current);

    protected override void Subscribe(Action<string> onChange) => Settings.Subscribe(Key, onChange);

    protected override void Unsubscribe(Action<string> onChange) => Settings.Unsubscribe(Key, onChange);
}
