namespace Tamblor.Client.CustomGames;

/// <summary>Everyone who plays, one seat each, with as many seats open as the game has places.</summary>
public sealed class CustomGameGroupBattleRoyale : CustomGameGroup
{
    public override bool ShouldBeActive(int index) => index < lastData.teamSize * lastData.teamCount;

    public override bool ShouldShow(int groupId) => groupId >= 0;
}
