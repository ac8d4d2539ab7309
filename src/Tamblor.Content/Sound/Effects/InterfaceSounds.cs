/*
 * Defines the sounds of buttons, menus, chat, invitations and the map maker as named recipes,
 * mixed from short Foley noises and a few notes. Opposite actions mirror each other, so a change
 * to one half of a pair usually calls for the same change in the other.
 */
using static Tamblor.Content.Sound.Foley;
using static Tamblor.Content.Sound.Instruments;

namespace Tamblor.Content.Sound;

/// <summary>Buttons, menus, chat and the map maker.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// The mirroring shows in the figures: click rises from 520 to 980 while click_back falls from
    /// 700 to 380, and menu_open plays G4 D5 where menu_close plays D5 G4. Each read builds the
    /// array and its sounds anew.
    /// </summary>
    public static SoundEntry[] All =>
    [
        new("click", Blip(520, 980, 0.06f) + Knock(900) * 0.3f, 0.55f),
        new("click_back", Blip(700, 380, 0.08f) + Knock(600) * 0.3f, 0.55f),
        new("menu_open", Whoosh(500, 2400, 0.2f) + Play(Marimba, "G4 D5", 0.06f) * 0.5f, 0.4f),
        new("menu_close", Whoosh(2200, 450, 0.18f) + Play(Marimba, "D5 G4", 0.06f) * 0.4f, 0.4f),
        new("popup_open", Blip(300, 900, 0.11f) + Play(Marimba, ". E5 A5", 0.04f) * 0.5f, 0.5f),
        new("popup_close", Blip(820, 260, 0.12f) + Play(Marimba, "E5", 0.04f) * 0.3f, 0.45f),
        new("notice", Play(Keys, "A5 E5", 0.09f, 0.2f), 0.5f),
        new("matchmaking_join", Play(Brass, "G4 C5 E5+G5", 0.08f, 0.25f) + Punch(160, 0.15f) * 0.6f, 0.7f),
        new("select-game-mode", Knock(420) + Play(Pluck, "D5 A5 D6", 0.05f, 0.15f), 0.6f),
        new("animal-select", Boing(260, 620, 0.18f) + Play(Marimba, ". . C5 G5 C6", 0.06f), 0.7f),
        new("party-invite", Play(Bell, "E5 G#5 B5 . G#5 B5", 0.09f), 0.6f),
        new("chat-send", Blip(600, 1500, 0.09f) + Whoosh(1500, 4000, 0.1f) * 0.3f, 0.45f),
        new("chat-receive", Blip(900, 1100, 0.07f).Repeat(2, 0.08f, 1.33f), 0.45f),

        new("mapmaker-place-ground", Punch(170, 0.1f), 0.5f),
        new("mapmaker-place-crate", Knock(310).Repeat(2, 0.04f, 0.8f, 0.6f), 0.5f),
        new("mapmaker-place-water", Splash(520, 0.2f), 0.5f),
        new("mapmaker-place-bush", Scatter(Hiss(3000, 2200, 0.07f), 4, 0.12f) + Blip(300, 520, 0.07f) * 0.4f, 0.5f),
        new("mapmaker-place-wall", Punch(125, 0.14f) + Knock(210), 0.5f),
        new("mapmaker-place-destructible", Knock(560) + Debris(700, 0.1f) * 0.5f, 0.5f),
    ];
}
