using System.Buffers;
using System.Runtime.InteropServices;
using Tamblor.Content.Effects;
using Tamblor.Content.Modelling;
using Tamblor.Desktop;
using Tamblor.Desktop.Drawing;

namespace Tamblor.Playthrough.Tests;

public sealed class WindowTests
{
    private static readonly Color Card = Color.Hex(0x22337A);

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public Task A_lit_scene_and_a_live_portrait_are_drawn_under_a_canvas(float renderScale) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        GameRandom.Seed(3);
        Engine.Graphics.RenderScale = renderScale;
        Sky.Current = new Sky(Color.Hex(0x3D9BFF), Color.Hex(0xD8F4FF), Color.Hex(0x7CCBFF));
        new Template("island", SampleScene.Island).Instantiate();
        var camera = new SceneObject("Camera").At(0, 3.4f, -5.6f).Rotated(25, 0, 0).Add(new Camera { FieldOfView = 42 });
        RectTransform.Create("Canvas").With(new Canvas()).WithChildren(
            RectTransform.Create("Card", 260, 260).With(new RoundedBox { Radius = 32, Fill = Card }).At(-790, 370, 0).As(out var card),
            RectTransform.Create("Picture", 240, 240).With(new RawImage { Texture = LivePortrait() }).At(-790, 370, 0),
            Particles.Stars.CanvasEmitter(out _).At(790, 370, 0));
        RectTransform.Create("Tag", 300, 60).With(new Canvas { Mode = CanvasMode.World }).At(0, 1.9f, -0.3f).Scaled(0.005f).WithChildren(
            RectTransform.Create("Name", 300, 60).With(new Label { Text = "Ember", FontSize = 40, Style = TextStyle.Outlined }));

        game.Step(12);
        game.Screenshot($"lit-scene-{renderScale * 100}");

        var picture = ((DesktopHost)game.Host).Capture();
        var grass = picture.PixelAt(camera.WorldToScreenPoint(new Vector3(3, 0, -1)).AsVector2());
        var sky = picture.PixelAt(new Vector2(Screen.Width / 2, Screen.Height - 4));
        var middle = Widgets.CentreOf(card);
        Assert.True(grass.G > grass.R && grass.G > grass.B, $"The ground is {grass}.");
        Assert.True(sky.B > sky.R, $"The sky is {sky}.");
        Assert.NotEqual(Card.Pack(), picture.PixelAt(middle).Pack());
        Assert.Equal(Card.Pack(), picture.PixelAt(middle + new Vector2(-70, -60)).Pack());
    });

    /// <summary>The frames behind a loading screen draw with every state once, and must leave the window and the state as they were.</summary>
    [Fact]
    public Task Readying_the_drivers_states_changes_nothing_that_a_frame_draws() => Scenario.Run(() =>
    {
        const int Frames = 40;
        using var game = GameDriver.InWindow();
        GameRandom.Seed(3);
        Sky.Current = new Sky(Color.Hex(0x3D9BFF), Color.Hex(0xD8F4FF), Color.Hex(0x7CCBFF));
        new Template("island", SampleScene.Island).Instantiate();
        new SceneObject("Camera").At(0, 3.4f, -5.6f).Rotated(25, 0, 0).Add(new Camera { FieldOfView = 42 });
        RectTransform.Create("Canvas").With(new Canvas()).WithChildren(
            RectTransform.Create("Card", 260, 260).With(new RoundedBox { Radius = 32, Fill = Card }).At(-790, 370, 0),
            RectTransform.Create("Picture", 240, 240).With(new RawImage { Texture = LivePortrait() }).At(-790, 370, 0));
        game.Step(12);
        var host = (DesktopHost)game.Host;
        using var plain = host.Capture();

        // Each capture draws the frame again at the same moment, after the device has used its share of the frame on the states.
        for (var frame = 0; frame < Frames; frame++)
        {
            Engine.Graphics.Device!.WarmUpStates();
            using var warmed = host.Capture();
            Assert.True(plain.Pixels.AsSpan().SequenceEqual(warmed.Pixels), $"Frame {frame} behind the loading screen drew differently.");
        }
    });

    /// <summary>Solid meshes are drawn program by program rather than in the list's order, and must look the same.</summary>
    [Fact]
    public Task Solid_meshes_drawn_program_by_program_look_as_in_the_lists_order() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        ShowIsland([(new(-2.2f, 0, 0.8f), 150), (new(2.2f, 0, 0.8f), 230), (new(-0.9f, 0, 0.8f), 20)]);
        game.Step(12);
        var host = (DesktopHost)game.Host;
        using var grouped = host.Capture();
        try
        {
            SolidDraws.KeepListOrder = true;
            using var inOrder = host.Capture();
            Assert.True(grouped.Pixels.AsSpan().SequenceEqual(inOrder.Pixels), "The solid meshes drew differently by program.");
        }
        finally
        {
            SolidDraws.KeepListOrder = false;
        }
    });

    /// <summary>
    /// Without a graphics card, a large list is drawn into the window by two threads, each with a part of its solid meshes; it must
    /// look exactly as drawn on one, with neither part missing nor drawn over what comes after it, and as a frame handed to the
    /// rasterizer whole. A see-through figure parts the figures' solid meshes in two runs, the ground's follow them, and see-through
    /// draws come after all: shadows, a mark, sparks, and a pane across the whole view that shows whatever reached the rasterizer
    /// too late.
    /// </summary>
    [Fact]
    public Task A_world_drawn_on_two_threads_looks_as_drawn_on_one_and_as_handed_over_whole() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        ShowIsland([.. Enumerable.Range(0, 10).Select(at => (new Vector3((at % 5 * 1.1f) - 2.2f, 0, (at / 5 * 1.4f) - 0.2f), at * 67f))]);
        SampleScene.Figure().At(0.5f, 0, -1).Rotated(0, 40, 0).Get<SkinnedMeshRenderer>()!.Material = Materials.Glass;
        foreach (var at in (ReadOnlySpan<float>)[-2.7f, -1.6f, 1.6f, 2.7f])
        {
            SampleScene.Figure().At(at, 0, -1.2f).Rotated(0, at * 50, 0);
        }

        Models.Model("Pane", Mesh.GroundQuad, Materials.Transparent.Colored(Color.White.WithAlpha(0.3f))).At(0, 1.6f, -3.5f)
            .Rotated(-65, 0, 0).Scaled(12);
        RectTransform.Create("Canvas").With(new Canvas()).WithChildren(
            RectTransform.Create("Card", 260, 260).With(new RoundedBox { Radius = 32, Fill = Card }).At(-790, 370, 0));
        game.Step(12);
        Engine.Graphics.Device!.ExpectWorld(large: true);
        Engine.Graphics.Device.WarmUpStates();
        game.Screenshot("two-threads");
        var host = (DesktopHost)game.Host;
        if (!Engine.Graphics.DrawsOnProcessor)
        {
            return;
        }

        try
        {
            // Several frames, as the parts move from frame to frame.
            for (var frame = 0; frame < 4; frame++)
            {
                var (splitBefore, wholeBefore) = (SplitDraws.Count, SplitDraws.WholeFrames);
                (SplitDraws.Enabled, SplitDraws.Road) = (true, HandOverRoad.InParts);
                using var split = host.Capture();
                Assert.True(SplitDraws.Count > splitBefore, "The world was not drawn on two threads.");
                SplitDraws.Enabled = false;
                using var oneThread = host.Capture();
                Assert.True(oneThread.Pixels.AsSpan().SequenceEqual(split.Pixels), $"Frame {frame} drew differently on two threads.");
                SplitDraws.Road = HandOverRoad.Whole;
                using var whole = host.Capture();
                Assert.True(SplitDraws.WholeFrames > wholeBefore, "No frame was handed over whole.");
                Assert.True(whole.Pixels.AsSpan().SequenceEqual(split.Pixels), $"Frame {frame} drew differently handed over whole.");
            }

            // Both threads' draws are counted; the sparks move on between the two frames.
            (SplitDraws.Enabled, SplitDraws.Road) = (true, HandOverRoad.InParts);
            game.StepDrawn(2);
            var (splitCalls, splitTriangles) = (host.DrawCalls, host.Triangles);
            SplitDraws.Enabled = false;
            game.StepDrawn(2);
            Assert.InRange(splitCalls, host.DrawCalls - 4, host.DrawCalls + 4);
            Assert.InRange(splitTriangles, host.Triangles * 0.99, host.Triangles * 1.01);
        }
        finally
        {
            (SplitDraws.Enabled, SplitDraws.Road) = (true, HandOverRoad.Chosen);
        }
    });

    /// <summary>
    /// A match has stretches without a list large enough to split, such as a banner over the whole screen; the world must still be
    /// drawn on two threads after them, as the drawing thread is made only behind a loading screen.
    /// </summary>
    [Fact]
    public Task A_world_is_drawn_on_two_threads_again_after_seconds_without_a_large_list() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        ShowIsland([.. Enumerable.Range(0, 10).Select(at => (new Vector3((at % 5 * 1.1f) - 2.2f, 0, (at / 5 * 1.4f) - 0.2f), at * 67f))]);
        game.Step(12);
        Engine.Graphics.Device!.ExpectWorld(large: true);
        Engine.Graphics.Device.WarmUpStates();
        if (!Engine.Graphics.DrawsOnProcessor)
        {
            return;
        }

        var camera = Scene.FindAll<Camera>().Single();
        camera.Enabled = false;
        game.StepDrawn(200);
        camera.Enabled = true;
        var splitBefore = SplitDraws.Count;
        game.StepDrawn(2);
        Assert.True(SplitDraws.Count > splitBefore, "The world was drawn on one thread after a while without a large list.");
    });

    /// <summary>
    /// A mesh's vertex array keeps pointing at its instances from frame to frame; when more instances are drawn than their buffer
    /// holds, the buffer is made anew, and every array must follow it.
    /// </summary>
    [Fact]
    public Task A_frame_after_the_instances_outgrew_their_buffer_draws_as_before() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        GameRandom.Seed(3);
        Sky.Current = new Sky(Color.Hex(0x3D9BFF), Color.Hex(0xD8F4FF), Color.Hex(0x7CCBFF));
        new Template("island", SampleScene.Island).Instantiate();
        new SceneObject("Camera").At(0, 3.4f, -5.6f).Rotated(25, 0, 0).Add(new Camera { FieldOfView = 42 });
        var block = MeshBuilder.Make(m => m.Box(0.3f, 0.3f, 0.3f, 0.05f).Painted(Color.White, Color.White));
        var marker = Models.Model("Marker", block, Materials.Block).At(-1, 0.5f, -1);
        game.Step(12);
        var host = (DesktopHost)game.Host;
        marker.At(1, 0.5f, -1);
        using var moved = host.Capture();
        marker.At(-1, 0.5f, -1);
        using var before = host.Capture();

        var crowd = new SceneObject("Crowd").WithChildren(Enumerable.Range(0, 3000).Select(i =>
            Models.Model("Pebble", block, Materials.Block).At((i % 100 * 0.07f) - 3.5f, 0.4f, (i / 100 * 0.07f) - 1).Scaled(0.1f)));
        using (var crowded = host.Capture())
        {
            Assert.False(before.Pixels.AsSpan().SequenceEqual(crowded.Pixels), "The crowd was not drawn.");
        }

        crowd.SetActive(false);
        using var after = host.Capture();
        Assert.True(before.Pixels.AsSpan().SequenceEqual(after.Pixels), "The frame after the crowd drew differently.");
        marker.At(1, 0.5f, -1);
        using var movedAfter = host.Capture();
        Assert.True(moved.Pixels.AsSpan().SequenceEqual(movedAfter.Pixels), "A moved mesh was drawn where it had been.");
    });

    /// <summary>
    /// A frame's picture is left to the rasterizer and shown as the next frame first draws into the window. The window must show each
    /// frame whole, its last draws and a picture drawn into a texture while it was still being filled included, and a capture must
    /// read the frame as it stands, not the one that waited.
    /// </summary>
    [LinuxFact]
    public Task The_window_shows_each_frame_whole_and_a_capture_the_latest() => Scenario.Run(() =>
    {
        using var screen = new VirtualScreen();
        Assert.Equal(0, SetEnvironment("DISPLAY", screen.Display, overwrite: 1));
        using var game = GameDriver.InWindow();
        ShowIsland([(new(-1.2f, 0, 0.8f), 150), (new(1.2f, 0, 0.8f), 230)]);
        RectTransform.Create("Canvas").With(new Canvas()).WithChildren(
            RectTransform.Create("Card", 260, 260).With(new RoundedBox { Radius = 32, Fill = Card }).At(-790, 370, 0).As(out var card),
            RectTransform.Create("Picture", 240, 240).With(new RawImage { Texture = LivePortrait() }).At(-790, 370, 0));
        game.Step(12);
        var host = (DesktopHost)game.Host;
        host.DrawsFrames = true;
        var (there, elsewhere) = (new Vector3(-790, 370, 0), new Vector3(790, -370, 0));

        // A capture draws the moment again, which is what the frame that it shows drew.
        game.Step();
        using (var same = host.Capture())
        {
            AssertShown(same, "the last frame");
        }

        card.At(elsewhere.X, elsewhere.Y, 0);
        game.Step();
        card.At(there.X, there.Y, 0);
        using (var current = host.Capture())
        {
            var corner = new Vector2(-70, -60);
            Assert.Equal(Card.Pack(), current.PixelAt(Widgets.CentreOf(card) + corner).Pack());
            card.At(elsewhere.X, elsewhere.Y, 0);
            Assert.NotEqual(Card.Pack(), current.PixelAt(Widgets.CentreOf(card) + corner).Pack());
        }

        using var waited = host.Capture();
        AssertShown(waited, "the frame that waited while the capture was taken");

        void AssertShown(Texture picture, string what)
        {
            XSync(GlxCurrentDisplay(), discard: 0);
            var (left, top, width, height) = screen.Geometry("Tamblor");
            Assert.Equal((picture.Width, picture.Height), (width, height));
            var shown = ScreenFile.ReadRgb(screen.ScreenPath, left, top, width, height);
            var differing = Enumerable.Range(0, width * height).Count(pixel =>
                !shown.AsSpan(pixel * 3, 3).SequenceEqual(picture.Pixels.AsSpan(pixel * 4, 3)));
            Assert.True(differing == 0, $"The window shows {differing} pixels otherwise than {what} was drawn.");
        }
    });

    [Fact]
    public Task A_film_halved_through_a_room_of_any_size_matches_one_halved_whole() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        var film = LivePortrait();
        Scene.FindAll<Camera>().Single(camera => camera.Target == film).Render();

        var whole = film.ReadBack();
        var halved = film.ReadBackHalved();
        Assert.Contains(halved.Pixels, value => value > 0);
        Assert.Equal(Halved(whole), halved.Pixels);

        // Bands of 2 and of 6 rows, the last band short of a full one, the whole film, and more than it.
        foreach (var rows in (int[])[2, 6, film.Height, film.Height + 3])
        {
            var room = new uint[(film.Width * rows) + 1];
            Assert.Equal(halved.Pixels, film.ReadBackHalved(room: room).Pixels);
        }

        static byte[] Halved(Texture picture)
        {
            var (width, rowBytes) = (picture.Width / 2, picture.Width * Texture.BytesPerPixel);
            var half = new byte[width * (picture.Height / 2) * Texture.BytesPerPixel];
            for (var i = 0; i < half.Length; i++)
            {
                var (pixel, channel) = Math.DivRem(i, Texture.BytesPerPixel);
                var (y, x) = Math.DivRem(pixel, width);
                var corner = (2 * y * rowBytes) + (2 * x * Texture.BytesPerPixel) + channel;
                var sum = picture.Pixels[corner] + picture.Pixels[corner + Texture.BytesPerPixel]
                    + picture.Pixels[corner + rowBytes] + picture.Pixels[corner + rowBytes + Texture.BytesPerPixel];
                half[i] = (byte)((sum + 2) / 4);
            }

            return half;
        }
    });

    /// <summary>
    /// New glyphs go up to the atlas's page as soon as they are painted, before the world draws with the page: they must show in
    /// the frame that painted them and in the next, on the screen's canvas and on a world's, and the older ones with them.
    /// </summary>
    [Fact]
    public Task Glyphs_painted_in_a_frame_show_in_it() => Scenario.Run(() =>
    {
        const float TagHeight = 1.9f;
        using var game = GameDriver.InWindow();
        ShowIsland([(new(0, 0, 0.8f), 150)]);
        RectTransform.Create("Tag", 300, 60).With(new Canvas { Mode = CanvasMode.World }).At(0, TagHeight, -0.3f).Scaled(0.005f)
            .WithChildren(RectTransform.Create("Name", 300, 60).With(new Label { Text = "Ember", FontSize = 40 }).As(out var tag));
        RectTransform.Create("Canvas").With(new Canvas()).WithChildren(
            RectTransform.Create("Card", 600, 160).With(new RoundedBox { Radius = 32, Fill = Card }).At(0, 300, 0).WithChildren(
                RectTransform.Create("Old", 560, 60).With(new Label { Text = "Ember", FontSize = 48 }).At(0, 40, 0).As(out var old),
                RectTransform.Create("New", 560, 60).With(new Label { Text = "", FontSize = 48 }).At(0, -40, 0).As(out var fresh)));
        game.Step(4);
        var host = (DesktopHost)game.Host;
        var above = Camera.Main!.WorldToScreenPoint(new Vector3(0, TagHeight, -0.3f));
        var tagArea = new Rect(above.X - 150, above.Y - 40, 300, 80);
        var shown = (Old: BrightIn(((RectTransform)old.Transform).WorldRect), Tag: BrightIn(tagArea));
        Assert.True(shown.Tag > 50, "The world's label is missing.");

        // Letters that no label has shown yet.
        fresh.Require<Label>().Text = "QUIZ jewxyk";
        tag.Require<Label>().Text = "Quizjaw";
        game.Step();
        foreach (var frame in (string[])["that painted them", "after"])
        {
            Assert.True(BrightIn(((RectTransform)fresh.Transform).WorldRect) > 200, $"The new glyphs on the screen are missing in the frame {frame}.");
            Assert.True(BrightIn(tagArea) > shown.Tag / 2, $"The new glyphs in the world are missing in the frame {frame}.");
            Assert.Equal(shown.Old, BrightIn(((RectTransform)old.Transform).WorldRect));
            game.Step();
        }

        // The white of the glyphs within an area of the window as it stands.
        int BrightIn(Rect area)
        {
            using var picture = host.Capture();
            var bright = 0;
            for (var y = (int)area.Y; y < (int)area.Max.Y; y++)
            {
                for (var x = (int)area.X; x < (int)area.Max.X; x++)
                {
                    var pixel = picture.PixelAt(new Vector2(x, y));
                    bright += pixel.R > 0.9f && pixel.G > 0.9f && pixel.B > 0.9f ? 1 : 0;
                }
            }

            return bright;
        }
    });

    /// <summary>A large picture that is let go of lends its memory on the device to the next of its size, which must show none of it.</summary>
    [Fact]
    public Task A_large_picture_shows_nothing_of_the_one_of_its_size_let_go_before_it() => Scenario.Run(() =>
    {
        const int Side = 1024;
        using var game = GameDriver.InWindow();
        var image = new RawImage();
        RectTransform.Create("Canvas").With(new Canvas()).WithChildren(RectTransform.Create("Picture", 400, 400).With(image).As(out var shown));
        var middle = Widgets.CentreOf(shown);
        var host = (DesktopHost)game.Host;

        // Red all over, then one that is blank but for a corner, then one that brings green pixels of its own.
        var red = Texture.DeviceOnly(Side, Side);
        red.AddPatch(0, 0, Side, Side, Filled(Color.Hex(0xFF0000)));
        image.Texture = red;
        game.Step(2);
        using (var first = host.Capture())
        {
            Assert.Equal(Color.Hex(0xFF0000).Pack(), first.PixelAt(middle).Pack());
        }

        foreach (var (next, expected) in (IEnumerable<(Texture, Color?)>)[(Cornered(), null), (Green(), Color.Hex(0x00FF00))])
        {
            image.Texture!.Dispose();
            image.Texture = null;
            game.Step(2);
            using var empty = host.Capture();
            image.Texture = next;
            game.Step(2);
            using var drawn = host.Capture();
            Assert.Equal((expected ?? empty.PixelAt(middle)).Pack(), drawn.PixelAt(middle).Pack());
        }

        static Texture Cornered()
        {
            var blank = Texture.DeviceOnly(Side, Side);
            blank.AddPatch(0, 0, 4, 4, Filled(Color.White, 4));
            return blank;
        }

        static Texture Green()
        {
            var green = new Texture(Side, Side);
            MemoryMarshal.Cast<byte, uint>(green.Pixels.AsSpan()).Fill(Color.Hex(0x00FF00).Pack());
            return green;
        }

        // Rented, as a patch's pixels are, since the device gives them back.
        static Memory<byte> Filled(Color color, int side = Side)
        {
            var pixels = ArrayPool<byte>.Shared.Rent(side * side * Texture.BytesPerPixel).AsMemory(0, side * side * Texture.BytesPerPixel);
            MemoryMarshal.Cast<byte, uint>(pixels.Span).Fill(color.Pack());
            return pixels;
        }
    });

    [DllImport("libc", EntryPoint = "setenv", BestFitMapping = false)]
    private static extern int SetEnvironment(
        [MarshalAs(UnmanagedType.LPStr)] string name, [MarshalAs(UnmanagedType.LPStr)] string value, int overwrite);

    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static extern nint GlxCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    private static RenderTexture LivePortrait()
    {
        const float Studio = 1000;
        var portrait = new RenderTexture(512, 512);
        new Template("figure", SampleScene.Figure).Instantiate().At(Studio, 0, 0).Rotated(0, 160, 0).SetLayerRecursively(Layers.Renderable);
        new SceneObject("Portrait").At(Studio, 0.85f, -10).Add(new Camera
        {
            FieldOfView = 10,
            CullingMask = Layers.Mask(Layers.Renderable),
            Clear = CameraClear.DepthOnly,
            Target = portrait,
        });
        return portrait;
    }

    /// <summary>The sample island under its sky, figures standing on it where given, and a camera that sees them all from above.</summary>
    private static void ShowIsland(ReadOnlySpan<(Vector3 At, float Turn)> figures)
    {
        GameRandom.Seed(3);
        Sky.Current = new Sky(Color.Hex(0x3D9BFF), Color.Hex(0xD8F4FF), Color.Hex(0x7CCBFF));
        new Template("island", SampleScene.Island).Instantiate();
        foreach (var (at, turn) in figures)
        {
            new Template("figure", SampleScene.Figure).Instantiate().At(at.X, at.Y, at.Z).Rotated(0, turn, 0);
        }

        new SceneObject("Camera").At(0, 3.4f, -5.6f).Rotated(25, 0, 0).Add(new Camera { FieldOfView = 42 });
    }
}
