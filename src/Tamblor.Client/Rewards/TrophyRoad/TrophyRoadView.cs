namespace Tamblor.Client.Rewards;

/// <summary>The trophy road of the lobby before this one. No component system builds it.</summary>
public sealed class TrophyRoadView : Menu
{
    public override string Name => "header-trophy-road".ToLsTag();
}

/// <summary>The controller of <see cref="TrophyRoadView"/>, which no component system builds, and so has no screen to open.</summary>
public abstract class TrophyRoadViewComponent : ViewComponent<TrophyRoadView>;
