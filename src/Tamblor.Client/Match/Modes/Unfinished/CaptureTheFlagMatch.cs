namespace Tamblor.Client.Match;

/// <summary>Capture the flag: nothing beyond the team game is known of it yet.</summary>
[GameModeDefinition(GameMode.CaptureTheFlag)]
public sealed class CaptureTheFlagMatch : UnfinishedTeamGame;

/// <summary>A player of capture the flag.</summary>
public sealed class CaptureTheFlagMatchPlayerEntity : TeamPlayerEntity;
