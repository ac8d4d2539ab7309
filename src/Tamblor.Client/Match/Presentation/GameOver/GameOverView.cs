namespace Tamblor.Client.Match;

/// <summary>The result screen of the game before its editions. No component system builds it.</summary>
public sealed class GameOverView : View;

/// <summary>The controller of <see cref="GameOverView"/>, which no component system builds, and so has no screen to open.</summary>
public abstract class GameOverViewComponent : ViewComponent<GameOverView>;
