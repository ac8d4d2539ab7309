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

    protected override void WhenCreated()
    {
        ushort[] emojis = UserSession.GetCurrent().Emojis.emojis ?? [];
        for (int slot = 0; slot < Math.Max(emojis.Length, Slots); slot++)
        {
            AddChoice(emojis.ElementAtOrDefault(slot), slot);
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

/// <summary>The picker for a keyboard: it skips empty slots, shows each one's key, and answers the emoji key and Escape.</summary>
public sealed class EmojiInputUI : EmojiMobileInputUI
{
    private InputSetup<float>? escape;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        GameEvents.OnOpenEmojiEvent.AddListener(() => SetOpen(!openedEmojiWindow.ActiveSelf));
        GameEvents.OnEmojiSent.AddListener(Close);
        escape = GameInput.GetButton(InputActions.ESCAPE);
        escape?.onHandled += OnEscape;
    }

    protected override void WhenDestroyed() => escape?.onHandled -= OnEscape;

    protected override EmojiButton? AddChoice(ushort id, int slot)
    {
        var choice = id == 0 ? null : base.AddChoice(id, slot);
        choice?.instructionButton.SetActive(true);
        return choice;
    }

    private void OnEscape(float value)
    {
        if (value > 0)
        {
            Close();
        }
    }
}
