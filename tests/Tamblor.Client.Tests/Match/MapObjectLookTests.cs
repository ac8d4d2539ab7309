/*
 * Checks how map objects change their look over time: ground cells that fade to red or black, and
 * a launch pad whose lamps light up one after another. The cell fades follow the host's clock,
 * while the lamps are driven by DynamicAction updates that the test issues itself. Sounds are
 * answered by a fake that records whether it was stopped and at what pitch. The static buses and
 * pending actions are cleared before and after each test, so that none carry over.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Game;

namespace Tamblor.Client.Tests;

public sealed class MapObjectLookTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<Sound> sounds = [];

    public MapObjectLookTests()
    {
        GlobalEvents.Reset();
        DynamicAction.InvalidateAll();
        // Stands in for the audio player: each request yields a new fake, kept in order, so
        // sounds[1] belongs to the second launch.
        GlobalEvents.RegisterPublisher<ISoundEffect?, SoundEffectPlaySettings>(EventConstants.Audio.PLAY_SFX, settings =>
        {
            sounds.Add(new Sound(settings.audioId));
            return sounds[^1];
        });
    }

    public void Dispose()
    {
        DynamicAction.InvalidateAll();
        GlobalEvents.Reset();
        host.Dispose();
    }

    [Fact]
    public void A_cell_warning_reddens_over_two_seconds_and_a_darkening_blackens_over_six()
    {
        MapCellProperties Visual(out MeshRenderer renderer)
        {
            renderer = new SceneObject("ground").Add(new MeshRenderer(null, new Material()));
            return new MapCellProperties(renderer.SceneObject, [renderer], 20000);
        }

        // The bare cell has no renderers; fading it must be harmless, and it must still report the
        // time as passed.
        var (warned, darkened, bare) = (Visual(out var red), Visual(out var black), new MapCellProperties(new SceneObject("bare"), [], 1));
        // Both cells start before the clock moves, so their fades are measured from the same
        // moment.
        warned.Start();
        darkened.Start();
        host.Advance(1);
        warned.FadeToRedDelta();
        bare.FadeToRedDelta();
        // After 1 of 2 seconds, white is halfway to red: green and blue have dropped to 0.5.
        Assert.Equal((1, 0.5f, 0.5f, 1), Rounded(red.Material.Color));
        Assert.False(warned.HasFaded(2));

        host.Advance(2);
        warned.FadeToRedDelta();
        darkened.FadeToBlackDelta();
        // Now 3 seconds have passed. Red was complete at 2 and stays there, while black is at 3 of
        // 6, which gives 0.5. One call after the wait is enough, so the colour follows the time
        // elapsed and not the number of calls.
        Assert.Equal([(1, 0, 0, 1), (0.5f, 0.5f, 0.5f, 1)], [Rounded(red.Material.Color), Rounded(black.Material.Color)]);
        // HasFaded compares elapsed time with the seconds it is given: the darkened cell answers
        // true for 3 though it is only half black.
        Assert.True(warned.HasFaded(2) && darkened.HasFaded(3) && bare.HasFaded(2));
        warned.SetToWhite();
        Assert.Equal(Color.White, red.Material.Color);

        // One decimal is enough to tell the stages apart, and avoids comparing floats exactly.
        static (float, float, float, float) Rounded(Color color) =>
            (MathF.Round(color.R, 1), MathF.Round(color.G, 1), MathF.Round(color.B, 1), MathF.Round(color.A, 1));
    }

    [Fact]
    public void A_launch_pad_charges_lamp_by_lamp_and_a_step_off_darkens_it_at_once()
    {
        var lamps = Enumerable.Range(0, 5).Select(_ => new MeshRenderer(null, new Material())).ToArray();
        var clip = new AnimationClip("kick", 1, (_, _) => { });
        var pad = new SceneObject("pad").Add(new Launchpad
        {
            arrowRenderer = new MeshRenderer(null, new Material()),
            anim = new ClipPlayer(),
            sideBlocks = lamps,
            brighterRed = Color.Red,
            darkerRed = Color.Black,
            launchAnim = clip,
            retreatAnim = clip,
        });

        pad.StartLaunchingEffects();
        // The repeat start plays a second charge sound, slightly higher at 1.05, and leaves the
        // first one running.
        pad.StartLaunchingEffects();
        Assert.Equal(["launchpad-charge", "launchpad-charge"], sounds.Select(sound => sound.Id));
        Assert.False(sounds[0].Stopped);
        Assert.Equal(1.05f, sounds[1].Pitch, 4);

        DynamicAction.Update(0);
        DynamicAction.Update(0.1f);
        // After 0.1 seconds two of the five lamps are lit, so the charge is seen under way.
        Assert.Equal([Color.Red, Color.Red, Color.Black, Color.Black, Color.Black], lamps.Select(lamp => lamp.Material.Color));

        pad.StopLaunchingEffects();
        Assert.True(sounds[1].Stopped);
        Assert.All(lamps, lamp => Assert.Equal(Color.Black, lamp.Material.Color));
        // Gives any lamp step still pending a full second to run; if stopping hadn't cancelled
        // them, a lamp would turn red again.
        for (var tick = 0; tick < 10; tick++)
        {
            DynamicAction.Update(0.1f);
        }

        host.Advance(0.5);
        Assert.All(lamps, lamp => Assert.Equal(Color.Black, lamp.Material.Color));
        // The arrow's fill must be back at 0 too, not left part-way through the charge.
        Assert.Equal(0, pad.arrowRenderer.Material.Fill);

        var block = new Material();
        // Colours whatever material it is handed, here one that belongs to none of the pad's
        // lamps.
        pad.ChangeSideBlockMaterial(block, shouldGoBrighter: true);
        Assert.Equal(Color.Red, block.Color);
        pad.ChangeSideBlockMaterial(block, shouldGoBrighter: false);
        Assert.Equal(Color.Black, block.Color);
    }

    /// <summary>
    /// Only Play and Stop change Stopped, so the test can tell which sounds the pad ended; looping
    /// and disposing do nothing.
    /// </summary>
    private sealed class Sound(string id) : ISoundEffect
    {
        public string Id => id;

        public bool Stopped { get; private set; }

        public float Pitch { get; set; } = 1;

        public float Distance { get; set; }

        public float Duration => 1;

        public float Volume { get; set; }

        public float Time { get; set; }

        public float Length => 1;

        public bool IsPlaying => !Stopped;

        public bool Disposed => false;

        public bool Spatial { get; set; }

        public Vector3 Position { get; set; }

        public void Play() => Stopped = false;

        public void Stop() => Stopped = true;

        public void SetLoop(bool loop)
        {
        }

        public void Dispose()
        {
        }
    }
}
