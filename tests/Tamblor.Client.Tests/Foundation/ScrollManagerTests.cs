/*
 * Checks two components that scroll a texture by game time. ScrollManager moves the shared
 * material itself and so must put it back to zero, while ScrollMaterial moves the renderer's own
 * copy and leaves the shared one alone.
 */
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
        // Guards against a clock that stood still; two seconds at 0.4 give about 0.8.
        Assert.True(material.TextureOffset.Y > 0.7f);

        scroll.Enabled = false;
        Assert.Equal(Vector2.Zero, material.TextureOffset);

        // Scrolling is started again so that destroying the object has an offset to reset.
        scroll.Enabled = true;
        host.Step(1);
        belt.DestroyNow();
        Assert.Equal(Vector2.Zero, material.TextureOffset);
    }

    /// <summary>
    /// An empty index list moves nothing, while listing material 0 moves it by 0.5 a second, about
    /// 5 after ten seconds.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0 }, 0.5f)]
    public void A_material_scroll_moves_only_the_renderers_own_copy_of_the_materials_it_lists(int[] indices, float ySpeed)
    {
        var shared = new Material();
        var belt = new SceneObject("belt");
        var renderer = belt.Add(new MeshRenderer(null, shared));
        belt.Add(new ScrollMaterial { meshRenderer = renderer, materialIndices = indices, speed = new Vector2(0, 0.5f) });

        host.Advance(10);

        Assert.Equal(new Vector2(0, ySpeed * Time.Now), renderer.Material.GetTextureOffset("_BaseMap"));
        Assert.True(Time.Now >= 10);
        Assert.Equal(Vector2.Zero, shared.TextureOffset);
    }
}
