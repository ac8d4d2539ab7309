using Tamblor.Common.Data;

namespace Tamblor.Content.LocalGame;

/// <summary>
/// A garden around an open lawn, which leaves room to knock the bot about. Crates lie a few steps from the start, and a pond and
/// some walls show what they do to a bomb.
/// </summary>
internal static class PracticeMap
{
    public static TextAsset Build() => LevelMaps.Draw(
        "Practice Garden",
        MapTheme.Default,
        "     TY*.P.Q.*YT     ",
        "   T**..ccccc..**T   ",
        "  Y*..c...c...c..*Y  ",
        " T*.#cc.......~~~.*T ",
        " *..cc..O...O.~~~~.* ",
        "T*.c..........*~~~..T",
        "Y..c.b...........*c.Y",
        "*....b............c.*",
        "P.#....c..........#.Q",
        "*.c............b....*",
        "Y.c*...........b.c..Y",
        "T..~~*...........c.*T",
        " *.~~~..O...O..cc..* ",
        " T*.~~........cc#.*T ",
        "  **..c...c...c..**  ",
        "   ***..ccccc..***   ",
        "     **.......**     ");
}
