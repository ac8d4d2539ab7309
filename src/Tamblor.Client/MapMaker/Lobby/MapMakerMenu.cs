namespace Tamblor.Client.MapMaker;

/// <summary>The map list of the lobby before this one. No component system builds it.</summary>
public sealed class MapMakerMenu : Menu;

/// <summary>The controller of <see cref="MapMakerMenu"/>, which no component system builds, and so has no screen to open.</summary>
public abstract class MapMakerMenuComponent : ViewComponent<MapMakerMenu>;

/// <summary>The settings popup of a map before this one, which also chose the map's game mode. No component system builds it.</summary>
public sealed class MapMakerCreateMapPopup : Popup;

/// <summary>The controller of <see cref="MapMakerCreateMapPopup"/>, which no component system builds, and so has no popup to open.</summary>
public abstract class MapMakerCreateMapPopupComponent : ViewComponent<MapMakerCreateMapPopup>;
