/*
 * Checks which intro clip a late joiner gets. With clips of 4 and 2 seconds, joining at 5 lands 1
 * second into the second clip; its 2 seconds must fit into the 1 left, so the speed is 2. At 6 the
 * intro is over, giving index -1 and speed 1.
 */
using Tamblor.Client.Match;

namespace Tamblor.Client.Tests;

public sealed class IntroAnimationTests
{
    [Theory]
    [InlineData(0, true, 0, 1)]
    [InlineData(2, true, 0, 2)]
    [InlineData(4, true, 1, 1)]
    [InlineData(5, true, 1, 2)]
    [InlineData(6, false, -1, 1)]
    [InlineData(9, false, -1, 1)]
    public void A_late_join_plays_the_clip_it_falls_in_sped_up_to_end_on_time(float elapsed, bool found, int index, float speed)
    {
        var intro = new CommonStageAnimation
        {
            cameraAnimations = [Clip(4), Clip(2)],
            uiAnimations = [],
            uiAnimComponent = new ClipPlayer(),
            uiHolder = new SceneObject("overlay"),
        };

        Assert.Equal((found, index, speed), (intro.TryGetCurrentAnimationIndex(elapsed, out int at, out float pace), at, pace));

        static AnimationClip Clip(float length) => new("camera", length, (_, _) => { });
    }
}
