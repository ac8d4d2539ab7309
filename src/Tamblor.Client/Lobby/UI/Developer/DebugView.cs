/*
 * Reads the console's input fields and turns them into debug packets. Grants of trophies and items
 * are sent to the server and also applied to the local session, so the client shows them without
 * waiting for a reply; free-text commands are only sent. The time scale is purely local.
 * WhenCreated fills the animal array and both dropdowns, and must run before a grant reads a
 * dropdown's index.
 */
using System.Globalization;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Lobby;

/// <summary>The developer console: grants, trophies, free-text server commands and the time scale.</summary>
public sealed class DebugView : Popup
{
    public required InputField commandInput;
    public required InputField trophyAmountInput;
    public required InputField addCoinAmountInput;
    public required InputField addGemsAmountInput;
    public required InputField timeScaleAmountInput;
    public required CharacterDropdown trophyAnimalDropdown;
    public required CharacterDropdown addAnimalDropdown;
    public required SmartButton restartButton;

    /// <summary>
    /// Both dropdowns are given this same array, so their Value is an index into it. Reordering or
    /// filtering one without the other would grant the wrong animal.
    /// </summary>
    private Animal[] animals = [];
    private IUserSessionData? session;

    public void SendCommand()
    {
        if (string.IsNullOrWhiteSpace(commandInput.Text))
        {
            ShowNotice("Command Empty");
            return;
        }

        LobbyConnection.Send(PacketFactory.DebugPackets.SendCommand(commandInput.Text));
        commandInput.Text = "";
    }

    public void Send(string command) => LobbyConnection.Send(PacketFactory.DebugPackets.SendCommand(command));

    public void AddTrophy()
    {
        // Parsed as a signed short, so a negative amount is accepted; text that does not parse, or
        // a missing session, ends the call without a notice.
        if (!short.TryParse(trophyAmountInput.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out short amount) || Session is not { } user)
        {
            return;
        }

        var animal = animals[trophyAnimalDropdown.Value];
        LobbyConnection.Send(PacketFactory.DebugPackets.AddTrophy(animal, amount));
        user.AddTrophies(animal, amount);
        ShowNotice(string.Format(CultureInfo.InvariantCulture, "Locally added {0} trophies to {1}", amount, animal));
    }

    public void SetTimeScale()
    {
        // Invariant parsing wants a point as the decimal mark on every machine: "0.5" halves the
        // speed. Text that does not parse leaves the scale as it was.
        if (float.TryParse(timeScaleAmountInput.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float scale))
        {
            Time.Scale = scale;
            ShowNotice(string.Format(CultureInfo.InvariantCulture, "Timescale is set to {0}", scale));
        }
    }

    public void AddAnimal() => AddItem(new AnimalItem(animals[addAnimalDropdown.Value], starQuality: 1));

    public void AddResource(ItemType type)
    {
        // Gems have their own field; any other type takes its amount from the coin field.
        var field = type == ItemType.Gems ? addGemsAmountInput : addCoinAmountInput;
        // Accepts 0 to 65535, so "-1" and "70000" add nothing.
        if (ushort.TryParse(field.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out ushort amount))
        {
            AddItem(new Item(type, amount));
        }
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        restartButton.onClick += ClientSession.TriggerReload;
        animals = [.. Enum.GetValues<Animal>().Where(animal => animal != Animal.None)];
        trophyAnimalDropdown.SetOptions(animals);
        addAnimalDropdown.SetOptions(animals);
    }

    /// <summary>
    /// Fetched on first use and then kept; while it is still null, each use asks again.
    /// </summary>
    private IUserSessionData? Session => session ??= UserSession.GetCurrent();

    private static void ShowNotice(string text) => Notice.Show(text, sound: true, DebugTrophyMenu.NoticeRepeatSeconds);

    private void AddItem(Item item)
    {
        if (Session is not { } user)
        {
            return;
        }

        LobbyConnection.Send(PacketFactory.DebugPackets.AddItem(item));
        user.AddSingleItem(item);
        ShowNotice(string.Format(CultureInfo.InvariantCulture, "Added x{0} Item Type {1}", item.quantity, item.type));
    }
}
