/*
 * Sorts members into two lists of seats by their group, using redTeam and blueTeam in place of the
 * base's elements; Display empties both and seats members one by one through AddPlayer.
 */
namespace Tamblor.Client.CustomGames;

/// <summary>Two teams side by side: group 0 is blue, any other team red.</summary>
public sealed class CustomGameGroupTeamGame : CustomGameGroup
{
    public required List<CustomGameSlotPlayer> redTeam;
    public required List<CustomGameSlotPlayer> blueTeam;

    public override void Display(IUserSessionData userSession, CustomGameData data, CustomGameUserState localUser)
    {
        Remember(userSession, data, localUser);
        redTeam.Concat(blueTeam).ToList().ForEach(slot => slot.DisplayEmpty());
        GameLog.Info($"TEAM GAME GROUP DISPLAY, THERE ARE {data.userGroups.Count} USERS");
        foreach (var member in data.userGroups.Values)
        {
            AddPlayer(member);
        }
    }

    public override void AddPlayer(CustomGameUserState state)
    {
        // Negative groups, such as the spectators' -1, have no seat here.
        if (state.groupId < 0)
        {
            return;
        }

        GameLog.Info($"Adding {state.userTag} to {state.groupId}, there are {lastData.userGroups.Count}");
        var team = state.groupId == 0 ? blueTeam : redTeam;
        // A member who finds the team full is passed over.
        if (team.Find(slot => !slot.IsOccupied) is { } slot)
        {
            Show(slot, state);
        }
    }
}
