/*
 * Numbers the kinds of match message from 0 to 27 without gaps. Both ends must agree on the
 * values, so renumbering a member would make a peer take one message for another.
 */
namespace Tamblor.Common.Network;

/// <summary>The first byte of every match message.</summary>
public enum GameProtocol
{
    PING = 0,
    COMMIT = 1,
    ENTITY_SPAWN = 2,
    ENTITY_DESPAWN = 3,
    ENTITY_RESPAWN = 4,
    ENTITY_EVENT = 5,
    ENTITY_DEATH = 6,
    BOMB_EXP = 7,
    LOOT_ITEM = 8,
    DROP_TILE = 9,
    GAME_START = 10,
    MAP_SHRINKING = 11,
    SUDDEN_DEATH = 12,
    SD_BOMB = 13,
    KILL_LEADER = 14,
    CUSTOM_STATE = 15,
    LEAVE_GAME = 16,
    CUSTOM_ENTITY_STATE = 17,
    COMMIT_ACK = 18,
    GAME_READY = 19,
    GAME_LOGIC_EVENT = 20,
    PLAYER_STATES = 21,
    LOCAL_STATE = 22,
    GAME_OVER = 23,
    MATCH_RESULT = 24,
    DEBUG = 25,
    HEALTH_UPDATES = 26,
    RUNES = 27,
}
