namespace Tamblor.Client.Match;

/// <summary>The player of a game played alone; it is a plain player in every way.</summary>
public sealed class SinglePlayerEntity : CommonPlayerEntity;
