namespace Tamblor.Client.Match;

/// <summary>The stage of the match, with the two times, in seconds, as they stood when the user joined.</summary>
public readonly record struct StageData(Stage currentStage, float timeElapsed, float gameOverTime);
