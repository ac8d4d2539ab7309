/*
 * Renders each sound in the bank and checks that its peak lies between 0.05 and 1, and that no two
 * share an id.
 */
using Tamblor.Content.Sound;

namespace Tamblor.Client.Tests.Foundation;

public sealed class SoundBankTests
{
    [Fact]
    public void Every_sound_is_audible_unclipped_and_its_own()
    {
        var sounds = SoundBank.Assets.AsParallel().Select(asset => (asset.id, Samples: asset.Clip!.GetSamples())).ToList();

        Assert.All(sounds, sound => Assert.True(sound.Samples.Max(MathF.Abs) is > 0.05f and < 1, sound.id));
        Assert.Distinct(sounds.Select(sound => sound.id));
        // Length and summed loudness serve as a fingerprint for spotting the same sound under two
        // ids.
        Assert.Distinct(sounds.Select(sound => (sound.Samples.Length, sound.Samples.Sum(MathF.Abs))));
    }
}
