/*
 * Defines the sounds that follow a match from intro and countdown through the drop, sudden death
 * and results, and those of the tutorial. Entries are layered from Foley noises and Instruments
 * melodies, as named recipes with a closing number. In the melodies a space moves to the next
 * step, a plus sign joins notes into a chord and a dot leaves a step silent. Some names differ
 * only in punctuation: sudden_death and sudden-death are two entries with different sounds, so
 * neither can stand in for the other.
 */
using static Tamblor.Content.Sound.Foley;
using static Tamblor.Content.Sound.Instruments;

namespace Tamblor.Content.Sound;

/// <summary>The course of a match: intros, countdowns, objectives, results and the tutorial.</summary>
internal static class MatchSounds
{
    /// <summary>
    /// Layers are often timed to a melody by hand, so a change of tempo needs a matching change in
    /// At. In team-game-over-win the final chord is the eighth step, at 7 × 0.12 = 0.84, which is
    /// where the cymbal and sparkle enter; the brackets make At move both. In gameover_victory the
    /// cymbal falls on the seventh step, 6 × 0.12 = 0.72, and in team-game-over-lose the long E4
    /// starts after three steps of 0.3, at 0.9. The brackets in wind-loop likewise apply Drone to
    /// the whole mix, whose three layers share the length 2. Each read synthesises everything
    /// again.
    /// </summary>
    public static SoundEntry[] All =>
    [
        new("match-intro-clash", Boom(140, 0.7f) + Clang(520, 0.7f) * 0.7f + Cymbal(0.9f), 0.9f),
        new("match-intro-whoosh", Whoosh(300, 3200, 0.45f), 0.7f),
        new(
            "match-intro-whistle",
            Blip(2350, 2400, 0.14f).Vibrato(38, 0.04f).Held() + Blip(2400, 2300, 0.45f).Vibrato(38, 0.04f).Held().At(0.2f),
            0.5f),
        new("match-intro-br", Boom(110, 0.9f) + Play(Brass, "D3+D4 . F3+F4 A3+D4+A4", 0.12f, 0.8f), 0.9f),
        new("match-intro-br-whoosh", Whoosh(2800, 220, 0.7f) + Rumble(300, 120, 0.7f).Swell(0.5f), 0.7f),
        new("teamfight-intro", Play(Brass, "C4+G4 C4+G4 . F4+A4 G4+B4 C5+E5+G4", 0.12f, 0.6f) + Punch(130, 0.2f).Repeat(2, 0.6f), 0.8f),
        new("duel-intro", Play(Flute, "A5 D6 A5 D6 A5", 0.09f, 0.55f) + Play(Pluck, "D3+A3 . . F3+C4 D3+A3+D4", 0.18f, 0.5f), 0.8f),
        new("countdown_beep", Play(Chip, "A4", 0.16f) + Play(Bell, "A5", 0.05f) * 0.4f, 0.6f),
        new("countdown_go", Play(Chip, "A5+E5", 0.5f) + Play(Brass, "A4+C#5", 0.5f) + Cymbal(0.6f), 0.8f),
        new("countdown", Knock(700) + Play(Marimba, "E5", 0.1f), 0.6f),
        new("countdown-urgent", Play(Chip, "B5 B5", 0.08f) + Knock(950), 0.7f),
        new("ffa-countdown", Play(Keys, "G4+D5", 0.18f) + Punch(150, 0.1f) * 0.5f, 0.6f),
        new("ffa-countdown-launch", Play(Keys, "G5+D6", 0.45f) + Whoosh(400, 4200, 0.6f) + Punch(150, 0.25f), 0.8f),
        new("ffa-woho", Cry(420, 680, 0.2f, 800) + Cry(760, 520, 0.4f, 1000).At(0.22f), 0.7f),
        new("ffa-landing", Boom(120, 0.45f) + Debris(380, 0.3f), 0.8f),
        new("ffa-character-landing", Cry(380, 270, 0.14f, 900), 0.6f),
        new("wind-loop", (Hiss(600, 650, 2) + Hiss(1500, 1350, 2) * 0.4f + Rumble(220, 220, 2)).Drone(), 0.5f),
        new("drop-wind-move-1", Whoosh(500, 1100, 0.7f), 0.4f),
        new("drop-wind-move-2", Whoosh(1300, 600, 0.8f), 0.4f),
        new("drop-wind-move-3", Whoosh(700, 1700, 0.6f).Tremolo(11, 0.2f), 0.4f),
        new("drop-wind-move-4", Whoosh(1800, 850, 0.65f).Tremolo(16, 0.25f), 0.4f),
        new("drop-wind-move-5", Whoosh(400, 800, 0.9f).Tremolo(7, 0.2f), 0.4f),
        new("drop-preland", Blip(1700, 500, 0.45f).Swell(0.3f) * 0.4f + Whoosh(2000, 500, 0.45f), 0.6f),
        new("drop-land", Punch(140, 0.3f) + Rumble(900, 150, 0.4f), 0.8f),
        new("block-drop", Punch(110, 0.25f) + Debris(260, 0.18f), 0.7f),
        new("map_shrink", Buzz(330, 220, 0.38f).Held().Repeat(3, 0.45f) + Rumble(180, 90, 1.5f).Swell(0.3f), 0.7f),
        new("sudden_death", Play(Brass, "E3+B3 F3+C4 E3+B3+E4", 0.2f, 0.7f) + Boom(90, 1), 0.8f),
        new("sudden-death", Clang(147, 1.6f) + Play(Brass, "D4+G#4 . D4+G#4 . D4+G#4+D5", 0.13f, 0.6f) + Boom(100, 0.8f), 0.8f),
        new("wobbet-cannon-shoot", Boom(200, 0.3f) + Blip(300, 1300, 0.25f) * 0.6f, 0.7f),
        new("wobbet-egg-land", Knock(480).Repeat(3, 0.1f, 1.12f, 0.5f), 0.6f),
        new("wobbet-pickup", Play(Marimba, "G5 B5 E6", 0.05f) + Blip(500, 1400, 0.08f) * 0.6f, 0.7f),
        new("wobbet-pickup-enemy", Play(Marimba, "E5 C5 A4", 0.06f), 0.5f),

        new("round-end", Clang(880, 0.7f).Repeat(3, 0.16f), 0.8f),
        new("game-end", Blip(2200, 2150, 0.6f).Vibrato(34, 0.045f).Held() * 0.4f + Boom(120, 0.7f) + Play(Brass, "C4+G4+C5", 0.7f), 0.8f),
        new("gameover_draw", Play(Keys, "G4+C5 A4+D5 G4+C5+D5", 0.22f, 0.8f), 0.8f),
        new("gameover_victory", Play(Brass, "C5 E5 G5 C6+E5 . G5 C6+E5+G5", 0.12f, 0.9f) + Cymbal(1.2f).At(0.72f), 0.9f),
        new("solo-game-over", Play(Keys, "F4+A4 G4+B4 E4+G4+C5", 0.2f, 0.9f) + Play(Bell, ". . C6", 0.2f), 0.8f),
        new(
            "team-game-over-win",
            Play(Brass, "D4+A4 D5 D5 E5+G4 . F#5+A4 . A5+D5+F#5", 0.12f, 1) + (Cymbal(1.3f) + Sparkle(2900, 0.8f)).At(0.84f),
            0.9f),
        new("team-game-over-lose", Play(Brass, "G4 F#4 F4", 0.3f) + Play(Brass, "E4", 0.9f).Vibrato(6, 0.02f).At(0.9f), 0.7f),
        new("game-over-team-whoosh", Whoosh(450, 2600, 0.32f) + Punch(180, 0.12f).At(0.26f) * 0.4f, 0.6f),

        new("tutorial-materialize", Blip(250, 1500, 0.5f).Tremolo(22).Swell(0.6f) + Sparkle(2200, 0.4f).At(0.25f), 0.6f),
        new("tutorial-dematerialize", Blip(1500, 220, 0.55f).Tremolo(22).Swell(0.2f) + Sparkle(1700, 0.3f), 0.6f),
        new("tutorial-step-completed", Play(Bell, "G5 C6 E6", 0.09f, 0.2f), 0.7f),
        new("tutorial-tutorial-completed", Play(Brass, "F4 A4 C5 F5 . C5 F5+A5+C5", 0.11f, 0.9f) + Sparkle(2500, 1).At(0.6f), 0.9f),
        new("tutorial-bot-death", Zap(700, 70, 0.6f) + Scatter(Clang(800, 0.15f), 5, 0.5f) * 0.5f, 0.7f),
    ];
}
