namespace Tamblor.Client.Shell;

/// <summary>Shows the description of a game event for whoever asks.</summary>
public sealed class GameEventDescriptionPopupModule()
    : RequestedPopupModule<GameEventDescriptionPopup, GameEventDescriptionData>(GameEventDescriptionPopup.SHOW);
