/*
 * Checks how cosmetic parts move, and stop moving, when frames are driven by hand. The animated
 * tests attach a component beside the renderer or player that it drives, advance the host, then
 * read the material's colour, offset or texture. A step follows the setup so that the component
 * has started before the test reads or disturbs it. xUnit builds a new instance for each test, so
 * no two tests share a host.
 */
using Tamblor.Client.Foundation;

namespace Tamblor.Client.Tests.Foundation;

public sealed class CosmeticComponentTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The first flag says whether the player has an AutoPlay clip. Disabling must clear both
    /// Enabled and IsPlaying. Enabling restarts only a player that has such a clip, so the second
    /// row ends enabled but not playing.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_weapon_stops_its_motion_and_on_enabling_starts_its_idle_only_when_that_plays_by_itself(bool automatic, bool playing)
    {
        var model = new SceneObject("weapon");
        var player = model.Add(new ClipPlayer { AutoPlay = automatic ? new AnimationClip("idle", 1, (_, _) => { }) : null });
        var weapon = model.Add(new Weapon { animator = player });
        host.Step();

        weapon.SetEnableAnimation(false);
        Assert.Equal((false, false), (player.Enabled, player.IsPlaying));
        weapon.SetEnableAnimation(true);
        Assert.Equal((true, playing), (player.Enabled, player.IsPlaying));
        // A weapon without an animator must accept the call; an exception here would fail the
        // test.
        new Weapon().SetEnableAnimation(true);
    }

    /// <summary>
    /// The var pattern matches whatever it is given, so the default branch is never taken. It only
    /// names the new bomb so that its three offsets can be read in one expression.
    /// </summary>
    [Fact]
    public void A_new_bomb_model_is_held_and_shown_at_its_default_offsets() =>
        Assert.Equal(
            (new Vector3(0, 1, 10), new Vector3(-4.1f, 0, 0), Vector3.Zero),
            new BombVariant { meshRenderer = new MeshRenderer(null, new Material()) } is var bomb
                ? (bomb.PositionOffset, bomb.RotationOffset, bomb.FuseOffset)
                : default);

    [Fact]
    public void An_arcade_screen_pulses_ends_each_slide_on_its_picture_and_leaves_nothing_running_once_destroyed()
    {
        var bomb = new SceneObject("arcade");
        var renderer = bomb.Add(new MeshRenderer(null, new Material()));
        Vector2 picture = new(0.5f, 0.25f);
        var arcade = bomb.Add(new BombArcade { mesh = renderer, offsets = [picture] });

        host.Step();
        // By 0.6 a slide has ended, so the offset must equal the picture exactly rather than a
        // point on the way to it.
        host.Advance(0.6);
        Assert.Same(renderer.Material, arcade.material);
        Assert.Equal((picture, picture), (arcade.currentOffset, renderer.Material.TextureOffset));
        // Only alpha pulses, between 0.2 and 1. The next check sets alpha to 1 on a copy to show
        // that the other channels stay white.
        Assert.InRange(renderer.Material.Color.A, 0.2f, 1);
        Assert.Equal(Color.White, renderer.Material.Color with { A = 1 });

        bomb.Destroy();
        host.Step();
        // Neither value is one that the pulse or the slide leaves behind, so a routine that
        // outlived its object would show up as a change.
        renderer.Material.Color = Color.Black;
        renderer.Material.TextureOffset = Vector2.Zero;
        host.Advance(6);
        Assert.Equal((Color.Black, Vector2.Zero), (renderer.Material.Color, renderer.Material.TextureOffset));
    }

    [Fact]
    public void A_face_blinks_open_shut_open_pauses_a_second_or_two_and_starts_afresh_when_enabled_again()
    {
        Texture[] frames = [new(1, 1), new(1, 1), new(1, 1)];
        var face = new SceneObject("face");
        var renderer = face.Add(new MeshRenderer(null, new Material()));
        // Height 0 is open and 1 is shut. At 0.1 the blink shows the last frame, index 2, and by
        // 0.25 it is over and index 0 is back.
        var shut = Curve.Linear((0, 0), (0.25f, 1), (0.75f, 1), (1, 0));
        face.Add(new BlinkingAnimation { textures = frames, renderer = renderer, animationCurve = shut });
        int Shown() => Array.IndexOf(frames, renderer.Material.Texture);

        host.Step();
        Assert.Equal(0, Shown());
        host.Advance(0.1);
        Assert.Equal(2, Shown());
        host.Advance(0.15);
        Assert.Equal(0, Shown());

        face.SetActive(false);
        // With no texture set, Shown returns -1, so a write by the switched-off animation would be
        // noticed.
        renderer.Material.Texture = null;
        host.Advance(3);
        Assert.Equal(-1, Shown());

        face.SetActive(true);
        host.Advance(0.1);
        Assert.Equal(2, Shown());
    }

    [Fact]
    public void A_glow_rises_to_its_bound_and_falls_in_turn_until_its_object_is_first_switched_off()
    {
        var material = new Material();
        var hat = new SceneObject("hat");
        hat.Add(new GlowingAnimationCosmetics { material = material, animationLenghtCycle = 1, UpperBound = 0.8f });
        var seen = new List<float>();
        for (var frame = 0; frame < 120; frame++)
        {
            host.Step();
            seen.Add(material.Color.A);
        }

        // Alpha is sampled once a frame, so the highest sample may fall just short of 0.8. It must
        // come near frame 60 of 120, with the last frame almost back at zero.
        Assert.InRange(seen.Max(), 0.78f, 0.8f);
        Assert.InRange(seen.IndexOf(seen.Max()), 55, 65);
        Assert.True(seen[^1] < 0.05f && material.Color with { A = 1 } == Color.White, $"{material.Color}");

        // Switching off ends the glow for good: switching on again does not resume it, and alpha
        // stays where it was left.
        hat.SetActive(false);
        hat.SetActive(true);
        var left = material.Color;
        host.Advance(1);
        Assert.Equal(left, material.Color);
    }

    [Fact]
    public void A_glow_whose_material_is_gone_cancels_itself_at_its_next_update()
    {
        var failures = new List<LogEntry>();
        // The log event is static and other code may write to it, so only exceptions whose stack
        // trace passes through the glow are counted.
        void Record(LogEntry entry)
        {
            if (entry.Exception?.StackTrace?.Contains(nameof(GlowingAnimationCosmetics), StringComparison.Ordinal) == true)
            {
                failures.Add(entry);
            }
        }

        var hat = new SceneObject("hat");
        var glow = hat.Add(new GlowingAnimationCosmetics { material = new Material(), animationLenghtCycle = 1 });
        host.Step();
        GameLog.Written += Record;
        try
        {
            glow.material = null!;
            host.Step();
        }
        finally
        {
            GameLog.Written -= Record;
        }

        // The glow has ended itself by now, so a fresh material must stay black, and no exception
        // may have been logged on the way.
        var later = new Material { Color = Color.Black };
        glow.material = later;
        host.Advance(0.5);
        Assert.Equal((0, Color.Black), (failures.Count, later.Color));
    }
}
