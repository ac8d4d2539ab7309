/*
 * Checks a music player that crossfades between two audio sources, by stepping the frames of a
 * headless host and reading the volumes the sources reach. Disposal puts the time scale back to 1
 * before it destroys the player and then the host, since that scale is static and a changed value
 * would reach other tests. Sources are found by the clip they hold, so a lookup needs exactly one
 * source with that clip.
 */
using Tamblor.Client.Foundation;

namespace Tamblor.Client.Tests.Foundation;

public sealed class SoundtrackPlayerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SoundtrackPlayer player = new(null);
    private readonly AudioClip first = Track("first");
    private readonly AudioClip second = Track("second");

    public void Dispose()
    {
        Time.Scale = 1;
        player.Destroy();
        host.Dispose();
    }

    [Fact]
    public void A_fade_hands_the_music_from_one_source_to_the_other_in_unscaled_time()
    {
        player.Play(first, 0.8f);
        host.Step();
        Time.Scale = 0.25f;
        player.PlayFade(second, 0.6f, 2);

        host.Advance(1);
        var (outgoing, incoming) = (Source(first), Source(second));
        // Half of the 2 s fade has passed: 0.8 falls to 0.4 and 0.6 is reached to 0.3. Had the
        // 0.25 time scale counted, they would stand near 0.7 and 0.075.
        Assert.Equal(0.4f, outgoing.Volume, 0.05f);
        Assert.Equal(0.3f, incoming.Volume, 0.05f);

        host.Advance(1.1);
        Assert.Equal((false, 0f), (outgoing.IsPlaying, outgoing.Volume));
        Assert.Equal((true, 0.6f), (incoming.IsPlaying, incoming.Volume));
    }

    [Fact]
    public void A_fade_counts_the_frame_it_starts_in_before_its_next_step()
    {
        host.Clock.FrameLength = TimeSpan.FromSeconds(0.2);
        host.Step();
        player.PlayFade(first, 1, 1);
        Assert.Equal(0f, Source(first).Volume);

        host.Clock.FrameLength = TimeSpan.FromSeconds(0.05);
        host.Step();
        // The step adds the 0.2 s frame the fade began in, not the new 0.05 s one, so a 1 s fade
        // to 1 stands at 0.2.
        Assert.Equal(0.2f, Source(first).Volume, 0.001f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_fade_out_silences_and_stops_both_sources(float seconds)
    {
        player.Play(first, 1);
        host.Step();
        // One second into a 4 s fade both sources sound, so the fade out has two to silence.
        player.PlayFade(second, 1, 4);
        host.Advance(1);

        player.FadeOut(seconds);
        host.Advance(seconds + 0.1);

        Assert.False(player.IsPlaying);
        Assert.All(Scene.FindAll<AudioSource>(), source => Assert.Equal(0, source.Volume));
    }

    [Fact]
    public void The_music_loops_on_two_sources_of_the_usual_priority() =>
        Assert.All(Scene.FindAll<AudioSource>(), source => Assert.Equal((true, AudioSource.DefaultPriority), (source.Loop, source.Priority)));

    private static AudioSource Source(AudioClip clip) => Scene.FindAll<AudioSource>().Single(source => source.Clip == clip);

    private static AudioClip Track(string name) => new(name, 60, () => new float[1]);
}
