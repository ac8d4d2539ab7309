/*
 * Builds arenas from rows of characters and checks how they are drawn. The tests in a window save
 * screenshots of themes, effects and falling cells, with a few checks on the scene and its cells.
 * The headless ones let the arena settle, build a DrawList from its camera and count draws,
 * triangles or the meshes used. For the lighter meshes they follow Mesh.Far from the full mesh,
 * move the camera and rebuild the list before counting again. Arenas are disposed before the
 * driver that runs them.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using ItemType = Tamblor.Common.Game.ItemType;

namespace Tamblor.Playthrough.Tests;

public sealed class ArenaLookTests
{
    /// <summary>
    /// The largest arena is held to a fifth of this, so 40 draws.
    /// </summary>
    private const int MostDraws = 200;

    /// <summary>
    /// Cells are numbered from the middle: the column at index i is x = i - 11, and the rows run
    /// from z = 6 down to -6. Tests below name cells by these numbers, such as the crate at (-5,
    /// -1), so moving a character can break them.
    /// </summary>
    private static readonly string[] Showcase =
    [
        "   ..T.Y..***..ccc.T..",
        "  .....b..**...#c#....",
        "  .P.#.#c#...O...O.bb.",
        " ......cc...........o.",
        " .Y.#c#.#...g..~~~....",
        " ...c.........~~~~.Q..",
        " ***..#.....#..~~..**.",
        " **...c.........c..**.",
        "  ..oo#.bb...T.#c#....",
        "  .........Q..........",
        "     ..P....   .......",
        "                  ....",
        "                      ",
    ];

    [Fact]
    public Task Every_theme_dresses_an_arena_and_leaves_nothing_behind() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        int? roots = null;
        foreach (var theme in Enum.GetValues<MapTheme>())
        {
            using (var arena = new TestArena(game, theme, Showcase))
            {
                // The vector is the point the camera follows. Snapping puts the camera there at
                // once, so the screenshot doesn't catch it on its way.
                arena.Camera.SetData(new(default, default, new Vector3(-2, 0, -1)));
                arena.Camera.SnapToTarget();
                arena.Bomb(-1, -1);
                arena.Item(ItemType.Stars, -3, 1);
                arena.Item(ItemType.Speed, -2, 0);
                game.Wait(0.8);
                game.Screenshot($"arena-{theme.KeyName()}");
            }

            // The arena is already disposed here. The first theme sets the count and so passes by
            // itself; each later theme must come back to that same number of root objects.
            Assert.Equal(roots ??= Scene.Roots.Count, Scene.Roots.Count);
        }
    });

    [Fact]
    public Task A_blast_and_every_other_effect_can_be_shown() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        // Seeded before the arena is built, so that what draws on the game's random numbers
        // repeats from run to run.
        GameRandom.Seed(1);
        using (new TestArena(game, MapTheme.Default, Showcase))
        {
            game.Wait(0.5);
            // A blast centred on (-2, 0): two cells each way along x, two up and one down along z.
            foreach (var (x, z) in (ReadOnlySpan<(int, int)>)[(-4, 0), (-3, 0), (-2, 0), (-1, 0), (0, 0), (-2, -1), (-2, 1), (-2, 2)])
            {
                TestArena.Show("explosion", x, 0.5f, z);
            }

            TestArena.Cell(-5, -1).GetEntities()[0].Kill([], default, DeathReason.Exploded);
            game.Wait(0.17);
            game.Screenshot("arena-explosion");
            game.Wait(0.35);
            game.Screenshot("arena-explosion-smoke");
        }

        // The sheets get a bare floor, and the first arena is gone by now, so nothing but the
        // effects fills the picture.
        using (new TestArena(game, MapTheme.Default, Floor(32)))
        {
            var keys = AssetCatalog.Require<ObjectPoolDatabase>(ObjectPoolDatabase.Key).vfxAssets.Select(asset => asset.key);
            ShowSheets(game, "arena-effects", keys, columns: 6, spacing: 2.2f);
            // Kinds with an id up to and including Water are left out. With 8 columns a page holds
            // 32 of the rest.
            var objects = MapDatabase.GetThemeData(MapTheme.Default).mapObjects.Where(data => data.id > (int)MapObject.Type.Water);
            ShowSheets(game, "arena-objects", objects.Select(data => ObjectPoolDatabase.MapObjectKey(data.id, MapTheme.Default)), 8, 1.5f);
        }
    });

    [Fact]
    public Task Cells_turn_red_and_drop_into_the_sea() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var arena = new TestArena(game, MapTheme.Beach, Showcase);
        // Range takes a start and a count, so this announces the ten cells from z = -3 to z = 6 in
        // column x.
        void Announce(int x, bool dropNow) =>
            Array.ForEach([.. Enumerable.Range(-3, 10)], z => GameEvents.OnDropCell.Invoke(new Vector3Int(x, 0, z), dropNow));

        Announce(-7, dropNow: false);
        game.Wait(1.2);
        Announce(-6, dropNow: false);
        game.Wait(0.9);
        // Column -7 has been warned for 2.1 s when it drops, while column -6 is only 0.9 s into
        // its warning, so one picture shows both states.
        Announce(-7, dropNow: true);
        arena.Bomb(-3, 0, EntityType.Bomb_Mega);
        arena.Bomb(-1, 0, EntityType.Bomb_SuddenDeath);
        // Single fails the test if the bush in the second row of Showcase is moved away from (0,
        // 5).
        TestArena.Cell(0, 5).GetEntities().OfType<BushEntity>().Single().ToggleVisuals(true);
        game.Wait(0.15);
        game.Screenshot("arena-shrinking");
        game.Wait(1.2);
        game.Screenshot("arena-shrunk");
        Assert.True(TestArena.Cell(-7, 0).IsAir());
        Assert.True(TestArena.Cell(-1, 0).HasUnphasedBomb());

        arena.Camera.CameraOffset = new(new Vector3(0, 45, -26), new Vector3(56, 0, 0));
        arena.Camera.SnapToTarget();
        game.Screenshot("arena-from-above");
    });

    [Fact]
    public Task The_largest_arena_takes_few_draws() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        const string Pattern = ".c.#.*c..T.cb.~.";
        // Each row starts five characters further into the pattern, so that equal cells don't line
        // up in columns: row 1 begins at index 5, the asterisk. The remainder wraps the index
        // round the 16 characters.
        var rows = Enumerable.Range(0, WorldPlane.SIZE)
            .Select(z => string.Concat(Enumerable.Range(0, WorldPlane.SIZE).Select(x => Pattern[(x + z * 5) % Pattern.Length])));
        using var arena = new TestArena(game, MapTheme.Default, [.. rows]);
        game.Wait(0.5);

        var list = new DrawList();
        list.Build(arena.Camera.Camera);

        // Count is how often a draw repeats its mesh: 36 indices drawn 10 times make 12 * 10 = 120
        // triangles. A draw without a mesh adds none.
        var triangles = list.Draws.ToArray().Sum(draw => (draw.Mesh?.Indices.Length ?? 0) / 3 * draw.Count);
        // The lower bound of 1 keeps an empty list from passing as a cheap one.
        Assert.InRange(list.Draws.Length, 1, MostDraws / 5);
        Assert.InRange(triangles, 1, 80_000);
    });

    [Fact]
    public Task Crates_are_drawn_lighter_in_as_few_draws_but_in_a_close_up() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var arena = new TestArena(game, MapTheme.Default, ["c.c.c.", ".c.c.c", "c.c.c.", ".c.c.c"]);
        game.Wait(0.5);
        // A set keeps a shared mesh once, so the twelve crates must leave a single entry here.
        var near = Scene.FindAll<MeshRenderer>().Where(renderer => renderer.SceneObject.Name.StartsWith("Crate", StringComparison.Ordinal))
            .Select(renderer => renderer.Mesh!).ToHashSet();
        var far = near.Select(mesh => mesh.Far!).ToHashSet();
        var glance = far.Select(mesh => mesh.Far!).ToHashSet();
        Assert.Single(near);
        // Each step must save something real: the second mesh has at most two thirds of the first
        // one's indices, the third at most a quarter of the second one's vertices.
        Assert.All(near, mesh => Assert.InRange(mesh.Far!.Indices.Length, 1, mesh.Indices.Length * 2 / 3));
        Assert.All(far, mesh => Assert.InRange(mesh.Far!.Vertices.Length, 1, mesh.Vertices.Length / 4));

        // From high above, as in the dive, they are boxes with their frames painted on.
        var list = new DrawList();
        LookFrom(new(new Vector3(0, 60, -35), new Vector3(60, 0, 0)));
        Assert.Equal((0, 0, 1), (Drawn(near), Drawn(far), Drawn(glance)));

        // The match's own camera is no close-up, and sees them too large for that.
        LookFrom(CameraBehaviorController.InitialOffset);
        Assert.Equal((0, 1, 0), (Drawn(near), Drawn(far), Drawn(glance)));

        // In one, the nearest crates show their roundings.
        LookFrom(new(new Vector3(0, 2.2f, -1.6f), new Vector3(50, 0, 0)));
        // Crates further off may still use a lighter mesh in this view, so only the full one is
        // counted.
        Assert.Equal(1, Drawn(near));

        // The order matters: the list is built from where the camera stands, so the new offset has
        // to be snapped to first. Drawn then reads the latest build.
        void LookFrom(CameraOffset offset)
        {
            arena.Camera.CameraOffset = offset;
            arena.Camera.SnapToTarget();
            list.Build(arena.Camera.Camera);
        }

        // Counts draws and not crates: a single draw can hold all crates that share a mesh.
        int Drawn(HashSet<Mesh> meshes) => list.Draws.ToArray().Count(draw => draw.Mesh is { } mesh && meshes.Contains(mesh));
    });

    [Fact]
    public Task Trees_and_props_are_drawn_whole_at_the_match_camera_and_lighter_in_the_dive() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var arena = new TestArena(game, MapTheme.Default, ["T.Y.P.Q", ".o.T.Y.", "P.Q.o.T"]);
        game.Wait(0.5);
        string[] kinds = ["Tree", "Tree2", "BigProperty", "BigProperty2", "DestructibleWall2"];
        var near = Scene.FindAll<MeshRenderer>().Where(renderer => kinds.Contains(renderer.SceneObject.Name))
            .Select(renderer => renderer.Mesh!).ToHashSet();
        // One mesh for each name, so a kind that is missing from the map fails here and not in the
        // counts below.
        Assert.Equal(kinds.Length, near.Count);
        Assert.All(near, mesh => Assert.InRange(mesh.Far!.Indices.Length, 1, mesh.Indices.Length - 1));
        var far = near.Select(mesh => mesh.Far!).ToHashSet();

        var list = new DrawList();
        LookFrom(CameraBehaviorController.InitialOffset);
        // One draw for each kind, however many of it the map holds.
        Assert.Equal((kinds.Length, 0), (Drawn(near), Drawn(far)));

        LookFrom(new(new Vector3(0, 60, -35), new Vector3(60, 0, 0)));
        Assert.Equal((0, kinds.Length), (Drawn(near), Drawn(far)));

        void LookFrom(CameraOffset offset)
        {
            arena.Camera.CameraOffset = offset;
            arena.Camera.SnapToTarget();
            list.Build(arena.Camera.Camera);
        }

        int Drawn(HashSet<Mesh> meshes) => list.Draws.ToArray().Count(draw => draw.Mesh is { } mesh && meshes.Contains(mesh));
    });

    [Fact]
    public Task Cliffs_and_banks_keep_their_roundings_at_the_match_camera_and_lose_them_in_the_dive() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var arena = new TestArena(game, MapTheme.Default, ["......", "......", "..~...", "......", "......", "......"]);
        game.Wait(0.5);
        // The pond gives the arena banks besides its outer cliffs, hence two meshes. Disabled
        // renderers are skipped because they are not drawn.
        var near = Scene.FindAll<MeshRenderer>().Where(renderer => renderer.SceneObject.Name == "Sides" && renderer.Enabled)
            .Select(renderer => renderer.Mesh!).ToHashSet();
        var far = near.Select(mesh => mesh.Far!).ToHashSet();
        Assert.Equal(2, near.Count);
        Assert.All(near, mesh => Assert.InRange(mesh.Far!.Indices.Length, 1, mesh.Indices.Length * 3 / 4));

        var list = new DrawList();
        LookFrom(CameraBehaviorController.InitialOffset);
        Assert.Equal(0, Drawn(far));
        // Unlike the crates, the sides may take several draws, so this is a range; only the other
        // mesh must be wholly absent.
        Assert.InRange(Drawn(near), 1, 4);

        // From the dive's height, as in the view that widens after a death.
        LookFrom(new(new Vector3(0, 40, -10), new Vector3(75, 0, 0)));
        Assert.Equal(0, Drawn(near));
        Assert.InRange(Drawn(far), 1, 4);

        void LookFrom(CameraOffset offset)
        {
            arena.Camera.CameraOffset = offset;
            arena.Camera.SnapToTarget();
            list.Build(arena.Camera.Camera);
        }

        int Drawn(HashSet<Mesh> meshes) => list.Draws.ToArray().Count(draw => draw.Mesh is { } mesh && meshes.Contains(mesh));
    });

    private static string[] Floor(int size) => [.. Enumerable.Repeat(new string('.', size), size)];

    /// <summary>
    /// Shows the keys page by page, four rows to a page, and saves one numbered screenshot for each
    /// page.
    /// </summary>
    private static void ShowSheets(GameDriver game, string name, IEnumerable<string> keys, int columns, float spacing)
    {
        foreach (var (page, sheet) in keys.Chunk(columns * 4).Index())
        {
            // Centres the columns on x = 0: six columns at a spacing of 2.2 run from -5.5 to 5.5.
            // The whole-number division i / columns gives the row, so z falls from 1.6 to -1.4
            // spacings. The array makes the effects spawn now and keeps them for their return.
            VfxObject[] shown = [.. sheet.Select((key, i) =>
                TestArena.Show(key, (i % columns - (columns - 1) / 2f) * spacing, 0, (1.6f - i / columns) * spacing))];
            game.Wait(0.18);
            game.Screenshot($"{name}-{page + 1}");
            // Returned before the next page is shown, so pages don't overlap.
            Array.ForEach(shown, effect => effect.Return());
        }
    }
}
