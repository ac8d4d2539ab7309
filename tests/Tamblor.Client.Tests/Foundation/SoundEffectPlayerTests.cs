/*
 * Follows sounds through SoundEffectPlayer: started by Play, advanced by Update, then disposed so
 * that their sources can be used again. Frame moves the host's clock and then updates the player
 * once, so finished, stopped or moved sounds are noticed only there. Most sounds last half a
 * second, and the waits are chosen to fall on either side of that.
 */
using Tamblor.Client.Foundation;

namespace Tamblor.Client.Tests.Foundation;

public sealed class SoundEffectPlayerTests : IDisposable
{
    /// <summary>
    /// Fields are initialised in the order written, so the host exists before the player is made;
    /// Dispose takes them down in reverse.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly SoundEffectPlayer player = new(null);
    private readonly AudioAsset bang = Asset("bang", 0.5f);

    public void Dispose()
    {
        player.Destroy();
        host.Dispose();
    }

    [Fact]
    public void More_sounds_than_the_pool_holds_all_play_and_their_sources_come_back()
    {
        var effects = Enumerable.Range(0, 33).Select(_ => (SoundEffect)player.Play(bang, new("bang"))!).ToList();
        Frame();

        Assert.All(effects, effect => Assert.True(effect.IsPlaying));
        Assert.Equal(33, effects.Select(effect => effect.Source).Distinct().Count());

        // A whole second outlasts the half-second clip, so this one update has to release all 33
        // effects.
        Frame(1);
        Assert.All(effects, effect => Assert.True(effect.Disposed));
        var again = Enumerable.Range(0, 33).Select(_ => (SoundEffect)player.Play(bang, new("bang"))!).ToList();
        // The second batch must draw its sources from the first one's, which shows they were
        // returned and not replaced by new ones.
        Assert.Subset(effects.Select(effect => effect.Source).ToHashSet(), again.Select(effect => effect.Source).ToHashSet());
    }

    [Fact]
    public void A_unique_sound_restarts_the_running_one()
    {
        var first = player.Play(bang, new("bang", unique: true))!;
        Frame(0.3);
        var second = player.Play(bang, new("bang", unique: true));

        Assert.Same(first, second);
        Assert.Equal(0, first.Time);
        // 0.6 seconds have passed since the first Play but only 0.3 since the restart, so the
        // sound is still running.
        Frame(0.3);
        Assert.True(first.IsPlaying);
    }

    [Fact]
    public void A_flat_sound_leaves_its_source_where_a_spatial_one_put_it()
    {
        var there = new Vector3(5, 0, 2);
        var spatial = player.Play(bang, new("bang", there, unique: true, spatial: true))!;
        // The unique id reuses the running effect. No position is given this time, so the old one
        // stays and only Spatial changes.
        var flat = player.Play(bang, new("bang", unique: true))!;

        Assert.Same(spatial, flat);
        Assert.Equal((there, false), (flat.Position, flat.Spatial));
    }

    [Fact]
    public void A_routine_that_yields_a_sound_waits_while_it_plays()
    {
        var effect = (SoundEffect)player.Play(bang, new("bang"))!;
        Frame();
        Assert.True(effect.keepWaiting);

        Frame(0.6);
        Assert.False(effect.keepWaiting);
    }

    [Fact]
    public void Stopping_all_spares_the_unmanaged_which_answer_fixed_values_once_released()
    {
        var managed = player.Play(bang, new("bang"))!;
        var owned = player.Play(Asset("hum", 5), new("hum", unmanaged: true))!;
        Frame();

        // StopAll passes over sounds started as unmanaged; their owner has to dispose them.
        player.StopAll();
        Frame();
        Assert.True(managed.Disposed);
        Assert.True(owned.IsPlaying);

        owned.Volume = 0.5f;
        owned.Dispose();
        Frame();
        // Setting a released sound must be harmless, and Volume reads 0 afterwards, neither the
        // 0.5 set before nor this 0.7.
        owned.Volume = 0.7f;
        Assert.Equal((false, 0f, 1f, 10f, 0f), (owned.IsPlaying, owned.Volume, owned.Pitch, owned.Distance, owned.Length));
    }

    [Fact]
    public void A_sound_that_does_not_exist_is_logged_as_an_exception_and_plays_nothing()
    {
        var logged = new List<LogEntry>();
        void Keep(LogEntry entry)
        {
            // Log entries may arrive from other threads, and List is not built for concurrent
            // adds.
            lock (logged)
            {
                logged.Add(entry);
            }
        }

        GameLog.Written += Keep;
        try
        {
            Assert.Null(AudioAsset.Find("no-such-sound"));
        }
        finally
        {
            GameLog.Written -= Keep;
        }

        var entry = Assert.Single(logged, entry => entry.Message.Contains("no-such-sound", StringComparison.Ordinal));
        Assert.Equal(LogSeverity.Exception, entry.Severity);
        Assert.Equal("Cannot find audio asset with id audio-no-such-sound", entry.Exception?.Message);
    }

    [Fact]
    public void An_unmanaged_sound_handed_back_plays_to_its_end_and_is_then_released()
    {
        var gust = player.Play(Asset("gust", 0.5f), new("gust", unmanaged: true))!;
        Frame();
        player.Release(gust);
        // Handing the same sound back twice must change nothing.
        player.Release(gust);
        Frame(0.3);
        Assert.True(gust.IsPlaying);

        Frame(0.3);
        Assert.True(gust.Disposed);
    }

    [Fact]
    public void A_sound_follows_its_target_and_waits_while_the_target_has_no_position()
    {
        var target = new Follower { NextPosition = new(1, 0, 1) };
        var effect = player.Play(bang, new("bang", target.NextPosition, target, spatial: true))!;
        target.NextPosition = new(2, 0, 3);
        Frame();
        Assert.Equal(new Vector3(2, 0, 3), effect.Position);

        // NaN means the target has no position. The clip's half second runs out meanwhile, yet the
        // effect is kept at its last place until a real position returns.
        target.NextPosition = new(float.NaN, 0, 0);
        Frame(0.6);
        Assert.Equal((false, new Vector3(2, 0, 3)), (effect.Disposed, effect.Position));

        target.NextPosition = new(4, 0, 4);
        Frame();
        Assert.True(effect.Disposed);
    }

    private void Frame(double seconds = 0.02)
    {
        host.Advance(seconds);
        player.Update();
    }

    /// <summary>
    /// The stated length decides how long the sound plays; the single sample only fills the clip.
    /// </summary>
    private static AudioAsset Asset(string id, float length) => new() { id = id, clip = new AudioClip(id, length, () => new float[1]) };

    private sealed class Follower : IAudioFollowable
    {
        public Vector3 NextPosition { get; set; }
    }
}
