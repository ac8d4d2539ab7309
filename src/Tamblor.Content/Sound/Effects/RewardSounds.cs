/*
 * Builds the reward effects by mixing small recipes from Foley and Instruments. Play lays out
 * short runs of notes, Foley's grains add clatter and shimmer, and At moves a part later so that
 * it lands on or after another. SoundBank joins this array to the other effect lists and makes an
 * asset of each entry. Assets are looked up by id, and that lookup throws on a duplicate, so an id
 * must be unique among effects and songs alike.
 */
using static Tamblor.Content.Sound.Foley;
using static Tamblor.Content.Sound.Instruments;

namespace Tamblor.Content.Sound;

/// <summary>Currency, boxes and everything else that the player is given.</summary>
internal static class RewardSounds
{
    /// <summary>
    /// Builds new recipes on each read. A factor scales only its own term, because * binds tighter
    /// than +. Delays are plain seconds that don't follow the notes: in reward_animal the final
    /// chord is entry 7 at 0.12 seconds a step, so the cymbal waits 0.84, and changing the step
    /// means changing both.
    /// </summary>
    public static SoundEntry[] All =>
    [
        new("currency_gain", Play(Bell, "B5 E6", 0.07f), 0.5f),
        new("resources-counter", Clang(1760, 0.09f), 0.3f),
        new("generic_reward", Play(Marimba, "C5 E5 G5 C6", 0.06f) + Sparkle(2400, 0.3f).At(0.15f), 0.7f),
        new("reward_xp", Play(Chip, "D5 F#5 A5 D6 F#6", 0.05f, 0.2f).Echo(), 0.7f),
        new("reward_summary", Play(Keys, "F4 A4 C5 F5+A5+C6", 0.09f, 0.6f) + Sparkle(2800, 0.5f).At(0.27f), 0.7f),
        new("reward_coins", Scatter(Clang(2100, 0.16f), 12, 0.6f) + Play(Bell, "B5 E6", 0.08f), 0.7f),
        new("reward_gems", Play(Bell, "E6 B5 G#6 E6 B6", 0.06f) + Sparkle(3600, 0.5f), 0.7f),
        new("reward_token_doubler", Play(SteelDrum, "G5 D6", 0.07f).Repeat(2, 0.22f, 1.26f), 0.7f),
        new("reward-tokens", Scatter(Knock(1100), 9, 0.4f) + Play(SteelDrum, "A5 C#6", 0.1f), 0.6f),
        new(
            "reward_animal",
            Play(Brass, "G4 G4 G4 C5+E4 . G4 C5 E5+G5+C5", 0.12f, 0.9f) + (Cymbal(1.2f) + Sparkle(2600, 0.9f)).At(0.84f),
            0.9f),
        new("animal-upgrade", Buzz(180, 900, 0.35f).Swell(0.8f) * 0.5f + Play(Bell, "C5+G5 E5+C6 G5+E6", 0.09f, 0.4f).At(0.3f), 0.8f),
        new("chest_reward", Whoosh(600, 5000, 0.3f) + Play(Bell, "G5 B5 D6 G6", 0.05f, 0.3f).At(0.15f), 0.7f),
        new("chest_bounce_1", Punch(190, 0.14f) + Knock(340).At(0.12f) * 0.6f + Scatter(Clang(1900, 0.08f), 3, 0.2f) * 0.2f, 0.6f),
        new("chest_bounce_2", Punch(230, 0.12f) + Knock(410).Repeat(2, 0.09f, 1.1f, 0.5f).At(0.1f) * 0.6f, 0.6f),
        new("emoji_bounce_1", Boing(330, 560, 0.22f), 0.5f),
        new(
            "box_open",
            Knock(280) + Boom(190, 0.4f).At(0.05f) * 0.6f + Play(Bell, "C5 G5 C6 E6 G6", 0.05f, 0.4f).At(0.1f) + Cymbal(0.8f).At(0.1f),
            0.9f),
        new("card-shuffle", Hiss(3200, 1800, 0.05f) + Knock(1300) * 0.3f, 0.4f),
        new("salvage-sound", Debris(900, 0.3f) + Play(Bell, "A6 E6 C#6 A5", 0.07f).At(0.1f) * 0.6f, 0.7f),
        new(
            "fireworks",
            Blip(900, 2600, 0.4f).Swell(0.3f) * 0.2f + (Boom(170, 0.6f) + Scatter(Hiss(5000, 4000, 0.03f), 18, 0.9f)).At(0.42f),
            0.7f),
    ];
}
