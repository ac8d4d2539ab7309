namespace Tamblor.Client.Tests.Foundation;

public sealed class ShadowTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, 0.8f)]
    [InlineData(4, 0.4f)]
    [InlineData(-0.1f, 0)]
    public void A_shadow_lies_just_above_the_ground_under_its_target_and_shrinks_as_the_target_rises(float height, float size)
    {
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(3, height, -2);
        var shadow = new SceneObject("shadow").Add(new Shadow { meshRenderer = new MeshRenderer(null, new Material()), scale = 0.8f });
        shadow.SetTarget(target.Transform);

        shadow.MoveTowardsTarget();

        Assert.Equal(new Vector3(3, 0.0025f, -2), shadow.Transform.Position);
        Assert.Equal(new Vector3(size), shadow.Transform.LocalScale);
    }
}
