namespace Tamblor.Client.Collection;

/// <summary>The match history screen of the lobby before this one. No component system builds its controller.</summary>
public sealed class MatchLogView : Menu
{
    /// <summary>The template of one record in its list.</summary>
    public const string ElementTemplate = "matchlog-element";
}
