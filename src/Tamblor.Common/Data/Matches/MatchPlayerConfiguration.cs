/*
 * Keeps one player's identity, equipment and animal state in plain mutable fields without logic; a
 * Team slot holds such an object or null, and MatchSessionConfiguration files others as observers.
 */
namespace Tamblor.Common.Matches;

/// <summary>What a game server is told of one player.</summary>
public sealed class MatchPlayerConfiguration
{
    public UserTag UserTag;
    public string UserId = "";
    public string PartyId = "";
    public string Secret = "";
    public Loadout ItemsEquipped;
    public Animal Animal;
    public byte StarQuality;
    public byte AnimalLevel;
    public bool HideInRecent;
    public uint AnimalTrophies;
    public EmojiLoadout EmojiEquipped = EmojiLoadout.Empty;
    public bool IsAI;
    public byte aiConfigurationId;
    public bool IsObserver;
    public Dictionary<RuneType, ushort> runeLoadout = [];
}
