namespace Tamblor.Client.Match;

/// <summary>The picker for a keyboard: it skips empty slots, shows each one's key, and answers the emoji key and Escape.</summary>
public sealed class EmojiInputUI : EmojiMobileInputUI
{
    /// <summary>A text of the picker's that the scene may fill in; the picker itself never writes it.</summary>
    public Label? bindingText;

    private InputSetup<float>? escape;

    protected override void WhenCreated()
    {
        GameLog.Info($"EMOJI LENGHT IS {UserSession.GetCurrent().Emojis.emojis?.Length ?? 0}");
        base.WhenCreated();
        GameEvents.OnOpenEmojiEvent.AddListener(() => SetOpen(!openedEmojiWindow.ActiveSelf));
        GameEvents.OnEmojiSent.AddListener(Close);
        escape = GameInput.GetButton(InputActions.ESCAPE);
        escape?.onHandled += OnEscape;
    }

    protected override void WhenDestroyed() => escape?.onHandled -= OnEscape;

    protected override EmojiButton? AddChoice(ushort id, int slot) => id == 0 ? null : base.AddChoice(id, slot);

    private void OnEscape(float value)
    {
        if (value > 0)
        {
            Close();
        }
    }
}
