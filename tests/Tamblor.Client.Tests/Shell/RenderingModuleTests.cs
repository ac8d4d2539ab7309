/*
 * Checks when, how often and at what size the live pictures of 3D models are drawn. Each test
 * makes a headless host, loads the module through LoadModule, asks ObjectRendering for pictures
 * and steps the host frame by frame, while CountingDevice counts the passes into each picture's
 * texture. A picture gets a pass when the menus are not pausing, it is not paused itself, it was
 * marked as shown and something in it changed, so the tests set ShownInFrame and turn the models
 * before each step.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Shell;

namespace Tamblor.Client.Tests.Shell;

public sealed class RenderingModuleTests
{
    [Fact]
    public void Live_models_stand_in_a_row_and_are_drawn_at_most_once_a_frame_while_neither_they_nor_the_menus_pause()
    {
        using var host = new HeadlessHost();
        var device = new CountingDevice();
        var module = LoadModule(device);

        var models = Enumerable.Range(0, 3).Select(index => Model($"model-{index}")).ToList();
        var pictures = models.Select(model => ObjectRendering.Realtime(new RenderRealtimeData(model, 8, 4))!).ToList();
        // The models are set 10 units apart along X, starting at 1000.
        Assert.Equal([1000f, 1010f, 1020f], models.Select(model => model.Transform.Position.X));
        // A request for 8 x 4 yields a texture four times as large each way, 32 x 16.
        Assert.Equal((32, 16), (pictures[0].renderTexture!.Width, pictures[0].renderTexture!.Height));
        // A model has one live picture: asking again returns the first one, and the new size of 64
        // x 64 is ignored.
        Assert.Same(pictures[0], ObjectRendering.Realtime(new RenderRealtimeData(models[0], 64, 64)));

        pictures[1].Paused = true;
        // Half a second is far longer than the drawing interval, so the rate limit holds no frame
        // back and 4 frames can give 4 passes.
        host.Clock.FrameLength = TimeSpan.FromSeconds(0.5);
        ShowFrames(4);
        // The module starts out paused. Nothing is drawn until the toggle is fired with false.
        Assert.Empty(device.Drawn);

        GlobalEvents.Fire(EventConstants.Rendering.RENDER_PAUSE_TOGGLE, false);
        ShowFrames(4);
        // The picture paused by itself stays at 0 even after the menus resume; it has no entry in
        // Drawn, which is why the count is read with a default.
        Assert.Equal([4, 0, 4], pictures.Select(picture => device.Drawn.GetValueOrDefault(picture.renderTexture!)));

        // A model that its owner has moved elsewhere is still the module's to destroy.
        models[2].SceneObject.Transform.SetParent(null);
        Assert.True(module.Unload().IsCompletedSuccessfully);
        Assert.All(models, model => Assert.Null(model.GameObject));
        Assert.DoesNotContain(Scene.Roots, root => root.Name is "Object Renderer" or "model-2");

        void ShowFrames(int frames)
        {
            // Turned a little in every frame, since a picture that would come out the same is not drawn again.
            for (var frame = 0; frame < frames; frame++)
            {
                models.ForEach(model => model.RotationOffset += Vector3.UnitY);
                // The mark has to be set before the step, in the current frame's number, since a
                // picture that is not on show is not drawn.
                pictures.ForEach(picture => picture.renderTexture!.ShownInFrame = Time.FrameCount);
                host.Step();
            }
        }
    }

    // The processor drawing changes neither the rate nor the size. A frame that only reaches the interval waits for the next.
    [Theory]
    [InlineData(1 / 60.0, 12, 11)]
    [InlineData(1 / 120.0, 12, 5)]
    [InlineData(1 / 30.0, 12, 12)]
    public void Live_pictures_are_drawn_at_the_screens_rate_at_full_size_wherever_the_drawing_is_done(
        double frameSeconds, int frames, int passes)
    {
        using var host = new HeadlessHost();
        var device = new CountingDevice { DrawsOnProcessor = true };
        var module = LoadModule(device);
        var model = Model("model");
        var picture = ObjectRendering.Realtime(new RenderRealtimeData(model, 8, 4))!;
        Assert.Equal((32, 16), (picture.renderTexture!.Width, picture.renderTexture!.Height));

        GlobalEvents.Fire(EventConstants.Rendering.RENDER_PAUSE_TOGGLE, false);
        // The counts fit an interval of 1/60 s whose leftover time carries over. At 1/120 s the
        // second frame only reaches the interval, the third passes it and draws, and then every
        // other frame does: 3, 5, 7, 9 and 11, so 5 of 12. At 1/60 s just the first frame waits,
        // which gives 11.
        host.Clock.FrameLength = TimeSpan.FromSeconds(frameSeconds);
        for (var frame = 0; frame < frames; frame++)
        {
            model.RotationOffset += Vector3.UnitY;
            picture.renderTexture.ShownInFrame = Time.FrameCount;
            host.Step();
        }

        Assert.Equal(passes, device.Drawn.GetValueOrDefault(picture.renderTexture));

        // Out of sight it waits, and it is drawn as it is shown again, before any camera draws the screen.
        host.Clock.FrameLength = TimeSpan.FromSeconds(1 / 30.0);
        for (var frame = 0; frame < 3; frame++)
        {
            // The model turns but ShownInFrame is left alone, so the changes pile up without a
            // pass.
            model.RotationOffset += Vector3.UnitY;
            host.Step();
        }

        Assert.Equal(passes, device.Drawn[picture.renderTexture]);
        picture.renderTexture.ShownInFrame = Time.FrameCount;
        // Runs the cameras without a host step, so the one extra pass must come from the drawing
        // of the screen itself.
        Engine.Graphics.RenderCameras();
        Assert.Equal(passes + 1, device.Drawn[picture.renderTexture]);

        // One that no screen has shown yet is not drawn at all, until something reads it.
        var other = Model("other");
        var unseen = ObjectRendering.Realtime(new RenderRealtimeData(other, 8, 4))!.renderTexture!;
        host.Step(2);
        Assert.False(device.Drawn.ContainsKey(unseen));
        unseen.ReadBack();
        Assert.Equal(1, device.Drawn[unseen]);
        Assert.True(module.Unload().IsCompletedSuccessfully);
    }

    // Shown at 8 x 4 of its 32 x 16: half as large again, in sixteenths of its own size. A showing whose size is unknown takes it whole.
    [Fact]
    public void A_live_picture_is_drawn_at_about_the_size_shown_grows_at_once_and_shrinks_only_well_below_it()
    {
        using var host = new HeadlessHost();
        var device = new CountingDevice();
        var module = LoadModule(device);
        var model = Model("model");
        var picture = ObjectRendering.Realtime(new RenderRealtimeData(model, 8, 4))!.renderTexture!;
        GlobalEvents.Fire(EventConstants.Rendering.RENDER_PAUSE_TOGGLE, false);
        host.Clock.FrameLength = TimeSpan.FromSeconds(1 / 30.0);

        (int, int)[] drawn =
        [
            .. ((Vector2?[])[new(8, 4), new(7, 3.5f), new(4, 2), new(40, 20), new(4, 2), null])
                .Select(shown => Show(shown)),
        ];

        Assert.Equal([(12, 6), (12, 6), (6, 3), (32, 16), (6, 3), (32, 16)], drawn);
        // The texture keeps its full size throughout; just the part of it that is drawn into
        // changes.
        Assert.Equal((32, 16), (picture.Width, picture.Height));

        // A picture drawn at a new size is drawn again, even where nothing in it moved.
        var passes = device.Drawn[picture];
        // The last showing drew at 32 x 16, so this one changes the size to 6 x 3. It runs two
        // frames but adds one pass, as the second frame finds nothing changed.
        Show(new Vector2(4, 2), turn: false);
        Assert.Equal(passes + 1, device.Drawn[picture]);
        Show(new Vector2(4, 2), turn: false);
        Assert.Equal(passes + 1, device.Drawn[picture]);
        Assert.True(module.Unload().IsCompletedSuccessfully);

        (int, int) Show(Vector2? shown, bool turn = true)
        {
            for (var frame = 0; frame < 2; frame++)
            {
                model.RotationOffset += turn ? Vector3.UnitY : Vector3.Zero;
                picture.ShownInFrame = Time.FrameCount;
                if (shown is { } size)
                {
                    picture.NoteShownSize(size);
                }

                host.Step();
            }

            return (picture.DrawnWidth, picture.DrawnHeight);
        }
    }

    /// <summary>
    /// Events are global, so they are reset before the module subscribes, and the counting device
    /// is in place before the module can draw. Callers make their HeadlessHost first.
    /// </summary>
    private static RenderingModule LoadModule(CountingDevice device)
    {
        GlobalEvents.Reset();
        OrvekEvents.Init();
        Engine.Graphics.Device = device;
        var module = new RenderingModule();
        Assert.True(module.Load().IsCompletedSuccessfully);
        return module;
    }

    private static Renderable Model(string name) => new SceneObject(name).Add(new Renderable { PositionOffset = new Vector3(0, 1, 5) });

    /// <summary>
    /// Draws nothing and counts the passes by target texture. Lists without a target, which go to
    /// the screen, are left out of the count.
    /// </summary>
    private sealed class CountingDevice : IGraphicsDevice
    {
        public Dictionary<RenderTexture, int> Drawn { get; } = [];

        public bool DrawsOnProcessor { get; init; }

        public void Submit(DrawList list)
        {
            if (list.Camera.Target is { } target)
            {
                Drawn[target] = Drawn.GetValueOrDefault(target) + 1;
            }
        }

        public void Upload(Texture texture)
        {
        }

        public void ReadPixels(RenderTexture texture, Span<byte> into, int firstRow = 0)
        {
        }
    }
}
