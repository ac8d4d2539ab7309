/*
 * Checks the pictures that the game takes of characters and cosmetics: stills that are delivered
 * once, and live ones kept under an id. Most tests build a Services, which starts the rendering
 * module and its two components, then make requests and step the game until the pictures arrive.
 * Requests go through static renderers and global events, so the services must be loaded first and
 * unloaded before the game ends. Other tests cover resting models, a device that draws on the
 * processor, and the render scale on a slow machine.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using Tamblor.Common.Data;
using Tamblor.Content.Characters;
using Tamblor.Content.UI;
using Platform = Tamblor.Engine.Platform;

namespace Tamblor.Playthrough.Tests;

public sealed class RendererTests
{
    /// <summary>
    /// An item id that must stay out of the cosmetic database, since one test depends on its lookup
    /// failing.
    /// </summary>
    private const ushort Unknown = 777;

    /// <summary>
    /// Uses item 199 in all four slots. Another test expects the bomb with this id to be named
    /// "practice-bomb".
    /// </summary>
    private static readonly Loadout Sparring = new(199, 199, 199, 199);

    [Fact]
    public Task A_live_character_shows_with_its_bomb_and_turns_back_after_a_drag() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var services = new Services(game);
        Client.Collection.LoadoutRenderer left = null!, right = null!;
        RawImage still = null!;
        new Template("stage", () => Kit.Screen(
            CanvasOrder.Lobby,
            Kit.Backdrop(),
            CharacterWidgets.Loadout(out left, "left", 720).Pin(Align.Left, 40),
            Kit.Render(out still, 256, 256).Pin(Align.Center),
            CharacterWidgets.Loadout(out right, "right", 720).Pin(Align.Right, 40))).Instantiate();
        // Counts the callback over the whole test. It must still be 1 after the left character is
        // changed near the end.
        var firstRenders = 0;
        left.SubOnFirstRender(() => firstRenders++);
        left.Set(Loadout.Default, Animal.Dovuv);
        right.Set(Sparring, Animal.Bjorn);
        using var avatar = Still(Animal.Giro, picture => still.Texture = picture);
        game.WaitUntil(() => firstRenders == 1 && avatar.Rendered);

        // A still keeps the size that it was taken at, the quality's multiplier included.
        Assert.Equal((MannequinRenderData.StillName, 128 * 4, 128 * 4), (avatar.Texture!.Name, avatar.Texture.Width, avatar.Texture.Height));
        game.StepDrawn(6);
        game.Screenshot("characters-live");
        // A texture can exist and still be empty, so the bomb's pixels are read back and at least
        // one byte must be above zero.
        Assert.Contains(((RenderTexture)left.bombImage.Texture!).ReadBack().Pixels, value => value > 0);

        var middle = Widgets.CentreOf(left.SceneObject);
        // A drag of 100 pixels to the right turns the left character to a negative yaw. It must
        // still hold that after 3.5 seconds and be back at exactly 0 another 1.2 seconds later.
        // The right one must not move at all.
        game.Drag(middle, middle + new Vector2(100, 0));
        game.Wait(3.5);
        Assert.InRange(Yaw(left.Character!), -100, -70);
        Assert.Equal(0, Yaw(right.Character!));
        game.Wait(1.2);
        Assert.Equal(0, Yaw(left.Character!));

        left.Set(Sparring, Animal.Rey);
        game.Step(10);
        Assert.Equal((Animal.Rey, 1), (left.Character!.Animal, firstRenders));

        // Turns the angle into a signed one around zero, so that 275 reads as -85 and the range
        // check above works.
        static float Yaw(Character character) => Maths.DeltaAngle(0, character.Transform.LocalEulerAngles.Y);
    });

    /// <summary>
    /// Asks for four stills, of which two can never arrive: 200 is no known animal, and Kong's
    /// request is disposed before a frame has passed. Neither may hold up Brie, who comes last.
    /// </summary>
    [Fact]
    public Task Stills_come_in_order_past_withdrawn_and_impossible_requests() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var services = new Services(game);
        List<Animal> delivered = [];
        Animal[] asked = [Animal.Paw, (Animal)200, Animal.Kong, Animal.Brie];
        var requests = asked.Select(animal => Still(animal, _ => delivered.Add(animal))).ToList();
        requests[2].Dispose();
        game.Step(30);
        Assert.Equal([Animal.Paw, Animal.Brie], delivered);

        // Kept in a local before the request is disposed, so that the end of the test can check
        // that the texture went with it.
        var picture = requests[0].Texture!;
        requests[0].Dispose();
        using var begun = Still(Animal.Rey, _ => delivered.Add(Animal.Rey));
        using var dropped = Still(Animal.Pon, _ => delivered.Add(Animal.Pon));
        // One frame is enough to begin Rey's still while Pon's waits behind it. Reset then drops
        // the waiting one, but the one begun is still delivered.
        game.Step();
        MannequinRenderer.Reset();
        game.Step(30);
        Assert.Equal([Animal.Paw, Animal.Brie, Animal.Rey], delivered);
        Assert.True(picture.IsDisposed);
    });

    [Fact]
    public Task Live_pictures_are_shared_by_id_and_released_with_their_models() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        // Held without a using, because the test unloads the services itself and then checks what
        // is left behind.
        var services = new Services(game);
        var first = Live("a", Animal.Paw)!;
        // The id decides, not the animal: a second request under "a" returns the texture already
        // there, although it asks for Rey.
        Assert.Same(first, Live("a", Animal.Rey));
        // The quality is read when a picture is requested. Both ask for 64, but the first was made
        // at 1024 and keeps it, while the second comes out at 512.
        Settings.SaveInt(GraphicsComponent.QualitySetting, (int)GraphicsQuality.Low);
        var second = Live("b", Animal.Paw)!;
        Assert.Equal((1024, 512), (first.Width, second.Width));

        // A change of animal that hides the model shows it again once dressed; one that does not hide it leaves it as it is.
        var model = GlobalEvents.QueryValueWithParameter<Character?, string>(MannequinRenderer.CharacterQuery, "b")!;
        var changes = 0;
        MannequinRenderer.Update(Loadout.Default, Animal.Rey, hideWhileUpdating: true, hideWeapon: false, () => changes++, "b");
        Assert.False(model.SceneObject.ActiveSelf);
        game.Step(10);
        Assert.Equal((true, 1), (model.SceneObject.ActiveSelf, changes));
        model.SceneObject.SetActive(false);
        MannequinRenderer.Update(Loadout.Default, Animal.Paw, hideWhileUpdating: false, hideWeapon: false, () => changes++, "b");
        game.Step(10);
        Assert.Equal((false, 2), (model.SceneObject.ActiveSelf, changes));
        model.SceneObject.SetActive(true);

        List<RenderTexture> bombs = [];
        // Two bombs are asked for under one id before either has loaded, and the outfit has no
        // callback at all. The list is still empty right afterwards, because delivery waits for
        // later frames.
        CosmeticRenderer.RequestRealtime(0, CosmeticType.Bomb, bombs.Add, "a");
        CosmeticRenderer.RequestRealtime(199, CosmeticType.Bomb, bombs.Add, "a");
        CosmeticRenderer.RequestRealtime(199, CosmeticType.Outfit, null, "outfit");
        Assert.Empty(bombs);
        // The first event destroys the character's picture under "a", and the second finds nothing
        // there and must only log. The bombs share the id but belong to the other renderer, so
        // they still arrive.
        GlobalEvents.Fire(Tamblor.Events.EventConstants.MannequinRenderer.DESTROY_REALTIME, "a");
        GlobalEvents.Fire(Tamblor.Events.EventConstants.MannequinRenderer.DESTROY_REALTIME, "a");
        game.Step(10);
        // A request for an id that is still loading registers it again, and the later picture takes the earlier one's place.
        Assert.Equal(2, bombs.Distinct().Count());
        Assert.True(bombs[0].IsDisposed);
        // Exactly one bomb model may remain, which shows that the replaced request took its model
        // away along with its texture.
        Assert.Equal("practice-bomb", Assert.Single(Scene.FindAll<BombVariant>()).SceneObject.Name);
        Assert.True(first.IsDisposed && game.Log.Contains("doesn't exist!"));

        // An item that the game does not know gets no picture: nothing is registered under its id and nobody is called back.
        var delivered = bombs.Count;
        CosmeticRenderer.RequestRealtime(Unknown, CosmeticType.Bomb, bombs.Add, "unknown");
        game.Step(10);
        // Pausing serves as a probe here: it logs a missing reference only if nothing was
        // registered under the id.
        CosmeticRenderer.Pause(true, "unknown");
        Assert.Equal(delivered, bombs.Count);
        Assert.True(game.Log.Contains("CANT FIND RENDER REFERENCE WITH ID unknown"));

        services.Dispose();
        game.Step(2);
        // Inactive objects are included, so a model that was merely hidden instead of destroyed
        // would fail here.
        Assert.Empty(Scene.FindAll<Renderable>(includeInactive: true));
        Assert.True(second.IsDisposed && bombs[1].IsDisposed);

        static RenderTexture? Live(string id, Animal animal) =>
            MannequinRenderer.RequestRealtime(
                new MannequinRenderData(animal, Loadout.Default, 64, 64, Vector3.UnitZ, Vector3.Zero, id, onDoneRenderingRealtime: null));
    });

    [Fact]
    public Task A_live_character_that_nothing_shows_holds_its_pose_and_face_and_takes_them_up_where_it_left_them() =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.Headless();
            using var services = new Services(game);
            var picture = MannequinRenderer.RequestRealtime(
                new MannequinRenderData(Animal.Paw, Loadout.Default, 64, 64, Vector3.UnitZ, Vector3.Zero, "a", onDoneRenderingRealtime: null))!;
            var model = GlobalEvents.QueryValueWithParameter<Character?, string>(MannequinRenderer.CharacterQuery, "a")!;
            // Gives the new model time to be dressed and posed, so that the pose recorded next is
            // the one it rests in.
            game.Step(3);

            // Long enough for several of the idle face's frames, and for a habit after the stance.
            var (held, heldFace) = (Pose(), model.faceRenderer.Mesh);
            var (poses, faces) = Watch(shown: false);
            Assert.True(model.Resting);
            Assert.Equal((1, 1), (poses, faces));
            Assert.Equal((held, heldFace), (Pose(), model.faceRenderer.Mesh));

            (poses, faces) = Watch(shown: true);
            Assert.False(model.Resting);
            // A shown model must move nearly all the time, not just twitch once, hence more than
            // 100 different poses in 600 frames.
            Assert.True(poses > 100 && faces > 1, $"{poses} poses, {faces} faces");

            // Dressed while out of sight, it poses the request before it rests again.
            Watch(shown: false);
            Assert.True(model.Resting);
            MannequinRenderer.Update(Loadout.Default, Animal.Rey, hideWhileUpdating: false, hideWeapon: false, null, "a");
            // Update must wake the model at once, in the same call. Three frames later it has
            // taken on the new look and rests again, as still nothing shows it.
            Assert.False(model.Resting);
            game.Step(3);
            Assert.True(model.Resting);

            (int Poses, int Faces) Watch(bool shown)
            {
                // Sets keep one entry for each different value, so a count of 1 means that nothing
                // changed in any frame.
                HashSet<(Quaternion, Quaternion, Vector3)> seen = [];
                HashSet<Mesh?> shownFaces = [];
                for (var frame = 0; frame < 600; frame++)
                {
                    // Stamping the picture with the current frame is what marks it as shown.
                    // Without the stamp the old number stays behind and the model may rest.
                    picture.ShownInFrame = shown ? Time.FrameCount : picture.ShownInFrame;
                    game.Step();
                    seen.Add(Pose());
                    shownFaces.Add(model.faceRenderer.Mesh);
                }

                return (seen.Count, shownFaces.Count);
            }

            (Quaternion, Quaternion, Vector3) Pose() => (model.headRoot.LocalRotation, model.tailRoot.LocalRotation, model.hipsRoot.LocalPosition);
        });

    [Fact]
    public Task Without_a_graphics_card_pictures_keep_the_qualitys_pixels_and_live_ones_the_screens_rate() =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.Headless();
            var device = new ProcessorDevice();
            // Set before the services start and before any picture is requested, so that all of
            // them meet a device that draws on the processor.
            Engine.Graphics.Device = device;
            var services = new Services(game);
            var live = MannequinRenderer.RequestRealtime(
                new MannequinRenderData(Animal.Paw, Loadout.Default, 64, 64, Vector3.UnitZ, Vector3.Zero, "a", onDoneRenderingRealtime: null))!;
            var still = ObjectRendering.Still(new RenderStillData(Scene.Find<Renderable>()!, "b", 64, 48))!;
            // The live picture goes from 64 to 1024 and the still from 64 by 48 to 256 by 192,
            // four times each way. Drawing on the processor must not reduce either.
            Assert.Equal((1024, (256, 192)), (live.Width, (still.Width, still.Height)));

            // Turned a little in every frame, so that each pass has something new to draw.
            GlobalEvents.Fire(EventConstants.Rendering.RENDER_PAUSE_TOGGLE, false);
            MannequinRenderer.Pause(false, "a");
            List<int> drawnInFrames = [];
            device.Drawn = list =>
            {
                // Other cameras submit lists too, so only those aimed at the live picture are
                // counted.
                if (list.Camera.Target == live)
                {
                    drawnInFrames.Add(Time.FrameCount);
                }
            };
            for (var frame = 0; frame < 120; frame++)
            {
                live.ShownInFrame = Time.FrameCount;
                MannequinRenderer.Rotate(3, "a");
                game.Step();
            }

            // Allows ten frames without a pass. The next check forbids two passes in one frame, so
            // a burst cannot make up for gaps.
            Assert.InRange(drawnInFrames.Count, 110, 120);
            Assert.Equal(drawnInFrames.Count, drawnInFrames.Distinct().Count());
            services.Dispose();
        });

    [Fact]
    public Task A_slow_machine_at_low_quality_draws_fewer_pixels_until_the_game_ends() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        OrvekEvents.Init();
        Settings.SaveInt(GraphicsComponent.QualitySetting, (int)GraphicsQuality.Low);
        GraphicsComponent.ApplyGraphicsQuality((int)GraphicsQuality.Low);
        // Stands in for a slow machine by raising the target to 240 instead of slowing the frames.
        // After 1.5 seconds the scale must be down to one half.
        Platform.TargetFrameRate = 240;
        var scaling = new DynamicRenderScalingComponent();
        scaling.Load();
        game.Wait(1.5);
        Assert.Equal(0.5f, Engine.Graphics.RenderScale);
        // The game's end gives the world every pixel back, whatever the quality drew it at before.
        scaling.Unload();
        Assert.Equal(1, Engine.Graphics.RenderScale);
    });

    /// <summary>
    /// Adds the callback before it queues the request, so the delivery cannot be missed. The caller
    /// owns the returned request: disposing it withdraws a waiting still or releases a finished
    /// one.
    /// </summary>
    private static MannequinRenderData Still(Animal animal, Action<Texture> onDone)
    {
        var request =
            new MannequinRenderData(animal, Loadout.Default, RenderConstants.ProfilePosition, RenderConstants.ProfileRotation, null, 128);
        request.AddStillCallback(onDone);
        MannequinRenderer.RequestStill(request);
        return request;
    }

    /// <summary>
    /// Claims to draw on the processor but only reports each list to Drawn. It writes no pixels, so
    /// tests that use it can check sizes and passes, not images.
    /// </summary>
    private sealed class ProcessorDevice : IGraphicsDevice
    {
        public Action<DrawList>? Drawn { get; set; }

        public bool DrawsOnProcessor => true;

        public void Submit(DrawList list) => Drawn?.Invoke(list);

        public void Upload(Texture texture)
        {
        }

        public void ReadPixels(RenderTexture texture, Span<byte> into, int firstRow = 0)
        {
        }
    }

    /// <summary>
    /// Starts what the pictures need, in order: events and coroutines, then the databases, then the
    /// module, then its components. The constructor also lifts the render pause and steps one
    /// frame, so requests can follow directly.
    /// </summary>
    private sealed class Services : IDisposable
    {
        private readonly RenderingModule module = new();
        private readonly List<BaseComponent> components = [new MannequinRenderingComponent(), new CosmeticRenderingComponent()];

        public Services(GameDriver game)
        {
            OrvekEvents.Init();
            CoroutineUtility.Init();
            Sheet.LoadDatabases();
            module.Load().Forget();
            components.ForEach(component => component.Load());
            GlobalEvents.Fire(EventConstants.Rendering.RENDER_PAUSE_TOGGLE, false);
            game.Step();
        }

        public void Dispose()
        {
            // Takes things down in the reverse of the loading order, so the components go while
            // the module is still loaded.
            components.ForEach(component => component.Unload());
            module.Unload().Forget();
        }
    }
}
