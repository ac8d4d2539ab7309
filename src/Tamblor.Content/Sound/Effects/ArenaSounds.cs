/*
 * Defines the sounds of players, weapons, bombs, breakable objects and power-ups as a table of
 * names and synthesised recipes. Each entry adds up layers from Foley and Instruments, shapes them
 * with calls such as Swell, Repeat or At, and may end with one more number for the entry as a
 * whole. Nothing is loaded from a recording here: changing a sound means changing its figures. The
 * names are plain strings that mix hyphens and underscores, so a lookup must use the exact
 * spelling.
 */
using static Tamblor.Content.Sound.Foley;
using static Tamblor.Content.Sound.Instruments;

namespace Tamblor.Content.Sound;

/// <summary>Players, bombs, pick-ups and the map itself.</summary>
internal static class ArenaSounds
{
    /// <summary>
    /// Reading this property runs all the recipes again and returns a new array, so keep the result
    /// instead of reading it repeatedly. Calls bind before * and * before +, so a factor scales
    /// only its own layer: in player_death the 0.5 halves the marimba, not the cry or the punch. A
    /// dot in a note string is a silent step; the two at the start there delay the first note by 2
    /// × 0.12 = 0.24. Numbered names such as crate-smash-1 to 3 vary the figures of one recipe and
    /// share the same final number.
    /// </summary>
    public static SoundEntry[] All =>
    [
        new("footstep", Blip(190, 110, 0.05f) + Hiss(1100, 600, 0.05f) * 0.5f, 0.18f),
        new("player_attack", Cry(430, 560, 0.13f, 1300), 0.5f),
        new("player_hit", Punch(260, 0.16f) + Cry(620, 400, 0.18f) * 0.6f, 0.8f),
        new("player-hit-soft", Punch(330, 0.1f), 0.6f),
        new("player-hit-medium", Punch(240, 0.17f) + Knock(520) * 0.6f, 0.8f),
        new("player-hit-hard", Punch(180, 0.3f) + Knock(380) + Clang(640, 0.2f) * 0.3f),
        new("player_kill", Punch(200, 0.18f) + Play(Chip, "E5 B5 E6", 0.07f, 0.2f).Echo() * 0.7f, 0.8f),
        new("player_death", Cry(700, 190, 0.6f) + Punch(170, 0.25f) + Play(Marimba, ". . E4 C4 A3", 0.12f) * 0.5f, 0.8f),
        new("player_stunned", Blip(1900, 2600, 0.09f).Repeat(5, 0.13f, 0.96f, 0.85f) * 0.5f + Boing(420, 260, 0.5f), 0.6f),
        new("player_respawn", Blip(280, 1100, 0.3f).Swell(0.6f) + Play(Bell, "A5 E6", 0.08f).At(0.22f), 0.7f),
        new("player_level_up", Play(Chip, "G4 C5 E5 G5 C6+E6", 0.06f, 0.3f).Echo(), 0.8f),
        new("player_wave", Cry(520, 720, 0.12f, 1700) + Cry(700, 560, 0.22f, 1400).At(0.14f), 0.6f),
        new("wall-hit", Punch(150, 0.2f) + Knock(240), 0.8f),
        new("water_splash", Splash(380, 0.55f) + Blip(260, 90, 0.2f), 0.8f),
        new("bush-rustle-1", Scatter(Hiss(3400, 2600, 0.08f), 5, 0.2f), 0.3f),
        new("bush-rustle-2", Scatter(Hiss(2700, 3500, 0.07f), 6, 0.24f), 0.3f),
        new("bush-rustle-3", Scatter(Hiss(4100, 2900, 0.09f), 4, 0.17f), 0.3f),

        new("weapon_charge", Buzz(130, 520, 1.1f).Swell(0.85f).Tremolo(17, 0.25f) + Whoosh(400, 2500, 1.1f) * 0.3f, 0.45f),
        new("weapon_swing", Whoosh(2300, 600, 0.17f), 0.6f),
        new("weapon_swing_charged", Whoosh(2800, 300, 0.32f) + Blip(420, 110, 0.3f).Swell(0.3f) * 0.4f, 0.8f),
        new("bomb_placement", Blip(330, 140, 0.12f) + Hiss(5200, 6200, 0.3f).At(0.05f) * 0.12f, 0.6f),
        new("bomb_bounce", Boing(190, 330, 0.16f) + Knock(260) * 0.4f, 0.55f),
        new("bomb_hit_weapon", Clang(430, 0.22f) + Punch(250, 0.12f), 0.8f),
        new("bomb_hit_object", Knock(210) + Clang(300, 0.12f) * 0.4f, 0.6f),
        new("explosion", Boom(130, 0.85f) + Debris(300, 0.45f).At(0.08f) * 0.3f, 0.9f),

        new("crate-smash-1", Punch(230, 0.12f) + Debris(430, 0.28f), 0.6f),
        new("crate-smash-2", Punch(200, 0.14f) + Debris(350, 0.33f), 0.6f),
        new("crate-smash-3", Punch(270, 0.1f) + Debris(520, 0.24f), 0.6f),
        new("destructible-smash-1", Rumble(2200, 300, 0.3f) + Debris(760, 0.3f), 0.6f),
        new("destructible-smash-2", Rumble(1700, 250, 0.36f) + Debris(640, 0.35f), 0.6f),
        new("destructible-smash-3", Rumble(2800, 380, 0.26f) + Debris(900, 0.26f), 0.6f),
        new("map-object-respawn", Blip(170, 520, 0.15f) + Knock(390).At(0.12f), 0.45f),
        new("launchpad-charge", Knock(300).Repeat(8, 0.07f, 1.11f) + Buzz(90, 260, 0.6f).Swell(0.8f) * 0.4f, 0.6f),
        new("launchpad-launch", Boing(150, 760, 0.45f) + Whoosh(500, 3000, 0.4f) * 0.6f, 0.8f),

        new("powerup_pickable", Blip(450, 1250, 0.1f) + Sparkle(2700, 0.12f), 0.45f),
        new("powerup_speed", Play(Chip, "C5 G5 C6", 0.04f, 0.1f) + Whoosh(900, 5000, 0.25f), 0.65f),
        new("powerup_shield", Play(Pad, "D4+A4+D5", 0.3f) + Play(Bell, "A5 D6", 0.08f), 0.65f),
        new("powerup_stars", Play(Bell, "G6 C7", 0.05f), 0.55f),
        new("powerup_stars_lvlup", Play(Bell, "C6 E6 G6 C7 E7", 0.055f, 0.2f) + Play(Brass, ". . C5+G5", 0.08f, 0.3f) * 0.6f, 0.75f),
        new("shield_break", Scatter(Clang(2300, 0.2f), 9, 0.25f) + Blip(800, 160, 0.3f) + Cymbal(0.35f), 0.8f),
    ];
}
