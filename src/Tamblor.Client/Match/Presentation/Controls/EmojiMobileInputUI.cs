namespace Tamblor.Client.Match;

/// <summary>The emoji picker for fingers: a button opens a window with a choice for every slot.</summary>
public class EmojiMobileInputUI : Behaviour
{
    private const int Slots = 8;

    public required SmartButton openEmojiButton;
    public required SmartButton closeButton;
    public required SceneObject openedEmojiWindow;
    public required Transform emojisPanel;
    public required Template<EmojiButton> buttonTemplate;

    /// <summary>The loadout's emoji ids by slot, 0 for an empty one; a loadout shorter than eight is filled up with empty slots.</summary>
    public ushort[] emojis = [];

    protected override void WhenCreated()
    {
        emojis = UserSession.GetCurrent().Emojis.emojis ?? [];
        if (emojis.Length < Slots)
        {
            emojis = [.. emojis, .. new ushort[Slots - emojis.Length]];
        }

        foreach (var (slot, id) in emojis.Index())
        {
            AddChoice(id, slot);
        }

        openEmojiButton.onClick += () => SetOpen(true);
        closeButton.onClick += Close;
        Close();
    }

    protected virtual EmojiButton? AddChoice(ushort id, int slot)
    {
        var choice = buttonTemplate.Create(emojisPanel);
        choice.Init(id, slot);
        choice.OnClick += OnPicked;
        return choice;
    }

    protected void Close() => SetOpen(false);

    protected void SetOpen(bool open)
    {
        openEmojiButton.Show(!open);
        openedEmojiWindow.SetActive(open);
    }

    private void OnPicked(int slot)
    {
        GameEvents.OnUIEmojiInput.Invoke(slot);
        Close();
    }
}
