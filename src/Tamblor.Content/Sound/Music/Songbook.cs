/*
 * Holds the music as data: grooves that describe an accompaniment, and songs that pair one with a
 * tempo, a transposition, three voices and three phrases. SoundBank turns each song into a clip,
 * and Song arranges the text into layers when that clip is rendered. The phrases run Call, Answer,
 * Bridge, Answer, which makes 16 bars, and then all of it again with the second lead. Several
 * songs share a groove, so editing one pattern changes each tune that names it.
 */
using static Tamblor.Content.Sound.Instruments;

namespace Tamblor.Content.Sound;

/// <summary>The game's music: a tune for each screen that has one and for each map theme.</summary>
internal static class Songbook
{
    /// <summary>
    /// Patterns need 16 characters, since a step's place in the string is its time in the bar.
    /// Every eighth bar, Song keeps the first ten drum steps and puts "s.sstt" after them, so here
    /// the kick at step 10 gives way to a snare. That happens only when the drum pattern contains
    /// an s.
    /// </summary>
    private static readonly Groove Pop = new("k...s..k..k.s...", "h.h.h.h.h.h.h.o.", "1--.1-.5-.1-5-8-", "..x-..x-..x-..x-");
    /// <summary>
    /// Swing delays steps 2, 6, 10 and 14 by 0.55 of a sixteenth, so the hats, all on those steps,
    /// come late while the woodblocks on 4 and 12 stay on the beat. With no snare in the drums, the
    /// eighth bar gets no fill.
    /// </summary>
    private static readonly Groove Stroll = new("k.......k.k.....", "..h.w.h...h.w.h.", "1---..5-8---5---", "....x--.....x-x-", 0.55f);
    /// <summary>
    /// The chords fall on steps 0, 3, 6, 10 and 13, pulling against a bass that plays steady
    /// eighths.
    /// </summary>
    private static readonly Groove Drive = new("k...s...k.k.s...", "h.hhh.o.h.hhh.o.", "1-1-8-1-1-1-8-5-", "x-.x-.x-..x-.x-.");
    /// <summary>
    /// The 3 in the bass follows the chord: three semitones above the root in a minor chord, four
    /// in any other.
    /// </summary>
    private static readonly Groove Calypso = new("k..sk.s.k..sk.s.", "h.whh.w.h.whh.w.", "1--.3-5-1--.5-3-", "..x-.x-...x-.x-.");
    /// <summary>
    /// The percussion carries a kick on all four beats, and the fill replaces only the drum
    /// pattern, so that pulse runs on through the eighth bar. Kicks on steps 0 and 8 are in both
    /// patterns and sound doubled. The chords have no dashes, so each note lasts a single
    /// sixteenth.
    /// </summary>
    private static readonly Groove Disco = new("k...s...k...s...", "k.o.k.o.k.o.k.oh", "1-8-1-8-1-8-5-8-", "1358135813581358");
    /// <summary>
    /// The one snare, on step 12, is enough to bring in the fill every eighth bar.
    /// </summary>
    private static readonly Groove Sleigh = new("k.......k...s...", "h.hhh.hhh.hhh.hh", "1---....5---....", "1-5-8-5-3-5-8-5-");
    /// <summary>
    /// The bass walks in quarter notes, C E G E over a C chord. All four fall on the beat, so swing
    /// moves only the hats and the chord on steps 6 and 14.
    /// </summary>
    private static readonly Groove Shuffle = new("k...s..kk...s...", "h...h.h.h...h.h.", "1---3---5---3---", "x--...x-....x--.", 0.6f);
    /// <summary>
    /// Bass notes last 6, 6 and 4 steps under a broken chord in eighths. There is no snare, hence
    /// no fill.
    /// </summary>
    private static readonly Groove Float = new("k.....k.....w...", "..h...h...h...o.", "1-----5-----8---", "1-3-5-8-5-8-5-3-");
    /// <summary>
    /// Chords last 3, 3, 4, 2 and 4 steps, which must add up to 16 if the bar is to have no gap.
    /// </summary>
    private static readonly Groove Stomp = new("k.t.s.t.k.kts.t.", "w..w..w...w.w..h", "1--1--5-1--1-5--", "x--x--x---x-x---");
    /// <summary>
    /// Bass on the beat and a short chord between beats; only the closing 3 in the bass meets a
    /// chord, on step 14.
    /// </summary>
    private static readonly Groove Polka = new("k...s...k...s...", "..h...h...h.w.w.", "1-..5-..1-..5-3-", "..x...x...x...x.");
    /// <summary>
    /// Each chord note lasts one step with a rest after it, which keeps the accompaniment dry.
    /// </summary>
    private static readonly Groove Ticking = new("k.......k.......", "w.h.w.h.w.h.w.hh", "1-.1-...1-.1-.5-", "1.5.8.5.1.5.8.5.");

    /// <summary>
    /// Each phrase needs four bars, and each bar eight eighths of melody. A sharp takes no time of
    /// its own: "f#aD-f#aD-" counts 1+1+2+1+1+2 = 8. A bar that is too long or short throws a
    /// FormatException, but only when the clip is rendered, not when this array is built. A chord
    /// is major unless its name ends in m.
    /// </summary>
    public static Song[] All =>
    [
        new("LoadingFirstTime", Tempo: 100, Transpose: 5, Float)
        {
            // Voices differ in how they hold. At tempo 100 a sixteenth is 60 / 100 / 4 = 0.15
            // seconds, so the closing "C-----" asks for 12 × 0.15 × 0.9 = 1.62 seconds; Marimba
            // stops after 0.5, while Flute sounds for 1.65.
            Lead = Marimba,
            SecondLead = Flute,
            Backing = Keys,
            Call = "C:e-g-C--g Am:a-C-E--. F:a-C-a-f- G:g---d-..",
            Answer = "C:e-g-C--D Am:E-C-a--. G:b-D-g-b- C:C-----..",
            Bridge = "F:a--CF-E- Em:E--bg--. Dm:f-a-D-C- G:b---g-f-",
        },
        new("lobby-bg-varnel", Tempo: 112, Transpose: 2, Stroll)
        {
            Lead = Marimba,
            SecondLead = Flute,
            Backing = Keys,
            Call = "C:g-EDC-g- Am:a-CaE--. F:F-EDC-a- G:bCD-g--.",
            Answer = "C:g-EDC-g- F:a-CDF--E G:D-g-abD- C:C---..eg",
            Bridge = "F:a-a-CaF- Em:G-E-b--. Dm:a-a-DaF- G:E-D-b-a-",
        },
        new("matchmaking", Tempo: 124, Transpose: 0, Ticking)
        {
            Lead = Pluck,
            SecondLead = Marimba,
            Backing = Marimba,
            Call = "Am:a.a.C.E. Am:D.C.a--. F:a.a.C.F. G:E.D.b--.",
            Answer = "Am:a.a.C.E. F:F.E.C--. G:D.b.g.b. Am:a---....",
            Bridge = "Dm:D-F-A-F- Am:E-C-a--. F:C-F-A-F- E:G#-E-b-g#-",
        },
        new("unboxing", Tempo: 120, Transpose: 4, Disco)
        {
            Lead = Bell,
            SecondLead = Keys,
            Backing = Marimba,
            Call = "C:CEG-ECg- F:aCF-A--. C:G-E-C-E- G:D--bg--.",
            Answer = "C:CEG-ECg- F:aCF-A-F- G:G-D-b-D- C:C---G-..",
            Bridge = "Am:A-E-C-E- Em:G-E-b--. F:F-C-a-CF G:G---D-b-",
        },
        new("game-over", Tempo: 96, Transpose: 3, Stroll)
        {
            Lead = Keys,
            SecondLead = Flute,
            Backing = Marimba,
            Call = "F:a-C-F--E C:E-C-g--. Dm:f-a-D--C G:b-g-d--.",
            Answer = "F:a-C-F--G C:E-G-E-C- G:D--bg-b- C:C-----..",
            Bridge = "Am:E--Ca-C- Em:b--ge--. F:a-C-F-E- G:D-----..",
        },
        new("theme-bgm-Default", Tempo: 138, Transpose: 0, Pop)
        {
            Lead = Chip,
            SecondLead = Brass,
            Backing = Pluck,
            Call = "C:C-gCE-DC G:D-bg-.gb Am:C-aCE-G- F:F-EDC-a-",
            Answer = "C:C-gCE-G- F:A-GF-.CF G:G-FED-b- C:C---.gab",
            Bridge = "F:A--FC-FA G:G--Db-DG Em:G-E-b-EG G:F-E-D-b-",
        },
        new("theme-bgm-Beach", Tempo: 122, Transpose: 5, Calypso)
        {
            Lead = SteelDrum,
            SecondLead = Flute,
            Backing = Pluck,
            Call = "C:e-.gC-.g F:a-.CaCa- G:b-.Db-g- C:CgegC--.",
            Answer = "C:E-.EC-g- F:F-.FC-a- G:gbD-FD-b C:C--.C.C.",
            Bridge = "F:a--C-aC- C:g--C-gE- Dm:F--D-af- G:g-b-D-b-",
        },
        new("theme-bgm-Candy", Tempo: 144, Transpose: 4, Disco)
        {
            Lead = Bell,
            SecondLead = Chip,
            Backing = Marimba,
            Call = "C:EGEC.gCE Am:ECa-.aCE Dm:FDa-F-ED G:D-b-g--.",
            Answer = "C:EGEC.gCE F:FAFC.aCF G:G-DG-FED C:C-E-C--.",
            Bridge = "F:A-A-GFC- C:G-G-FEC- Dm:F-F-EDa- G:bCDEF-G-",
        },
        new("theme-bgm-Winter", Tempo: 126, Transpose: 7, Sleigh)
        {
            Lead = Bell,
            SecondLead = Flute,
            Backing = Keys,
            Call = "C:g--eg-C- Em:b--ge--. F:f-a-C-af C:g-----..",
            Answer = "Am:a--eaCE- Dm:D--af-a- G:g-b-D-Cb C:C-----..",
            Bridge = "F:C-a-f-aC G:D-b-g-bD Am:E--DC-a- G:b-a-g-f-",
        },
        new("theme-bgm-Kitchen", Tempo: 140, Transpose: -2, Shuffle)
        {
            Lead = Marimba,
            SecondLead = Brass,
            Backing = Organ,
            Call = "C:C-ED#E-G- A:A-GE-.C#E Dm:F-DaD-F- G:EDb-g--.",
            Answer = "C:C-ED#E-G- F:A-FC-.aC G:D-GFD-b- C:C-g-C-..",
            Bridge = "E:E-.EG#-E- Am:A-EC-.aC D:D-.DF#-A- G:G-FDb-g-",
        },
        new("theme-bgm-Tutorial", Tempo: 108, Transpose: 0, Stroll)
        {
            Lead = Flute,
            SecondLead = Marimba,
            Backing = Pluck,
            Call = "C:C-E-G-E- F:F-A-F--. C:E-G-E-C- G:D---g--.",
            Answer = "C:C-E-G-E- F:F-A-F-D- G:D-G-D-b- C:C-----..",
            Bridge = "Am:a-C-E--D Em:E-b-g--. F:a-C-F--E G:D-b-g-b-",
        },
        new("theme-bgm-SeaWorld", Tempo: 116, Transpose: 3, Float)
        {
            Lead = Keys,
            SecondLead = SteelDrum,
            Backing = Bell,
            Call = "C:g--CE--D D:D--af#-a- F:a--CF--E C:E---C--.",
            Answer = "Am:E--Ca-CE D:F#--DA--. G:G--Db-D- C:C-----..",
            Bridge = "Em:b-E-G--E Am:A--EC--. F:a-C-F-A- G:G---D---",
        },
        new("theme-bgm-DinoPark", Tempo: 128, Transpose: 2, Stomp)
        {
            Lead = Marimba,
            SecondLead = Brass,
            Backing = Pluck,
            Call = "Am:a-.aC-DE Am:G-E-D-Ca G:g-.gb-DE Am:C-a-a--.",
            Answer = "Am:a-.aC-DE C:G-E-G-A- G:G-D-b-gb Am:a--.a.a.",
            Bridge = "F:F--CF-A- C:G--EC--. Dm:D--aD-F- Em:E-G-E-b-",
        },
        new("theme-bgm-Arcade", Tempo: 152, Transpose: 2, Disco)
        {
            Lead = Chip,
            SecondLead = Pluck,
            Backing = Chip,
            Call = "Am:aCEA-ECE F:F-CaF-EF C:G-ECgCEG G:G-D-b-Db",
            Answer = "Am:aCEA-EAB F:A-FC-CFA G:G-DGB-G- C:G-E-C-..",
            Bridge = "Dm:DFA-DFA- Em:EGB-EGB- F:A-GFA-GF G:G-D-GFED",
        },
        new("theme-bgm-Spacelands", Tempo: 124, Transpose: -1, Disco)
        {
            Lead = Flute,
            SecondLead = Bell,
            Backing = Pluck,
            Call = "C:C---G--- D:F#--DA--- Em:G--EB-G- D:A---F#--.",
            Answer = "C:E---G-E- D:F#-A-D--. G:G--Db-D- C:E-----..",
            Bridge = "Am:A--EC-E- Em:G--Eb--. F:a-C-F-A- G:B---G-D-",
        },
        new("theme-bgm-Circus", Tempo: 148, Transpose: 5, Polka)
        {
            Lead = Organ,
            SecondLead = Brass,
            Backing = Organ,
            Call = "C:gf#g.C.E. C:ED#E.C-g. G:fef.b.D. G:DC#D.b-g.",
            Answer = "C:gf#g.C.E. F:F.C.a-f. G:gabCD.b. C:C.g.C-..",
            Bridge = "F:a-C-F-C- C:g-C-E-C- D:f#aD-f#aD- G:g.gg#a.b.",
        },
        new("theme-bgm-LavaWorld", Tempo: 150, Transpose: -3, Drive)
        {
            Lead = Brass,
            SecondLead = Chip,
            Backing = Pluck,
            Call = "Am:a-E-EDCD Am:E--A-GE- F:F-C-FEDC G:D--b-gbD",
            Answer = "Am:a-E-EDCD F:F--A-GF- E:E-G#-B-G#- Am:A---E-C-",
            Bridge = "Dm:D--FA-F- Am:E--Ca-CE F:F--AF-C- E:b-E-G#-E-",
        },
    ];
}
