namespace Tamblor.Client.Lobby;

/// <summary>A button that shows one character and, when clicked, offers the list of all of them to choose from.</summary>
public sealed class CharacterDropdown : AnimatedSmartButton
{
    public required SmartText caption;
    public string title = "";

    private Animal[] options = [];

    public int Value { get; private set; }

    public void SetOptions(Animal[] animals)
    {
        options = animals;
        Select(0);
    }

    protected override void WhenCreated() => onClick += Offer;

    private void Offer()
    {
        var choices = options.Select((animal, index) => new SettingsSelectionData.Option(animal.ToString(), () => Select(index), index == Value));
        GlobalEvents.Fire(EventConstants.Settings.SELECTION_POPUP, new SettingsSelectionData(title, [.. choices]));
    }

    private void Select(int index)
    {
        Value = Math.Clamp(index, 0, Math.Max(0, options.Length - 1));
        caption.LocalizedText = options.Length > 0 ? options[Value].ToString() : "";
    }
}
