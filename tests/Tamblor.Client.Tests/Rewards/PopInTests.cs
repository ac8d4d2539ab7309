/*
 * Steps the reward pop-in animation through its start, its overshoot and its rest, reading the
 * content's scale at each point.
 */
using Tamblor.Client.Rewards;
using Tamblor.Client.Tweening;

namespace Tamblor.Client.Tests.Rewards;

public sealed class PopInTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_reward_pops_in_squashed_from_half_its_width_and_stretched_to_nearly_twice_its_height_and_settles_at_rest()
    {
        var parent = (RectTransform)RectTransform.Create("parent").Transform;
        var content = (RectTransform)RectTransform.Create("content").Transform;
        List<Tween> tweens = [];
        var done = false;

        RewardTweens.PopIn(parent, content, tweens, () => done = true);
        // One frame is enough to start the tweens but not to carry them far, so the ranges sit
        // just past the starting scale.
        host.Step();

        Assert.Equal(3, tweens.Count);
        Assert.InRange(content.LocalScale.X, 0.5f, 0.6f);
        Assert.InRange(content.LocalScale.Y, 1.65f, 1.8f);

        host.Advance(RewardTweens.PopInSeconds * 0.45);
        Assert.True(content.LocalScale.X > 1 && content.LocalScale.Y < 1, $"no overshoot at {content.LocalScale}");

        // Together with the 0.45 already spent this makes 1.45 durations, well past the end, so
        // the callback has run and the scale is exactly one.
        host.Advance(RewardTweens.PopInSeconds);
        Assert.True(done);
        Assert.Equal(1, parent.LocalScale.X, 0.01f);
        Assert.Equal(Vector3.One, content.LocalScale);
    }
}
