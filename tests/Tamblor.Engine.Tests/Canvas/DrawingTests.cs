/*
 * Checks how canvases, sprites, the atlas, textures and cameras turn a scene into triangles,
 * batches and pixels. Screen tests build a tree with Box, pass it to Show and read
 * Canvases.BuildScreenMesh; world canvases are read through BuildMesh or CanvasPainter.Paint, and
 * cameras through a DrawList. After a change, a test usually steps the host before it builds
 * again, and DrawFrames does both in turn. The atlas, the sprite library and the graphics device
 * are reached statically, so what one test leaves there can meet the next. Nested subclasses and
 * fakes count rebuilds, submissions and disposals.
 */
using SkiaSharp;

namespace Tamblor.Engine.Tests;

public sealed class DrawingTests : CanvasFixture
{
    [Fact]
    public void A_screen_of_text_boxes_and_sprites_is_one_draw_and_a_still_frame_allocates_nothing()
    {
        using var folder = new SpriteFolder();
        // The name is mapped in capitals while the file is test-disc.svg, so the tag in the label
        // finds the drawing only if case is ignored.
        SpriteLibrary.MapInline(900, "TEST-DISC");
        var list = Box(400).With(new ColumnLayout()).With(new ContentSizeFitter { FitHeight = true }).WithChildren(
            Box(300, 80).With(new RoundedBox { OutlineWidth = 4 }).With(new Pressable()),
            Box().With(new Label { Text = "Buy <sprite=900>" }),
            Box(200, 80).With(new Image { Sprite = SpriteLibrary.Get("test-disc"), Type = ImageType.Sliced }),
            Box(10, 10).With(new Image()));
        Show(Box(400, 150).With(new RectMask()).With(new ScrollView { Content = RectOf(list) }).WithChildren(list));
        RawInput.QueueMouseMove(Centre);
        DrawFrames(30);

        // The thirty frames before this let layout, painting and buffers settle. The counter
        // covers this thread alone, so the ten frames measured must allocate nothing on it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        DrawFrames(10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Single(Canvases.BuildScreenMesh().Batches);
        // The four numbers of the file's data-slice attribute arrive as the border's insets, in
        // the order written.
        Assert.Equal(new Insets(8, 9, 10, 11), SpriteLibrary.Get("test-disc").Border);
    }

    // Squares of 100 at the given x, each drawing from texture a, b or c, painted from left to right in the order given.
    [Theory]
    [InlineData("a0 b200 a400 b600", "a b")]
    [InlineData("a0 b50 a400", "a b")]
    [InlineData("a0 b50 a100", "a b a")]
    [InlineData("a0 b300 c400 a450 b600", "a b c a")]
    [InlineData("a0 b300 c400 a500 b600", "a b c")]
    public void A_piece_is_drawn_with_the_last_earlier_run_of_its_texture_unless_something_in_between_overlaps_it(
        string pieces, string batches)
    {
        // Each letter has a texture object of its own, so a batch can be traced back to its letter
        // by comparing references.
        Dictionary<char, Texture> textures = new() { ['a'] = new(4, 4), ['b'] = new(4, 4), ['c'] = new(4, 4) };
        var row = Box(1000, 100);
        foreach (var piece in pieces.Split(' '))
        {
            var square = Box(100, 100).With(new RawImage { Texture = textures[piece[0]] });
            // A square at x = 0 gets its centre at -450 and spans -500 to -400, the left end of
            // the row, which is 1000 wide.
            RectOf(square).AnchoredPosition = new Vector2(float.Parse(piece[1..]) - 450, 0);
            row.WithChildren(square);
        }

        Show(row);
        var mesh = Canvases.BuildScreenMesh();
        // In "a0 b300 c400 a450 b600" the second a spans 450 to 550 and overlaps c, which ends at
        // 500, so it cannot go back to the first run and opens a fourth. The last b overlaps
        // neither c nor that a and joins the first b. With a500 the squares only touch, and a
        // joins its first run.
        Assert.Equal(batches, string.Join(' ', mesh.Batches.Select(batch => textures.First(pair => pair.Value == batch.Texture).Key)));

        // Within a run the pieces keep their order, left to right.
        foreach (var batch in mesh.Batches)
        {
            // Six indices make one square, and the least x among their vertices is its left edge.
            var lefts = mesh.Indices.Slice(batch.FirstIndex, batch.IndexCount).Chunk(6).Select(quad => quad.Min(i => mesh.Vertices[i].Position.X));
            Assert.Equal(lefts.Order(), lefts);
        }
    }

    // Plates in the world at the given x, each a square of texture a with a smaller square of texture b over it, as a player's name
    // plate has its portrait; plates 100 apart overlap.
    [Theory]
    [InlineData("-300 0 300", "a b")]
    [InlineData("-300 -250 300", "a b a b")]
    [InlineData("-300 300 -250", "a b a b")]
    public void Plates_in_the_world_take_a_draw_for_each_texture_unless_one_overlaps_a_plate_drawn_between(string plates, string draws)
    {
        Dictionary<char, Texture> textures = new() { ['a'] = new(4, 4), ['b'] = new(4, 4) };
        _ = new SceneObject("Camera").Add(new Camera());
        foreach (var x in plates.Split(' ').Select(float.Parse))
        {
            var plate = RectTransform.Create("plate", 100, 100).With(new Canvas { Mode = CanvasMode.World })
                .WithChildren(Box(100, 100).With(new RawImage { Texture = textures['a'] }), Box(60, 60).With(new RawImage { Texture = textures['b'] }));
            // At a scale of 0.01 a plate is one world unit wide, so dividing x by 100 keeps the
            // test data in canvas units. Plates at -300 and -250 stand half a unit apart, and the
            // second one's square covers part of the first one's portrait. It must then be drawn
            // after that portrait, which costs two more draws.
            plate.Transform.Position = new Vector3(x / 100, 0, 20);
            plate.Transform.LocalScale = new Vector3(0.01f);
        }

        Host.Step();
        var list = new DrawList();
        list.BuildInterface();
        var drawn = list.Draws.ToArray();
        Assert.Equal(draws, string.Join(' ', drawn.Select(draw => textures.First(pair => pair.Value == draw.State.Texture).Key)));

        // Each plate's portrait still comes after its own square, and every triangle is drawn once.
        Assert.Equal(list.Triangles.Length, drawn.Sum(draw => draw.Count));
        // The sum alone would still hold if a draw pointed at the wrong range. The last draw must
        // also end exactly where the triangles do.
        Assert.Equal(list.Triangles.Length, drawn.Last().First + drawn.Last().Count);
    }

    [Fact]
    public void A_large_drawing_lets_go_of_its_texture_once_no_image_on_screen_shows_it_and_is_painted_again_when_one_does()
    {
        using var folder = new SpriteFolder();
        var backdrop = Show(Box(1920, 1080).With(new Image { Sprite = SpriteLibrary.Get("test-backdrop") }));
        var first = Assert.Single(Canvases.BuildScreenMesh().Batches).Texture!;
        // The page that small pictures share has to outlive the backdrop: hiding a large drawing
        // may release its own texture only.
        var page = Atlas.Solid.Texture;

        backdrop.SetActive(false);
        Host.Step();
        Assert.Equal((true, false), (first.IsDisposed, page.IsDisposed));

        backdrop.SetActive(true);
        Host.Step();
        // The old texture is gone, so showing the image again has to give a live one, at 1920 by
        // 1080 because a canvas unit is a pixel here.
        var second = Assert.Single(Canvases.BuildScreenMesh().Batches).Texture!;
        Assert.Equal((false, 1920, 1080), (second.IsDisposed, second.Width, second.Height));
    }

    /// <summary>
    /// At a scale of 0.3 the backdrop shows at 576 by 324 and is painted at 588 by 330, a little
    /// over; at full scale it stays at its own 1920 by 1080. The disc is 32 wide: at 1.1 it shows
    /// at 35.2 and is painted at 40, and at 0.7 it shows at 22.4 and is painted at 25.
    /// </summary>
    [Theory]
    [InlineData("test-backdrop", 2f / 3, 1281, 721)]
    [InlineData("test-backdrop", 1, 1920, 1080)]
    [InlineData("test-backdrop", 0.3f, 588, 330)]
    [InlineData("test-disc", 1.1f, 40, 40)]
    [InlineData("test-disc", 0.7f, 25, 25)]
    public void A_large_drawing_is_painted_a_little_over_the_size_shown_and_a_small_one_at_the_next_of_a_few_sizes(
        string name, float scale, int width, int height)
    {
        using var folder = new SpriteFolder();
        var region = SpriteLibrary.Get(name).GetRegion(scale);

        Assert.Equal(new Vector2(width, height), region.Size);
    }

    [Fact]
    public void A_picture_taken_at_the_size_shown_is_taken_again_larger_only_when_shown_larger_and_never_over_its_own_size()
    {
        var sides = new List<int>();
        // The callback notes the width at each taking, so the list tells both how often the
        // picture was taken and how large.
        var portrait = Sprite.TakenAtSizeShown(384, picture => sides.Add(picture.Width));
        var box = Show(Box(100, 100).With(new Image { Sprite = portrait }));
        DrawFrames(3);
        var small = Assert.Single(Canvases.BuildScreenMesh().Batches).Texture!;

        RectOf(box).Size = new Vector2(90, 90);
        DrawFrames(3);
        RectOf(box).Size = new Vector2(1000, 1000);
        DrawFrames(3);

        var large = Assert.Single(Canvases.BuildScreenMesh().Batches).Texture!;
        // Shown at 100, the picture is taken at 112. At 90 that is still large enough, so nothing
        // is taken. At 1000 it is taken again, but held to its own 384.
        Assert.Equal([112, 384], sides);
        Assert.Equal((true, false), (small.IsDisposed, large.IsDisposed));
        // The sprite reports its full size whatever size it was last taken at, so layout does not
        // shift when it is taken again.
        Assert.Equal(new Vector2(384), portrait.Size);
    }

    [Fact]
    public void A_drawing_that_names_the_triangles_of_its_paint_is_drawn_as_them_alone_with_its_own_texture_coordinates()
    {
        using var folder = new SpriteFolder();
        Show(Box(600, 300).With(new Image { Sprite = SpriteLibrary.Get("test-wedge") }));
        var mesh = Canvases.BuildScreenMesh();

        // One triangle, its last corner repeated; from the drawing's top left in its units, to the box's corners on the screen.
        var corners = mesh.Vertices.Select(vertex => (vertex.Position, vertex.Uv)).ToArray();
        Assert.Equal(4, corners.Length);
        // The box is 600 by 300 around the screen's centre, so its lower left corner lies at (660,
        // 390).
        var box = Rect.FromCorners(Centre - new Vector2(300, 150), Centre + new Vector2(300, 150));
        // The drawing is 64 by 32 with y running down, while y on the screen runs up, hence the 1
        // minus. The wedge's tip at (32, 32) maps to half the width and no height, which is (960,
        // 390).
        Vector2 OnScreen(float x, float y) => box.Min + (new Vector2(x / 64, 1 - (y / 32)) * box.Size);
        Assert.Equal([OnScreen(32, 32), OnScreen(0, 0), OnScreen(64, 0), OnScreen(64, 0)], corners.Select(corner => corner.Position));
        // Corners 1 and 2 are the two ends of the drawing's top edge, so their texture coordinates
        // share a y and differ in x.
        var (first, last) = (corners[1].Uv, corners[2].Uv);
        Assert.Equal(first.Y, last.Y);
        Assert.True(last.X > first.X);

        // Five numbers cannot make pairs of coordinates, let alone triangles. The file is written
        // after the folder was first added, so the folder is added again, and the refusal comes
        // from Get.
        File.WriteAllText(Path.Combine(folder.Folder, "test-odd.svg"), """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" data-cover="0 0 8 0 8"/>""");
        SpriteLibrary.AddFolder(folder.Folder);
        Assert.Throws<InvalidDataException>(() => SpriteLibrary.Get("test-odd"));
    }

    [Fact]
    public void A_drawing_made_into_a_texture_of_its_own_keeps_its_size_and_its_top_left_and_is_made_once()
    {
        using var folder = new SpriteFolder();
        var disc = SpriteLibrary.Get("test-disc");
        var texture = disc.AsTexture();

        // The disc is centred on the drawing's top left corner, so only that corner holds paint.
        int AlphaAt(int x, int y) => texture.Pixels[(((y * texture.Width) + x) * Texture.BytesPerPixel) + 3];
        // The circle has radius 30 around (0, 0). The pixel at (1, 1) lies well inside it, while
        // (30, 30) is about 42 away and stays clear.
        Assert.Equal((32, 32, 255, 0), (texture.Width, texture.Height, AlphaAt(1, 1), AlphaAt(30, 30)));
        // A second call hands out the same texture, so a caller that disposed or changed it would
        // affect the others that hold it.
        Assert.Same(texture, disc.AsTexture());
    }

    [Fact]
    public void A_long_list_paints_and_searches_only_the_rows_near_its_window_with_what_sticks_out_of_them()
    {
        // Rows of 50 in a window of 150 around the list's middle, each with a badge that hangs 40 over either edge of its row.
        const int Rows = 200;
        var clicks = 0;
        var rows = Enumerable.Range(0, Rows).Select(_ => Row()).ToArray();
        var list = Box(400).With(new ColumnLayout()).With(new ContentSizeFitter { FitHeight = true }).WithChildren(rows);
        // The list is 10000 tall, and the window shows 4925 to 5075 of it. Counting from zero, row
        // 98 starts at 4900 and row 101 ends at 5100, so four rows show. The badge of row 97
        // reaches down to 4940 and is seen, while that of row 96 ends at 4890 and is not. The same
        // holds below, which makes six badges.
        Show(Box(400, 150).With(new RectMask()).WithChildren(list));

        var mesh = Canvases.BuildScreenMesh();
        // Ten above the middle lies in row 99. The click also steps another frame, which must not
        // build further rows.
        Click(Centre + new Vector2(0, 10));

        // Four rows show, and the badges of one more row on either side reach into the window.
        Assert.Equal(4, mesh.Vertices.Count(vertex => vertex.Color == Color.White.Pack()) / 4);
        Assert.Equal(6, mesh.Vertices.Count(vertex => vertex.Color == Color.Red.Pack()) / 4);
        // The sum runs over all 200 rows, so one painted far outside the window would push it over
        // six.
        Assert.InRange(rows.Sum(row => row.Get<CountingImage>()!.Builds), 4, 6);
        Assert.Equal(1, clicks);

        SceneObject Row()
        {
            // The badge lies on top of its row but is no raycast target, so a click that lands on
            // it still reaches the row's button.
            var row = Box(400, 50).With(new CountingImage()).With(new Pressable(), out var button)
                .WithChildren(Box(400, 130).With(new Image { Color = Color.Red, RaycastTarget = false }));
            button.Clicked += () => clicks++;
            return row;
        }
    }

    [Fact]
    public void Masks_cut_and_groups_fade_what_is_below_them()
    {
        Show(Box(100, 100).With(new RectMask()).With(new CanvasGroup { Alpha = 0.5f })
            .WithChildren(Box(400, 400).With(new Image()).Rotated(0, 0, 30)));

        var mesh = Canvases.BuildScreenMesh();

        // The image is 400 wide and turned by 30 degrees, so it covers the whole mask. What is
        // left after cutting is the mask's own 100 by 100, which shows that the triangles
        // themselves are cut.
        Assert.Equal(100 * 100, Area(mesh), tolerance: 1);
        // White at half alpha gives 0x80 in all four bytes: the colour is multiplied by the alpha
        // as well.
        Assert.All(mesh.Vertices, vertex => Assert.Equal(0x80808080, vertex.Color));
    }

    /// <summary>
    /// The turning fills use shares where angle and area agree. From the centre, each eighth of a
    /// turn sweeps an eighth of the square, so 0.375 covers three of them, or 3750 of 10000. At
    /// shares between eighths the two would differ and the expected area would be wrong.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.FromLeft, 0.3f)]
    [InlineData(FillMethod.FromTop, 0)]
    [InlineData(FillMethod.Clockwise, 0.375f)]
    [InlineData(FillMethod.CounterClockwise, 1)]
    public void A_filled_image_covers_its_share(FillMethod method, float amount)
    {
        Show(Box(100, 100).With(new Image { Type = ImageType.Filled, FillMethod = method, FillAmount = amount }));

        Assert.Equal(amount * 100 * 100, Area(Canvases.BuildScreenMesh()), tolerance: 1);
    }

    [Fact]
    public void A_nested_canvas_with_its_own_order_is_drawn_and_hit_on_top()
    {
        Show(Box().With(new Canvas { OverrideSorting = true, SortingOrder = 1 })
            .WithChildren(Box(50, 50).With(new Image { Color = Color.Red }, out var raised)));
        Show(Box(50, 50).With(new Image()));

        // The plain image is shown second and would otherwise be painted over the red one. The
        // raised canvas puts red last, and the first vertex of each group of four gives the colour
        // of its quad.
        Assert.Equal([Color.White.Pack(), Color.Red.Pack()], Canvases.BuildScreenMesh().Vertices.Chunk(4).Select(quad => quad[0].Color));
        Assert.Same(raised, CanvasInput.Raycast(Centre));
    }

    [Fact]
    public void Graphics_are_painted_again_after_the_atlas_is_dropped()
    {
        Show(Box().With(new Label { Text = "A" }));
        var first = Canvases.BuildScreenMesh().Batches[0].Texture;

        // No step follows, so the build itself has to notice that the pages are gone and paint the
        // label on a new one.
        Atlas.Drop();

        var second = Assert.Single(Canvases.BuildScreenMesh().Batches).Texture;
        Assert.Equal((true, false), (first!.IsDisposed, second!.IsDisposed));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_screen_that_follows_one_which_filled_a_page_is_one_draw_once_it_paints_afresh(bool afresh)
    {
        var gone = Show(Box().With(new Label { Text = "A" }));
        // Building puts the "A" on the first page before the loop below fills that page up.
        Canvases.BuildScreenMesh();
        var page = Atlas.Solid.Texture;

        // A page with its room left is kept, and nothing is painted again.
        Canvases.PaintAfresh();
        Host.Step();
        Assert.False(page.IsDisposed);
        // Each region tells which page it landed on, so the loop ends with the first square that
        // had to go to another.
        while (Atlas.Add(250, 250, _ => { }).Texture == page)
        {
            // What the earlier screens painted fills the page, and the next picture opens another.
        }

        gone.Destroy();
        if (afresh)
        {
            Canvases.PaintAfresh();
        }

        // The "A" is still on the full page and the "B" goes to the new one, unless both are painted anew.
        Show(Box().With(new Label { Text = "AB" }));
        // Without a fresh start the two letters lie on two pages, which takes two batches; painted
        // anew they share one.
        Assert.Equal(afresh, Canvases.BuildScreenMesh().Batches.Count == 1);
    }

    [Fact]
    public void A_picture_on_the_smaller_page_that_opens_when_the_first_is_full_is_found_where_it_was_painted()
    {
        var first = Atlas.Solid.Texture;
        var region = Atlas.Add(250, 250, _ => { });
        while (region.Texture == first)
        {
            // Small squares fill the gaps that a square of 250 cannot use, so the loop ends with a
            // red one on the new page.
            region = Atlas.Add(12, 12, paper => paper.Clear(SKColors.Red));
        }

        // Add only reserves room; the pixels are there to read once the pending work has been
        // painted.
        Atlas.PaintPending();
        var page = region.Texture;
        Assert.True(page.Width < first.Width, "the second page is as large as the first");
        // The region gives its middle as a share of its page, and the page's width and height turn
        // that into a pixel. If the region were worked out with the first page's larger size, the
        // pixel would fall elsewhere and not be red.
        var (x, y) = ((int)(region.At(new Vector2(0.5f)).X * page.Width), (int)(region.At(new Vector2(0.5f)).Y * page.Height));
        var at = ((y * page.Width) + x) * Texture.BytesPerPixel;
        Assert.Equal<byte>([255, 0, 0, 255], page.Pixels[at..(at + 4)]);

        // The pages after it are as small: the last of them mostly opens just before a switch drops them all.
        while (region.Texture == page)
        {
            region = Atlas.Add(250, 250, _ => { });
        }

        Assert.Equal(page.Width, region.Texture.Width);
    }

    [Fact]
    public void Text_in_the_world_is_painted_for_a_few_sizes_as_it_grows_and_never_for_less_than_it_shows()
    {
        var world = RectTransform.Create("world").With(new Canvas { Mode = CanvasMode.World });
        var label = new CountingLabel { Text = "Pickles 1200" };
        var carrier = Box(300, 40).With(label);
        world.WithChildren(carrier);
        Host.Step();
        // The number of pixels that one canvas unit is painted with while the label stands at
        // scale 1; the check in the loop multiplies it by the scale reached.
        var pixelsPerUnit = world.Get<Canvas>()!.WorldDetail * Canvas.ScaleFactor;
        var output = new CanvasMesh();

        // Growing to twice its size in forty steps, each held long enough to settle, as a player's name does with the player.
        for (var step = 0; step <= 40; step++)
        {
            var scale = 1 + (step / 40f);
            carrier.Transform.LocalScale = new Vector3(scale);
            for (var frame = 0; frame < 6; frame++)
            {
                // Paint adds to the mesh it is given, so each frame starts from an empty one.
                output.Clear();
                CanvasPainter.Paint(world.Get<Canvas>()!, output);
            }

            Assert.True(label.PixelScale >= scale * pixelsPerUnit * 0.99f, $"painted for {label.PixelScale} at {scale}");
        }

        // Forty-one sizes are shown, yet the label may be painted six times at most, so each
        // painting has to serve several sizes. The check inside the loop keeps it from saving
        // paintings by going blurred.
        Assert.InRange(label.Builds, 2, 6);
        world.DestroyNow();
    }

    [Fact]
    public void Text_that_grows_smoothly_frame_by_frame_is_painted_again_only_once_it_stops()
    {
        var screen = RectTransform.Create("screen").With(new Canvas());
        var label = new CountingLabel { Text = "RESPAWN 4" };
        var carrier = Box(300, 40).With(label);
        screen.WithChildren(carrier);
        Host.Step();
        var output = new CanvasMesh();
        void Paint(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                output.Clear();
                CanvasPainter.Paint(screen.Get<Canvas>()!, output);
            }
        }

        // Six still frames let the first painting settle, so that the count taken next does not
        // include it.
        Paint(6);
        var before = label.Builds;

        // A pop at a high frame rate: each frame less than the tolerance past the last, and the whole well past it.
        var scale = 1f;
        for (var frame = 0; frame < 150; frame++)
        {
            // Each frame adds 0.3 percent, and 150 of them multiply to about 1.57. A check against
            // the previous frame alone would miss that whole growth.
            scale *= 1.003f;
            carrier.Transform.LocalScale = new Vector3(scale);
            Paint(1);
        }

        Assert.InRange(label.Builds - before, 0, 1);
        var moving = label.PixelScale;
        Paint(6);
        // Once the label has stood still for six frames it must have been painted for the larger
        // size. Two further paintings at most are allowed over the whole test.
        Assert.True(label.PixelScale > moving * 1.3f, $"painted for {label.PixelScale} after it stopped at {scale}");
        Assert.InRange(label.Builds - before, 1, 2);
        screen.DestroyNow();
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("the canvas moves, turns and grows", false)]
    [InlineData("a name is set to what it already says", false)]
    [InlineData("a name changes", true)]
    [InlineData("a bar is coloured", true)]
    [InlineData("a bar fills", true)]
    [InlineData("a bar is resized", true)]
    [InlineData("a bar moves within the canvas", true)]
    [InlineData("a bar is hidden", true)]
    [InlineData("a bar's graphic is switched off", true)]
    [InlineData("the group fades", true)]
    [InlineData("a number is added", true)]
    [InlineData("a plain object deep within moves", true)]
    [InlineData("the atlas is dropped", true)]
    public void A_world_canvas_keeps_its_triangles_until_something_within_it_changes(string change, bool rebuilds)
    {
        var canvas = new Canvas { Mode = CanvasMode.World };
        var name = new Label { Text = "Pickles" };
        var bar = new Image { Type = ImageType.Filled, FillMethod = FillMethod.FromLeft, FillAmount = 0.5f };
        var group = new CanvasGroup();
        var holder = new SceneObject("holder");
        var world = RectTransform.Create("world", 300, 100).With(canvas).With(group).WithChildren(
            Box(300, 40).With(name), Box(200, 20).With(bar),
            new SceneObject("plain").WithChildren(holder.WithChildren(Box(40, 20).With(new Label { Text = "3" }))));
        Host.Step();
        // Eight builds let the text settle on its painted size, so that a later change of version
        // comes from the change under test.
        for (var frame = 0; frame < 8; frame++)
        {
            canvas.BuildMesh();
        }

        // The version marks the kept mesh: the same number after the change means the same
        // triangles were handed out. The case "nothing" matches no label below and goes on with no
        // change made.
        var kept = canvas.BuildMesh().Version;
        switch (change)
        {
            case "the canvas moves, turns and grows":
                world.Transform.Position = new Vector3(5, 2, 7);
                world.Transform.Rotate(new Vector3(0, 40, 0));
                // Moving, turning or scaling the canvas itself leaves its triangles alone, as they
                // are held in its own space.
                world.Transform.LocalScale = new Vector3(0.01f);
                break;
            case "a name is set to what it already says": name.Text = "Pickles"; break;
            case "a name changes": name.Text = "Onions"; break;
            case "a bar is coloured": bar.Color = Color.Red; break;
            case "a bar fills": bar.FillAmount = 0.8f; break;
            case "a bar is resized": bar.RectTransform.Width = 150; break;
            case "a bar moves within the canvas": bar.Transform.LocalPosition = new Vector3(10, -30, 0); break;
            case "a bar is hidden": bar.SceneObject.SetActive(false); break;
            case "a bar's graphic is switched off": bar.Enabled = false; break;
            case "the group fades": group.Alpha = 0.5f; break;
            case "a number is added": world.WithChildren(Box().With(new Label { Text = "12" })); break;
            case "the atlas is dropped": Atlas.Drop(); break;
            // The holder has no rectangle or graphic of its own. Its move shifts the label below
            // it, so changes have to be noticed through plain objects too.
            case "a plain object deep within moves": holder.Transform.LocalPosition = new Vector3(20, 10, 0); break;
        }

        Host.Step();
        var mesh = canvas.BuildMesh();
        var fresh = new CanvasMesh();
        // A fresh painting is the measure for both outcomes: a mesh kept too long would differ
        // from it, and so would one rebuilt wrongly.
        CanvasPainter.Paint(canvas, fresh);

        Assert.Equal(rebuilds, mesh.Version != kept);
        AssertPaintedAsAfresh(fresh, mesh);
        world.DestroyNow();
    }

    [Fact]
    public void A_world_canvas_that_changes_in_one_part_after_another_paints_as_it_would_afresh()
    {
        var canvas = new Canvas { Mode = CanvasMode.World };
        var name = new Label { Text = "Pickles" };
        var bar = new Image { Type = ImageType.Filled, FillMethod = FillMethod.FromLeft, FillAmount = 0.5f };
        // The number sits inside a box of its own as the last branch, so its movement leaves the
        // triangles of the name and the bars as they were.
        var number = Box(40, 20).With(new Label { Text = "12" }).With(new CanvasGroup());
        var world = RectTransform.Create("world", 300, 100).With(canvas).WithChildren(
            Box(300, 40).With(name),
            Box(200, 20).With(new Image { Color = Color.Blue }).WithChildren(Box(180, 10).With(bar)),
            Box(1, 1).WithChildren(number));
        Host.Step();

        // The number rises and fades in every frame, as a hit's does, while the other parts change now and then.
        for (var frame = 0; frame < 12; frame++)
        {
            number.Transform.LocalPosition = new Vector3(0, 5 * frame, 0);
            // Alpha falls from 1 to 0.45 over the twelve frames while the height rises from 0 to
            // 55, so this part is never the same twice while shown.
            number.Get<CanvasGroup>()!.Alpha = 1 - (frame / 20f);
            switch (frame)
            {
                case 3: name.Text = "Onions"; break;
                case 5: bar.FillAmount = 0.8f; break;
                case 7: bar.Color = Color.Red; break;
                // Hiding the number takes its vertices out of the mesh, and showing it two frames
                // later puts them back, so the size of the mesh changes both ways.
                case 8: number.SetActive(false); break;
                case 10: number.SetActive(true); break;
                case 11: Atlas.Drop(); break;
            }

            Host.Step();
            var fresh = new CanvasMesh();
            CanvasPainter.Paint(canvas, fresh);
            // Compared in every frame, because a part left stale by one change could be hidden by
            // the next.
            AssertPaintedAsAfresh(fresh, canvas.BuildMesh());
        }

        world.DestroyNow();
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("a title changes", true)]
    [InlineData("the list scrolls", true)]
    [InlineData("a badge moves", true)]
    [InlineData("the screen is resized", true)]
    [InlineData("the atlas is dropped", true)]
    [InlineData("the group above the overlay fades", true)]
    [InlineData("the overlay's holder moves", true)]
    [InlineData("the overlay is hidden", true)]
    [InlineData("a cover is shown in the overlay", true)]
    [InlineData("the title grows in every frame and a row changes in every other", true)]
    public void The_screen_keeps_its_triangles_until_something_on_it_changes(string change, bool rebuilds)
    {
        var title = new Label { Text = "Shop" };
        var group = new CanvasGroup();
        var list = Box(300).With(new ColumnLayout()).With(new ContentSizeFitter { FitHeight = true }).WithChildren(
            [.. Enumerable.Range(0, 12).Select(row => Box(300, 40).With(new Label { Text = $"Row {row}" }))]);
        var scroll = new ScrollView { Content = RectOf(list) };
        var badge = Box(20, 20).With(new Image { Color = Color.Red });
        // At 4000 by 4000 and fully opaque, the cover hides the whole screen, so showing it leaves
        // out everything painted before it. It starts hidden, and the other cases never show it.
        var cover = Box(4000, 4000).With(new Image { Color = Color.Blue });
        cover.SetActive(false);
        // With its own order the overlay is a canvas apart, though the fading and moving group
        // sits above it in the tree. Changes up there have to reach it as well.
        var overlay = Box(200, 100).With(new Canvas { OverrideSorting = true, SortingOrder = 1 }).WithChildren(
            Box(100, 30).With(new Image()), Box(100, 30).With(new Label { Text = "Over it all" }), cover);
        var holder = Box(200, 100).With(group).WithChildren(overlay);
        Show(Box().WithChildren(
            Box(300, 40).With(title), Box(300, 120).With(new RectMask()).With(scroll).WithChildren(list), badge, holder));
        // Lets text sizes and layout settle, so the versions compared later move only through the
        // change under test.
        for (var frame = 0; frame < 8; frame++)
        {
            Host.Step();
            Canvases.BuildScreenMesh();
        }

        // Each change is made once, and then again in each frame with what it changed, as an animation does.
        for (var frame = 0; frame < 4; frame++)
        {
            var kept = Canvases.BuildScreenMesh().Version;
            var step = frame + 1;
            switch (change)
            {
                case "a title changes": title.Text = $"Sale {step}"; break;
                // The position goes 1, 0.75, 0.5 and 0.25, a new place in each frame.
                case "the list scrolls": scroll.VerticalNormalizedPosition = 1 - (frame / 4f); break;
                case "a badge moves": badge.Transform.LocalPosition = new Vector3(40 + step, 12, 0); break;
                case "the screen is resized": Screen.Resize(1280 + step, 720); break;
                case "the atlas is dropped": Atlas.Drop(); break;
                // The alpha goes 0.5, 0.25, about 0.17 and 0.125. A repeated value would change
                // nothing, and the test expects a rebuild in each frame.
                case "the group above the overlay fades": group.Alpha = 0.5f / step; break;
                case "the overlay's holder moves": holder.Transform.LocalPosition = new Vector3(-50, 80 + step, 0); break;
                // Hidden in frames 0 and 2 and shown in 1 and 3, so the state flips in every
                // frame. The cover below flips the other way round.
                case "the overlay is hidden": overlay.SetActive(frame % 2 == 1); break;
                case "a cover is shown in the overlay": cover.SetActive(frame % 2 == 0); break;
                case "the title grows in every frame and a row changes in every other":
                    // One more exclamation mark in each frame makes the title's triangles grow and
                    // shifts all that is stored after them. In frames 1 and 3 a row further on
                    // changes too, so a part that moved and a part that changed meet in one build.
                    title.Text = $"Sale {new string('!', step)}";
                    if (frame % 2 == 1)
                    {
                        list.Transform.GetChild(frame).SceneObject.Get<Label>()!.Text = $"Sold {frame}";
                    }

                    break;
            }

            Host.Step();
            var mesh = Canvases.BuildScreenMesh();
            var fresh = new CanvasMesh();
            // The kept screen mesh holds all canvases together, so the fresh one is painted canvas
            // by canvas, in the order listed, into a single mesh.
            foreach (var canvas in Canvases.OnScreen)
            {
                CanvasPainter.Paint(canvas, fresh);
            }

            Assert.Equal(rebuilds, mesh.Version != kept);
            AssertPaintedAsAfresh(fresh, mesh);
            // The helper above compares only the textures of the batches; this compares the
            // batches themselves.
            Assert.Equal(fresh.Batches, mesh.Batches);
            // Two empty meshes would agree with each other, so this makes sure that something was
            // painted.
            Assert.NotEmpty(mesh.Vertices);
        }
    }

    [Fact]
    public void Bytes_that_are_no_picture_give_no_sprite()
    {
        // Both an empty array and the text of a web page give null and do not throw, so callers
        // have to expect null.
        Assert.Null(Sprite.FromBytes([]));
        Assert.Null(Sprite.FromBytes("<html>Not found</html>"u8.ToArray()));
    }

    /// <summary>
    /// A ground of 4000 by 1000 is wide enough but leaves part of the 1080 rows open. An alpha of
    /// 0.9 lets the back show through, whether it comes from the image or from the group above it.
    /// </summary>
    [Theory]
    [InlineData(4000, 4000, 1, 1, true)]
    [InlineData(4000, 1000, 1, 1, false)]
    [InlineData(4000, 4000, 0.9f, 1, false)]
    [InlineData(4000, 4000, 1, 0.9f, false)]
    public void Only_an_opaque_ground_over_the_whole_screen_spares_what_lies_behind_it(
        float width, float height, float alpha, float groupAlpha, bool covers)
    {
        Show(Box().WithChildren(
            Box(50, 50).With(new Image { Color = Color.Red }),
            Box(width, height).With(new CanvasGroup { Alpha = groupAlpha }).With(new Image { Alpha = alpha })));

        var mesh = Canvases.BuildScreenMesh();

        Assert.Equal(covers, mesh.CoversScreen);
        // The red box is painted first and lies behind. Its vertices must be missing exactly when
        // the ground covers the screen.
        Assert.Equal(!covers, mesh.Vertices.Exists(vertex => vertex.Color == Color.Red.Pack()));
    }

    [Fact]
    public void A_camera_draws_into_its_texture_again_only_when_the_picture_would_change()
    {
        var device = new CountingDevice();
        Graphics.Device = device;
        var model = new SceneObject("Model").At(0, 0, 5).Add(new MeshRenderer(Mesh.Quad, new Material()));
        var camera = new SceneObject("Camera").Add(new Camera { Enabled = false, Target = new RenderTexture(8, 8) });
        // The changes add up, as none is undone before the next. A new target of the same size
        // counts as one, since its picture has not been drawn yet, and so does switching the model
        // off, which leaves an empty picture.
        Action[] changes =
        [
            () => model.Transform.Rotate(new Vector3(0, 10, 0)),
            () => model.Material.Color = Color.Red,
            () => model.Mesh = Mesh.GroundQuad,
            () => camera.FieldOfView = 40,
            () => camera.Target = new RenderTexture(8, 8),
            () => model.Enabled = false,
        ];

        camera.Render();
        foreach (var change in changes)
        {
            change();
            camera.Render();
            camera.Render();
        }

        // Each change is followed by two renders, of which only the first may submit. With the
        // first picture that makes 1 + 6 = 7 lists.
        Assert.Equal(1 + changes.Length, device.Lists);
    }

    [Fact]
    public void A_renderer_that_moves_changes_layer_or_mesh_is_culled_by_what_it_has_become()
    {
        var camera = new SceneObject("Camera").Add(new Camera());
        var block = new SceneObject("Block").At(0, 0, -40);
        var renderer = block.Add(new MeshRenderer(Mesh.Quad, new Material()));
        var parent = new SceneObject("Carrier");
        var list = new DrawList();
        int Drawn()
        {
            // The same list is built again for each check, so anything it or the renderers keep
            // from the previous build has to be brought up to date.
            list.Build(camera);
            return list.Instances.Length;
        }

        // The camera stands at the origin and looks along positive z, so a block at -40 is behind
        // it.
        Assert.Equal(0, Drawn());

        block.Transform.Position = new Vector3(0, 0, 40);
        Assert.Equal(1, Drawn());

        // A move of the parent moves it too, out of sight behind the camera.
        block.Transform.SetParent(parent.Transform, keepWorldPlacement: true);
        Assert.Equal(1, Drawn());
        // The block keeps its offset of 40 from the parent and ends up at -60, though its own
        // local placement was not touched.
        parent.Transform.Position = new Vector3(0, 0, -100);
        Assert.Equal(0, Drawn());
        parent.Transform.Position = Vector3.Zero;
        Assert.Equal(1, Drawn());

        block.Layer = Layers.Renderable;
        Assert.Equal(0, Drawn());
        block.Layer = 0;
        Assert.Equal(1, Drawn());

        renderer.Mesh = null;
        Assert.Equal(0, Drawn());
        renderer.Mesh = Mesh.Quad;
        Assert.Equal(1, Drawn());

        renderer.Enabled = false;
        Assert.Equal(0, Drawn());
        // Moved while switched off, the renderer must be judged by its new place when it comes
        // back, not by the one where it was last drawn.
        block.Transform.Position = new Vector3(0, 0, -40);
        renderer.Enabled = true;
        Assert.Equal(0, Drawn());
    }

    [Fact]
    public void A_particle_system_that_lies_idle_is_drawn_once_it_emits_and_no_longer_once_it_is_empty()
    {
        var camera = new SceneObject("Camera").Add(new Camera());
        // The system does not start by itself, so it holds particles only after Emit.
        var sparks = new SceneObject("Sparks").At(0, 0, 40).Add(new ParticleSystem(new ParticleStyle(new Material())) { PlaysWhenEnabled = false });
        var list = new DrawList();
        int Drawn()
        {
            list.Build(camera);
            return list.Triangles.Length;
        }

        Assert.Equal(0, Drawn());
        // Asked twice, because the first build may mark the system as idle and the second then has
        // to cope with that mark.
        Assert.Equal(0, Drawn());

        sparks.Emit(3);
        // A particle is two triangles, so three particles give 18 corners.
        Assert.Equal(3 * 6, Drawn());

        sparks.Clear();
        Assert.Equal(0, Drawn());
        Assert.Equal(0, Drawn());

        // Moved while idle, it is drawn where it stands once it emits again.
        sparks.Transform.Position = new Vector3(0, 0, -40);
        Assert.Equal(0, Drawn());
        sparks.Emit(1);
        Assert.Equal(0, Drawn());
        sparks.Transform.Position = new Vector3(0, 0, 40);
        // The particle was emitted while the system stood behind the camera and is seen once the
        // system is back at 40, so it moves along with it.
        Assert.Equal(6, Drawn());
    }

    [Theory]
    [InlineData(0, 0, 40, 0)]
    [InlineData(2.5f, -1.5f, 30, 0)]
    [InlineData(-1, 0.5f, 20, 35)]
    public void A_picture_knows_the_part_that_its_figure_and_outline_paint_and_the_screen_shows_only_that_part(float x, float y, float z, float yaw)
    {
        const float Outline = 0.06f;
        var picture = new RenderTexture(256, 256);
        var camera = new SceneObject("Camera").Add(new Camera { Target = picture, Clear = CameraClear.DepthOnly, FieldOfView = 20 });
        camera.Transform.EulerAngles = new Vector3(0, yaw, 0);
        // Four corners make a small pyramid. At gives each an outline vector of length 1.2, so the
        // outline pushes it out by 0.06 x 1.2 = 0.072 and not by the plain width.
        Vertex[] corners = [.. ((Vector3[])[new(-1, -1, -1), new(1, -1, -1), new(0, 1.5f, 0), new(0, -1, 1)]).Select(At)];
        // The offset is turned with the camera, so the figure keeps its place in the view whatever
        // the yaw.
        var place = Vector3.Transform(new Vector3(x, y, z), camera.Transform.Rotation);
        var figure = new SceneObject("Figure").At(place.X, place.Y, place.Z)
            .Add(new MeshRenderer(new Mesh(corners, [0, 1, 2, 0, 2, 3, 1, 3, 2, 0, 3, 1]), new Material { OutlineWidth = Outline }));
        var list = new DrawList();
        list.Build(camera);

        // Every corner, pushed out by the whole outline in any way, falls inside, with room for the edge's smoothing.
        var area = list.PaintedArea!.Value;
        // The area is measured in shares of the picture. An area of the whole picture would pass
        // the check on the corners below, so this one makes it keep reasonably tight.
        Assert.True(area.Width * area.Height < 0.6f, $"{area}");
        foreach (var corner in corners)
        {
            foreach (var push in (Vector3[])[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY])
            {
                var seen = camera.WorldToViewportPoint(figure.Transform.Position + corner.Position + (Vector3.Transform(push, camera.Transform.Rotation) * Outline * corner.Outline.Length()));
                // The area is shrunk by two of the picture's 256 pixels on each side, and every
                // pushed corner must still fall inside.
                Assert.True(area.Grow(-2f / 256).Contains(new Vector2(seen.X, seen.Y)), $"{seen} outside {area}");
            }
        }

        // Drawn over a ground colour, or with nothing to draw, it may paint anywhere.
        camera.Clear = CameraClear.Color;
        camera.BackgroundColor = Color.White;
        list.Build(camera);
        Assert.Null(list.PaintedArea);
        figure.Enabled = false;
        camera.Clear = CameraClear.DepthOnly;
        list.Build(camera);
        Assert.Null(list.PaintedArea);

        // On the screen, the image's quad keeps to that part, each corner where the texture's own coordinate lay before.
        Show(Box(400, 300).With(new RawImage { Texture = picture }));
        list.BuildInterface();
        var whole = Corners();
        // The key is u minus v, which is least at the lower left corner, where it is 0 - 1, and
        // greatest at the upper right, where it is 1 - 0. These two corners fix the full quad
        // before it is narrowed.
        var (origin, far) = (whole.MinBy(Corner).Position, whole.MaxBy(Corner).Position);
        // Set by hand, since the draw list was only built for this camera and the picture itself
        // was not rendered.
        picture.PaintedArea = area;
        list.BuildInterface();
        foreach (var (position, uv, _) in Corners())
        {
            // The texture's v runs down while the painted area is measured upwards, hence the 1
            // minus.
            var fraction = new Vector2(uv.X, 1 - uv.Y);
            Assert.InRange(fraction.X, area.X - 1e-5f, area.Max.X + 1e-5f);
            Assert.InRange(fraction.Y, area.Y - 1e-5f, area.Max.Y + 1e-5f);
            // The place a texture coordinate had on the full quad, found by going that share of
            // the way from origin to far. If the quad were narrowed without its coordinates, the
            // picture would look stretched.
            var expected = new Vector2(origin.X + ((far.X - origin.X) * fraction.X), origin.Y + ((far.Y - origin.Y) * fraction.Y));
            Assert.True(Vector2.Distance(new Vector2(position.X, position.Y), expected) < 1e-5f, $"{position} for {fraction}");
        }

        LooseVertex[] Corners() => list.Triangles.Slice(Assert.Single(list.Draws.ToArray(), draw => draw.State.Texture == picture).First, 6).ToArray();
        static float Corner(LooseVertex corner) => corner.Uv.X - corner.Uv.Y;
        static Vertex At(Vector3 position) => new(position, Vector3.Normalize(position), Color.White) { Outline = Vector3.Normalize(position) * 1.2f };
    }

    [Fact]
    public void A_skinned_figures_painted_part_follows_its_bones_as_they_pose_it()
    {
        var picture = new RenderTexture(256, 256);
        var camera = new SceneObject("Camera").Add(new Camera { Target = picture, Clear = CameraClear.DepthOnly, FieldOfView = 20 });
        var figure = new SceneObject("Figure").At(0.5f, -0.5f, 30);
        var arm = new SceneObject("Arm");
        arm.Transform.SetParent(figure.Transform);
        Vertex[] corners = [.. ((Vector3[])[new(-1, -1, -1), new(1, -1, -1), new(0, 1, 0), new(0, -1, 1), new(0.4f, 0.2f, 0), new(1.2f, 0.3f, 0)])
            .Select((position, index) => new Vertex(position, Vector3.UnitY, Color.White) { Bone = (byte)(index < 4 ? 0 : 1) })];
        // The figure is bone 0 and the arm bone 1, matching the numbers in the vertices. The last
        // triangle joins corner 2 of the figure to both corners of the arm, so it stretches as the
        // arm swings.
        figure.Add(new SkinnedMeshRenderer(new Mesh(corners, [0, 1, 2, 0, 2, 3, 1, 3, 2, 0, 3, 1, 2, 4, 5]), new Material(), figure.Transform, arm.Transform));
        var list = new DrawList();

        // The arm swings far out, beyond the figure's resting bounds, and its hand still falls inside.
        arm.Transform.LocalPosition = new Vector3(1.5f, 0.8f, 0);
        arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
        list.Build(camera);
        var area = list.PaintedArea!.Value;
        // The area must grow with the arm but not give up and take the whole picture.
        Assert.True(area.Width < 0.75f && area.Height < 0.75f, $"{area}");
        foreach (var (corner, index) in corners.Select((corner, index) => (corner, index)))
        {
            // Each corner is moved by its own bone alone, which gives the place where the posed
            // mesh has to show it.
            var world = Vector3.Transform(corner.Position, (index < 4 ? figure : arm).Transform.LocalToWorld);
            var seen = camera.WorldToViewportPoint(world);
            Assert.True(area.Grow(-2f / 256).Contains(new Vector2(seen.X, seen.Y)), $"{seen} outside {area}");
        }
    }

    [Fact]
    public void What_has_sunk_wholly_below_an_opaque_floor_is_not_drawn()
    {
        var camera = new SceneObject("Camera").Add(new Camera { HiddenBelow = -5 });
        foreach (var height in (float[])[0, -4.8f, -8, -30])
        {
            new SceneObject("Block").At(0, height, 40).Add(new MeshRenderer(Mesh.Quad, new Material()));
        }

        var list = new DrawList();
        list.Build(camera);
        // Y.W holds the height at which an instance stands. The heights are sorted from the top
        // down, as the order of drawing is not what is tested here.
        Assert.Equal([0, -4.8f], list.Instances.ToArray().Select(instance => instance.Placement.Y.W).Order().Reverse());

        camera.Transform.Position = new Vector3(0, -15, 0);
        list.Build(camera);
        // From below the floor's height nothing may be left out, so all four blocks are drawn,
        // even the ones that were hidden from above.
        Assert.Equal(4, list.Instances.Length);
    }

    [Theory]
    [InlineData(1.1f, 100, 400, null)] // looking down on a wide floor: no sky at all
    [InlineData(0, 100, 400, -0.5f)] // looking ahead: the floor hides the bands near the view's foot alone
    [InlineData(1.1f, 10, 400, -1f)] // a floor too small to fill the view
    [InlineData(1.1f, 100, 10, -1f)] // a floor beyond the far clip
    [InlineData(1.1f, 0, 400, -1f)] // a floor of unknown extent
    public void The_sky_is_left_out_where_an_opaque_floor_hides_it(float pitch, float floorReach, float farClip, float? lowestSky)
    {
        Sky.Current = new Sky(Color.White, Color.Hex(0x8090A0), Color.Black);
        // A reach of zero becomes an empty rectangle, which stands for a floor whose extent is not
        // known and which may therefore hide nothing.
        var floor = floorReach > 0 ? new Rect(-floorReach, -floorReach, 2 * floorReach, 2 * floorReach) : default;
        var camera = new SceneObject("Camera").At(0, 20, 0)
            .Add(new Camera { HiddenBelow = -1, FloorArea = floor, FarClip = farClip });
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);

        var list = new DrawList();
        list.Build(camera);
        // With no renderer in the scene, the list's triangles are the sky's alone. Their y runs
        // upwards from -1 at the foot of the view, so -0.5 means that the lowest quarter was left
        // out.
        var sky = list.Triangles.ToArray().Select(corner => corner.Position.Y).ToArray();

        // Null means that no sky was drawn at all. With a far clip of 10 the floor, 21 below the
        // camera, is never reached, and the sky has to go all the way down to -1.
        Assert.Equal(lowestSky, sky.Length > 0 ? sky.Min() : null);
        Assert.All(list.Draws.ToArray(), draw => Assert.Equal(RenderQueue.Ground, draw.State.Queue));
    }

    [Fact]
    public void Pixels_painted_outside_the_heap_are_freed_once_up_or_when_their_texture_is_gone()
    {
        var texture = new Texture(4, 4, []);
        // Sixty-four bytes hold 4 by 4 pixels of four bytes each.
        var (sent, late) = (new NativePixels(64), new NativePixels(64));
        texture.AddPatch(0, 0, 4, 4, sent.Memory);
        // Returning the patches frees their memory, which shows in that asking for the span
        // afterwards throws.
        texture.ReturnPatches();
        Assert.Throws<ObjectDisposedException>(() => sent.GetSpan());

        // A painting that ends after its texture has gone hands its pixels straight back.
        texture.Dispose();
        texture.AddPatch(0, 0, 4, 4, late.Memory);
        Assert.Throws<ObjectDisposedException>(() => late.GetSpan());
        // The late patch must not be listed either, since its memory has already been freed.
        Assert.Empty(texture.Patches);
    }

    [Fact]
    public void A_texture_keeps_its_changed_blocks_apart_until_it_changes_whole()
    {
        using var texture = new Texture(64, 64);
        // Clears the changes that a new texture starts with, so that the blocks marked next stand
        // alone.
        texture.MarkUploaded();
        Rect[] blocks = [new(2, 2, 4, 4), new(40, 50, 8, 8)];
        Array.ForEach(blocks, texture.MarkChanged);
        Assert.Equal(blocks, texture.ChangedBlocks);
        // The blocks run from 2 to 6, and from 40 to 48 across and 50 to 58 down. One rectangle
        // around both starts at (2, 2) and measures 46 by 56.
        Assert.Equal(new Rect(2, 2, 46, 56), texture.ChangedArea);

        texture.MarkChanged();
        // Once the whole texture counts as changed, a further block adds nothing: the list stays
        // empty and the area stays full.
        texture.MarkChanged(blocks[0]);
        Assert.Empty(texture.ChangedBlocks);
        Assert.Equal(new Rect(0, 0, 64, 64), texture.ChangedArea);

        texture.MarkUploaded();
        Assert.Null(texture.ChangedArea);
        Assert.Empty(texture.ChangedBlocks);
    }

    [Fact]
    public void A_large_drawing_painted_in_bands_on_several_threads_matches_the_same_painted_whole()
    {
        // A gradient, a blur and a stroke across the bands' edges: a band painted out of place, or one that lost what lies beyond its
        // rows, would show a seam.
        const int Side = 300;
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, Side, Side));
        using var gradient = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(Side, Side), [SKColors.Navy, SKColors.Gold], SKShaderTileMode.Clamp),
            IsDither = true,
        };
        canvas.DrawRect(0, 0, Side, Side, gradient);
        using var blurred = new SKPaint { Color = SKColors.Crimson, IsAntialias = true, ImageFilter = SKImageFilter.CreateBlur(9, 9) };
        canvas.DrawCircle(150, 128, 60, blurred);
        using var line = new SKPaint { Color = SKColors.White, IsAntialias = true, IsStroke = true, StrokeWidth = 5 };
        canvas.DrawLine(10, 20, 290, 280, line);
        using var picture = recorder.EndRecording();

        // The same recording is painted both ways, so a difference can only come from the bands.
        var whole = Atlas.Add(Side, Side, paper => paper.DrawPicture(picture)).Texture;
        var banded = Atlas.Add(Side, Side, paper => paper.DrawPicture(picture), inBands: true).Texture;
        // Both paintings are still pending up to here, and their pixels can be compared only after
        // this call.
        Atlas.PaintPending();

        // A path that the band cuts is smoothed a little differently along its edges, and nowhere else.
        var differing = Enumerable.Range(0, whole.Pixels.Length).Count(i => Math.Abs(whole.Pixels[i] - banded.Pixels[i]) > 2);
        Assert.InRange(differing, 0, whole.Pixels.Length / 100);
        // Two blank textures would match as well, so this asks for a value between empty and full,
        // as the gradient and blur give.
        Assert.Contains(banded.Pixels, value => value is not 0 and not byte.MaxValue);
    }

    [Fact]
    public void A_decoded_picture_keeps_no_copy_beside_the_devices_but_one_that_may_change_does()
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(SKColors.Orange);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var decoded = Texture.Decode(png.ToArray())!;
        using var changing = new Texture(4, 4);
        Assert.Equal(4 * 4 * Texture.BytesPerPixel, decoded.Pixels.Length);
        // The upload is the turning point: until then the decoded pixels are still needed, and the
        // length was checked just before it.
        decoded.MarkUploaded();
        changing.MarkUploaded();

        Assert.Empty(decoded.Pixels);
        // A texture made empty for later changes keeps its pixels, since a further change has to
        // build on them.
        Assert.Equal(4 * 4 * Texture.BytesPerPixel, changing.Pixels.Length);
    }

    [Fact]
    public void A_picture_made_on_first_sight_is_made_once_when_shown_and_never_while_hidden_and_then_tidied_after()
    {
        var (developed, tidied) = (new List<string>(), 0);
        var shown = Texture.OnFirstSight(64, 64, picture => Develop(picture, "shown"));
        var hidden = Texture.OnFirstSight(64, 64, picture => Develop(picture, "hidden"));
        Show(Box(400, 400).WithChildren(
            Box(64, 64).With(new Image { Sprite = Sprite.FromTexture(shown) }),
            Box(64, 64).With(new Image { Sprite = Sprite.FromTexture(hidden) }).Inactive()));

        // Left out of the frame that first shows it, and drawn from the next one on.
        Assert.DoesNotContain(Canvases.BuildScreenMesh().Batches, batch => batch.Texture == shown);
        DrawFrames(3);

        Assert.Equal(["shown"], developed);
        Assert.Equal(1, tidied);
        Assert.False(shown.IsUndeveloped);
        // The hidden image sits in the same tree, so being part of the screen is not enough to
        // have its picture made.
        Assert.True(hidden.IsUndeveloped);
        Assert.Contains(Canvases.BuildScreenMesh().Batches, batch => batch.Texture == shown);
        Assert.Equal(byte.MaxValue, shown.Pixels[^1]);

        void Develop(Texture picture, string name)
        {
            // The pixels are there, at full size, before the callback runs, so it can write into
            // them directly.
            Assert.Equal(64 * 64 * Texture.BytesPerPixel, picture.Pixels.Length);
            picture.Pixels.AsSpan().Fill(byte.MaxValue);
            developed.Add(name);

            // What a picture was made with waits for the last of its screen, and is put away once.
            FirstSight.AfterTheLast(Tidy);
            // Handing in the same method twice must still run it once, as several pictures may
            // share what they were made with. The check below shows that it does not run during
            // the making.
            FirstSight.AfterTheLast(Tidy);
            Assert.Equal(0, tidied);
        }

        void Tidy() => tidied++;
    }

    [Fact]
    public void A_picture_finished_in_the_next_frame_stays_out_of_every_canvas_until_then_and_its_tidy_waits_for_it()
    {
        var (steps, tidied) = (new List<string>(), 0);
        var later = Texture.OnFirstSight(64, 64, picture => Draw(picture, "later"));
        var screenshot = Texture.OnFirstSight(64, 64, picture => Draw(picture, "screenshot"));
        var face = Sprite.FromTexture(later);
        Show(Box(400, 400).WithChildren(Box(64, 64).With(new Image { Sprite = face })));
        DrawFrames(2);
        // Two frames get as far as drawing the picture. Reading it back is left for the third, and
        // until then it counts as undeveloped.
        Assert.Equal(["later drawn"], steps);
        Assert.True(later.IsUndeveloped);
        // A picture that is half made cannot be given back, as the step still waiting writes into
        // its pixels.
        Assert.False(face.GiveBack());
        Assert.DoesNotContain(Canvases.BuildScreenMesh().Batches, batch => batch.Texture == later);
        Assert.Equal(0, tidied);

        DrawFrames(1);
        Assert.Equal(["later drawn", "later read"], steps);
        Assert.Equal((false, 1, byte.MaxValue), (later.IsUndeveloped, tidied, later.Pixels[^1]));
        Assert.Contains(Canvases.BuildScreenMesh().Batches, batch => batch.Texture == later);

        // A screenshot waits for the whole of a picture's making.
        Show(Box(64, 64).With(new Image { Sprite = Sprite.FromTexture(screenshot) }));
        Canvases.BuildScreenMesh();
        // Does at once what otherwise takes several frames, the step put off to the next frame
        // included, so a screenshot never lacks a picture.
        FirstSight.DevelopAll();
        Assert.Equal(["later drawn", "later read", "screenshot drawn", "screenshot read"], steps);
        // The second picture asked for the same tidying after the first had been tidied, so it
        // runs again and the count is 2.
        Assert.Equal((false, 2), (screenshot.IsUndeveloped, tidied));

        void Draw(Texture picture, string name)
        {
            steps.Add($"{name} drawn");
            FirstSight.AfterTheLast(Tidy);
            FirstSight.FinishNextFrame(picture, made =>
            {
                made.Pixels.AsSpan().Fill(byte.MaxValue);
                steps.Add($"{name} read");
            });
        }

        void Tidy() => tidied++;
    }

    [Fact]
    public void A_picture_made_on_first_sight_goes_back_only_once_no_image_shows_it_and_is_made_again_when_shown()
    {
        var takes = 0;
        var (texture, other) = (Texture.OnFirstSight(64, 64, _ => takes++), Texture.OnFirstSight(64, 64, _ => { }));
        var (face, copy) = (Sprite.FromTexture(texture), new DeviceCopy());
        var (first, second) = (new Image { Sprite = face }, new Image { Sprite = face });
        var raw = new RawImage { Texture = texture };
        Show(Box(400, 400).WithChildren(Box(64, 64).With(first), Box(64, 64).With(second).Inactive(), Box(64, 64).With(raw)));
        DrawFrames(2);
        texture.DeviceCopy = copy;

        // Hidden or not, an image that shows it keeps it, unless it is hidden and asked to let go too.
        Assert.False(face.GiveBack(evenIfHidden: true));
        (first.Sprite, raw.Texture) = (Sprite.FromTexture(other), null);
        // The image still holding the sprite is hidden, and without evenIfHidden that is enough to
        // keep the picture.
        Assert.False(face.GiveBack());
        second.SceneObject.Destroy();
        // Lets the removal of the destroyed image take effect before the picture is asked for
        // again.
        DrawFrames(2);
        Assert.True(face.GiveBack());

        Assert.Equal((true, true, true), (face.WaitsToBeSeen, copy.Disposed, texture.DeviceCopy is null));
        Assert.Empty(texture.Pixels);
        // Already given back, so there is nothing more to release. The next line shows that an
        // ordinary texture refuses too, since nobody could make it again.
        Assert.False(face.GiveBack());
        Assert.False(Sprite.FromTexture(new Texture(4, 4)).GiveBack());
        first.Sprite = face;
        DrawFrames(2);
        // Taken once for the first showing and once more after it had gone back.
        Assert.Equal(2, takes);
        Assert.Contains(Canvases.BuildScreenMesh().Batches, batch => batch.Texture == texture);
    }

    [Fact]
    public void Pictures_taken_on_first_sight_go_back_all_at_once_unless_a_screen_in_sight_shows_them()
    {
        var (onScreen, hidden, dropped) =
            (Texture.OnFirstSight(64, 64, _ => { }), Texture.OnFirstSight(64, 64, _ => { }), Texture.OnFirstSight(64, 64, _ => { }));
        var hiddenImage = new Image { Sprite = Sprite.FromTexture(hidden) };
        var droppedImage = new Image { Sprite = Sprite.FromTexture(dropped) };
        Show(Box(400, 400).WithChildren(
            Box(64, 64).With(new Image { Sprite = Sprite.FromTexture(onScreen) }),
            Box(64, 64).With(hiddenImage),
            Box(64, 64).With(droppedImage)));
        DrawFrames(2);
        hiddenImage.SceneObject.SetActive(false);
        droppedImage.SceneObject.Destroy();
        // One more frame lets the hiding and the destroying reach the images before the pictures
        // are looked through.
        DrawFrames(1);

        // A picture that only a closed screen shows goes too when asked, and one that nothing shows any more goes in any case.
        Assert.True(Texture.GiveBackUnshown() >= 1);
        Assert.Equal((false, false, true), (onScreen.IsUndeveloped, hidden.IsUndeveloped, dropped.IsUndeveloped));
        // The call looks through pictures beyond this test's own, so the count is only given a
        // lower bound; the flags below tell what became of these.
        Assert.True(Texture.GiveBackUnshown(evenIfHidden: true) >= 1);
        Assert.Equal((false, true), (onScreen.IsUndeveloped, hidden.IsUndeveloped));

        // Shown again, it is taken again, and can go back again.
        hiddenImage.SceneObject.SetActive(true);
        DrawFrames(2);
        Assert.False(hidden.IsUndeveloped);
        hiddenImage.SceneObject.SetActive(false);
        DrawFrames(1);
        Texture.GiveBackUnshown(evenIfHidden: true);
        Assert.True(hidden.IsUndeveloped);
    }

    /// <summary>
    /// Half the cross product of two edges is a triangle's area, and its absolute value makes the
    /// winding irrelevant. Triangles that overlap are counted twice, so the sum equals the covered
    /// area only where they lie side by side.
    /// </summary>
    private static float Area(CanvasMesh mesh) => mesh.Indices.Select(index => mesh.Vertices[index].Position).Chunk(3)
        .Sum(corners => Math.Abs(Vector2.Cross(corners[1] - corners[0], corners[2] - corners[0])) / 2);

    /// <summary>
    /// Stepping alone is not enough for a frame here: painting happens while the mesh is built, and
    /// text or pictures that settle over several frames need both.
    /// </summary>
    private void DrawFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Step();
            Canvases.BuildScreenMesh();
        }
    }

    private sealed class DeviceCopy : IDisposable
    {
        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// Counts how often the image builds its triangles and then leaves the work to the base, so
    /// what is painted stays the same.
    /// </summary>
    private sealed class CountingImage : Image
    {
        public int Builds { get; private set; }

        protected override void BuildMesh(GraphicMesh mesh)
        {
            Builds++;
            base.BuildMesh(mesh);
        }
    }

    private sealed class CountingLabel : Label
    {
        public int Builds { get; private set; }

        protected override void BuildMesh(GraphicMesh mesh)
        {
            Builds++;
            base.BuildMesh(mesh);
        }
    }

    private sealed class CountingDevice : IGraphicsDevice
    {
        public int Lists { get; private set; }

        public void Submit(DrawList list) => Lists++;

        /// <summary>
        /// Marks the texture as sent, as a real device would, so that it does not stay changed.
        /// </summary>
        public void Upload(Texture texture) => texture.MarkUploaded();

        public void ReadPixels(RenderTexture texture, Span<byte> into, int firstRow = 0) => into.Clear();
    }

    /// <summary>
    /// Writes three small drawings to a temporary folder and only then adds that folder to the
    /// sprite library, so Get can find them by file name. Disposing it deletes the files, so a test
    /// keeps it until its last use of the sprites.
    /// </summary>
    private sealed class SpriteFolder : IDisposable
    {
        private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

        public SpriteFolder()
        {
            File.WriteAllText(
                Path.Combine(folder.FullName, "test-disc.svg"),
                """<svg xmlns="http://www.w3.org/2000/svg" width="32" height="32" data-slice="8 9 10 11"><circle r="30"/></svg>""");
            File.WriteAllText(
                Path.Combine(folder.FullName, "test-backdrop.svg"),
                """<svg xmlns="http://www.w3.org/2000/svg" width="1920" height="1080"><rect width="1920" height="1080"/></svg>""");
            File.WriteAllText(
                Path.Combine(folder.FullName, "test-wedge.svg"),
                """<svg xmlns="http://www.w3.org/2000/svg" width="64" height="32" data-cover="32 32 0 0 64 0"><path d="M32 32L8 0L56 0Z"/></svg>""");
            SpriteLibrary.AddFolder(folder.FullName);
        }

        public string Folder => folder.FullName;

        public void Dispose() => folder.Delete(recursive: true);
    }

    /// <summary>A kept mesh must be what painting the canvas afresh gives.</summary>
    private static void AssertPaintedAsAfresh(CanvasMesh fresh, CanvasMesh mesh)
    {
        Assert.Equal(fresh.Vertices, mesh.Vertices);
        Assert.Equal(fresh.Indices, mesh.Indices);
        // Only the order of textures is compared, so batches may be equal in every other respect
        // or not; a test that needs their ranges checks them itself.
        Assert.Equal(fresh.Batches.Select(batch => batch.Texture), mesh.Batches.Select(batch => batch.Texture));
        Assert.Equal(fresh.CoversScreen, mesh.CoversScreen);
    }
}
