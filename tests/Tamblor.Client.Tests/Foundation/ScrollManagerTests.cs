using System.Numerics;
using Tamblor.Client.Foundation;

namespace Tamblor.Client.Tests.Foundation;

public sealed class ScrollManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_shared_material_slides_with_game_time_and_rests_again_when_the_scrolling_stops()
    {
        var material = new Material();
        var belt = new SceneObject("belt");
        belt.Add(new MeshRenderer(null, material));
        var scroll = belt.Add(new ScrollManager { renderer = belt.Require<MeshRenderer>() });

        host.Advance(2);
        Assert.Equal(0, material.TextureOffset.X);
        Assert.Equal(0.4f * Time.Now, material.TextureOffset.Y, 4);
        Assert.True(material.TextureOffset.Y > 0.7f);

        scroll.Enabled = false;
        Assert.Equal(Vector2.Zero, material.TextureOffset);

        scroll.Enabled = true;
        host.Step(1);
        belt.DestroyNow();
        Assert.Equal(Vector2.Zero, material.TextureOffset);
    }
}
