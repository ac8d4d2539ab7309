using System.Globalization;

namespace Tamblor.Client.Collection;

/// <summary>Every emoji of the game, the user's own first; it serves one request at a time.</summary>
public sealed class EmojiPickerPopUp : Popup
{
    public required UIList emojiList;
    public required SmartText emojiCountText;
    public required SmartButton closeButton;
    public required SmartButton bgButton;

    public List<AddressablesToken<CosmeticItemData>> allEmojis = [];

    private Action<ushort>? onPickerPicked;
    private Action? onPickerClosed;

    public void Display(IUserSessionData session, Action<ushort>? onPicked, Action? onClosed)
    {
        (onPickerPicked, onPickerClosed) = (onPicked, onClosed);
        var owned = session.Cosmetics.Emojis;

        // The empty emoji, id 0, is no emoji to pick or to count.
        var rows = allEmojis.Where(token => token.item.id != 0).Select(token => new EmojiPickerElementData(token, owned.Contains(token.item.id)))
            .OrderByDescending(row => row.IsOwned).ToArray();
        emojiCountText.LocalizedText = $"{owned.Count.ToString(CultureInfo.InvariantCulture)}/{rows.Length.ToString(CultureInfo.InvariantCulture)}";
        emojiList.Display<EmojiPickerElementData, EmojiPickerElement>(EmojiPickerElement.Template, rows,
            cell => cell.OnClick += SendEmojiById);
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        // The close button closes its view by itself.
        bgButton.onClick += Close;
    }

    protected override void OnClose()
    {
        base.OnClose();
        var closed = onPickerClosed;
        (onPickerPicked, onPickerClosed) = (null, null);
        closed?.Invoke();
    }

    protected override void OnUnload()
    {
        base.OnUnload();
        allEmojis.ForEach(token => token.Dispose());
        allEmojis.Clear();
    }

    private void SendEmojiById(ushort id)
    {
        onPickerPicked?.Invoke(id);
        Close();
    }
}
