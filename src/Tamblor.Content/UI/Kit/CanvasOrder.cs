namespace Tamblor.Content.UI;

/// <summary>The screen canvases from back to front, with room between them: <c>CanvasOrder.Popup + 1</c> lies over other popups.</summary>
public enum CanvasOrder
{
    LobbyBackground = 0,
    Party = 100,
    Lobby = 200,
    MatchHud = 300,
    Menu = 400,
    Header = 500,
    TokenButton = 600,

    /// <summary>The shop's suggestions, under the purchase popups that they lead to.</summary>
    Suggestion = 650,
    Popup = 700,
    Rewards = 800,
    FlyingResources = 900,
    Loading = 1000,

    /// <summary>Login, terms, maintenance and update, which must show while the game loads.</summary>
    OverLoading = 1100,
    ChoiceDialog = 1200,
    Notices = 1300,
    Overlay = 1400,
}
