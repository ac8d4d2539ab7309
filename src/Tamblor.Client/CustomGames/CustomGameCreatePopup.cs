namespace Tamblor.Client.CustomGames;

/// <summary>The create popup of custom games before this one, whose game mode filtered the maps. No component system builds it.</summary>
public sealed class CustomGameCreatePopup : Popup;

/// <summary>The controller of <see cref="CustomGameCreatePopup"/>, which no component system builds, and so has no popup to open.</summary>
public abstract class CustomGameCreatePopupComponent : ViewComponent<CustomGameCreatePopup>;

/// <summary>The menu that once chose between creating a custom game and joining one by its code. No component system builds it.</summary>
public sealed class CustomGameCreateSelectorView : Menu;

/// <summary>
/// The controller of <see cref="CustomGameCreateSelectorView"/>, which no component system builds, and so has no screen to open.
/// </summary>
public abstract class CustomGameCreateSelectorViewComponent : ViewComponent<CustomGameCreateSelectorView>;

/// <summary>A tile of a map to play a custom game on. Nothing creates it.</summary>
public sealed class CustomGameMapElement : CanvasBehaviour;
