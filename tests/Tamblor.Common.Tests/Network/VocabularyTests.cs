/*
 * Guards the numeric values of enums that travel between client and lobby, where adding, removing
 * or renumbering a member changes the protocol. Expected codes and group sizes are written out by
 * hand, so a deliberate change to an enum has to be repeated here.
 */
using System.Reflection;

namespace Tamblor.Common.Tests;

public class VocabularyTests
{
    /// <summary>The result codes that both ends of the lobby know; a code outside them reaches the player as a text nobody wrote.</summary>
    private static readonly int[] responseCodes =
        [0, 1, 3, 4, 5, 6, 7, 50, 60, 61, 62, 63, 80, 81, 82, 83, 100, 101, 102, 103, 104, 105, 106, 150, 151, 152, 153, 154];

    [Fact]
    public void The_lobby_results_are_the_shared_vocabulary_and_each_fits_its_byte()
    {
        // The enum side is sorted, so the expected list must stay ascending; missing and extra
        // codes both fail.
        Assert.Equal(responseCodes, Enum.GetValues<LobbyResponseCode>().Select(code => (int)code).Order());
        Assert.Equal(LobbyResponseCode.InsufficientExperience, (LobbyResponseCode)(byte)LobbyResponseCode.InsufficientExperience);
    }

    [Fact]
    public void Lobby_codes_fill_one_byte_and_their_routing_groups_are_plain_numbers()
    {
        var codes = Enum.GetValues<LobbyProtocol>();
        // Codes without the attribute fall under None, because a dictionary can't hold a null key.
        // The group sizes below add up to the 118 codes.
        var groups = codes.GroupBy(code => typeof(LobbyProtocol).GetField(code.ToString())!.GetCustomAttribute<NetProtocolAttribute>()?.flags)
            .ToDictionary(group => group.Key ?? ProtocolProcessingFlags.None, group => group.Count());

        Assert.Equal(118, codes.Length);
        Assert.Equal((LobbyProtocol.Ping, LobbyProtocol.ServerMessage), (codes.Min(), codes.Max()));
        Assert.Equal(
            new Dictionary<ProtocolProcessingFlags, int>
            {
                [ProtocolProcessingFlags.None] = 63,
                [ProtocolProcessingFlags.Auth] = 10,
                [ProtocolProcessingFlags.Friends] = 4,
                [ProtocolProcessingFlags.Party] = 11,
                [ProtocolProcessingFlags.Matchmaking] = 6,
                [ProtocolProcessingFlags.Mtx] = 14,
                [ProtocolProcessingFlags.CustomGame] = 10,
            },
            groups);
        // As 7 is 1 + 2 + 4, groups must be compared for equality; a bit test would also match
        // others.
        Assert.Equal(7, (int)ProtocolProcessingFlags.CustomGame);
    }

    /// <summary>
    /// Mode n maps to 1 shifted left by n. A mode of -1 needs its own case, since C# masks the
    /// shift count and would shift by 31.
    /// </summary>
    [Theory]
    [InlineData(GameMode.BattleRoyale, GameModeFlags.BattleRoyale)]
    [InlineData(GameMode.StarGrab, GameModeFlags.StarGrab)]
    [InlineData(GameMode.VarnelBR, GameModeFlags.VarnelBR)]
    [InlineData((GameMode)(-1), GameModeFlags.None)]
    public void Mode_flag_is_two_to_the_power_of_the_mode(GameMode mode, GameModeFlags flag) => Assert.Equal(flag, mode.AsFlag());
}
