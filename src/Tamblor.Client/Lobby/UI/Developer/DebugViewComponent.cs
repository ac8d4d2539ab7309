/*
 * Connects named click events to the view's methods, and the debug key to showing or hiding the
 * console. Most events have a handler written out in OnCreatedView, while FixedCommands is a table
 * whose rows each become a handler that sends that row's command. Those table handlers are
 * remembered in commandHandlers and taken off by hand in OnUnloaded.
 */
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Lobby;

/// <summary>Opens the developer console on its key and runs what its buttons ask for.</summary>
public sealed class DebugViewComponent : ViewComponent<DebugView>
{
    public const string ResetProgress = "debug-reset-progress";
    public const string AddTrophy = "debug-add-trophy";
    public const string SetTimeScale = "debug-set-timescale";
    public const string AddAnimal = "debug-add-animal";
    public const string AddCoins = "debug-add-coins";
    public const string AddGems = "debug-add-gems";
    public const string SendCommand = "debug-send-command";
    public const string ResetGame = "debug-reset-game";

    /// <summary>The buttons that each send one fixed server command, and that command.</summary>
    public static readonly IReadOnlyList<(string clickEvent, string command)> FixedCommands =
    [
        ("debug-add-all-skin", "item add allskins"),
        ("debug-add-all-runes", "item add all runes"),
        ("debug-add-all-emoji", "item add all emojis"),
        ("debug-complete-zephorpass", "zephorpass complete"),
        ("debug-complete-trophyroad", "league complete"),
        ("unlockeverything", "unlockeverything"),
    ];

    // These close over their command, so the unload's sweep of this component's own handlers does not find them.
    private readonly List<(string clickEvent, GlobalEventSystem.BaseDelegate handler)> commandHandlers = [];

    protected override void OnCreatedView(DebugView createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub(ResetProgress, OnResetProgress);
        // These lambdas capture only the component. One that also captured a local variable would
        // need an entry in commandHandlers, as the table's handlers have.
        GlobalEvents.Sub(AddTrophy, () => view.AddTrophy());
        GlobalEvents.Sub(SetTimeScale, () => view.SetTimeScale());
        GlobalEvents.Sub(AddAnimal, () => view.AddAnimal());
        GlobalEvents.Sub(AddCoins, () => view.AddResource(ItemType.Coins));
        GlobalEvents.Sub(AddGems, () => view.AddResource(ItemType.Gems));
        GlobalEvents.Sub(SendCommand, () => view.SendCommand());
        GlobalEvents.Sub(ResetGame, Ignore);
        foreach (var (clickEvent, command) in FixedCommands)
        {
            // The same delegate object is stored and subscribed, because a lambda written anew at
            // unload would not equal this one and Unsub could not match it. Each pass has its own
            // command variable, so every handler keeps its own text.
            GlobalEventSystem.BaseDelegate send = () => view.Send(command);
            commandHandlers.Add((clickEvent, send));
            GlobalEvents.Sub(clickEvent, send);
        }

        GlobalEvents.Sub<float>(InputConstants.LOBBY_DEBUG, _ => ToggleView());
    }

    protected override void OnUnloaded()
    {
        // Removes the handlers before the list is cleared, since the list holds the only
        // references by which they can be unsubscribed.
        commandHandlers.ForEach(entry => GlobalEvents.Unsub(entry.clickEvent, entry.handler));
        commandHandlers.Clear();
        base.OnUnloaded();
    }

    private void OnResetProgress()
    {
        // The request goes to the connection before the reload is triggered.
        LobbyConnection.Send(PacketFactory.DebugPackets.ResetProgress());
        ClientSession.TriggerReload();
    }

    private void Ignore()
    {
    }
}
