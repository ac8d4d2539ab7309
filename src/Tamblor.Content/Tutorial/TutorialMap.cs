using Tamblor.Common.Data;
using Tamblor.Content.LocalGame;

namespace Tamblor.Content.Tutorial;

/// <summary>An island in the sky for each lesson. The sequences rely on the open cells staying where they are.</summary>
internal static class TutorialMap
{
    private const int Size = 64;

    public static TextAsset Build()
    {
        char[][] cells = [.. Enumerable.Range(0, Size).Select(_ => new string(' ', Size).ToCharArray())];

        // Moving: an avenue with the portal at its end.
        Place(
            cells,
            (2, -14),
            "    TY*YT    ",
            "  Y*.OTO.*Y  ",
            " T*.O...O.*T ",
            "Y...T...T...Y",
            "*.~~O...O~~.*",
            "T~~~Y...Y~~~T",
            "*~~*O...O*~~*",
            "Y...T...T...Y",
            "*.P.O...O.Q.*",
            "T*..Y...Y..*T",
            " Y*.O...O.*Y ",
            "  **O...O**  ");

        // Bombs: the passage before the crate is one cell wide, so that the player's only bomb cannot miss, and there is cover behind it.
        // The player's head hides that crate, so its two neighbours, out of the blast's reach, show what is meant.
        Place(
            cells,
            (-18, -16),
            "    TY*YT    ",
            "  Y*.OTO.*Y  ",
            " T*.O...O.*T ",
            "Y*.QY...Y.~~Y",
            "*...O...O~~~*",
            "TP.*T...T.~~T",
            "O####ccc####O",
            "*...*O.O*...*",
            "Y~~.O...O.Q.Y",
            "T~~*Y...Y.P*T",
            " ***O...O*** ");

        // Melee: a wall behind each yard stops a dud among the bots. A respawned dud must not shut the player in, hence the width.
        Place(
            cells,
            (-24, 9),
            "     *YT*TY*   ",
            "  TY*.OO#OO*T  ",
            " Y*.P.T...T.*Y ",
            " *OO#OO...O.Q* ",
            "T.Y...Y...Y..*T",
            "*PO...O...O~~.*",
            "Y.T...T...T~~.Y",
            "*.O...O...OOTO*",
            "TQY..........YT",
            "*.O..........O*",
            "Y*T..........TY",
            " *O...O...O..O ");

        // The whirlwind shoves a bot up to ten cells, through anything, so only bushes stand on this lawn.
        Place(
            cells,
            (1, 16),
            "    TY*TYP*TY*YT*QYT*YT    ",
            "  YT*O.O.O.O.O.O.O.O.O*TY  ",
            " T**...................**T ",
            "Y**.....................**Y",
            "*T.......................T*",
            "TO.......................OT",
            "*Y.......................Y*",
            "YO.......................OY",
            "*T........**...**........T*",
            "TO......***.....***......OT",
            "*P......*.........*......Q*",
            "YO.....**.........**.....OY",
            "*T.......................T*",
            "TO.......................OT",
            "*Y.......................Y*",
            "YO.....**.........**.....OY",
            "*Q......*.........*......P*",
            "TO......***.....***......OT",
            "*T........**...**........T*",
            "YO.......................OY",
            "*Y.......................Y*",
            "TO.......................OT",
            "***.....................***",
            " ***...................*** ");

        return LevelMaps.Draw("Training Isles", MapTheme.Tutorial, [.. cells.Select(row => new string(row))]);
    }

    private static void Place(char[][] cells, (int X, int Z) farLeft, params string[] island)
    {
        foreach (var (index, row) in island.Index())
        {
            row.CopyTo(cells[Size / 2 - 1 - farLeft.Z + index].AsSpan(farLeft.X + Size / 2));
        }
    }
}
