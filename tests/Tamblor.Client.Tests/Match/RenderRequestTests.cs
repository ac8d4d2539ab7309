/*
 * Covers two sides of drawing a model to a picture: the equality and lifetime of
 * MannequinRenderData requests, and the Renderable that holds camera offsets for the object being
 * drawn. Equality has to agree with GetHashCode for requests to work as keys.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;

namespace Tamblor.Client.Tests;

public sealed class RenderRequestTests
{
    [Fact]
    public void Requests_for_the_same_picture_are_equal_and_a_disposed_one_is_no_longer_valid_and_has_no_still()
    {
        // Every argument but id and size is fixed, so an inequality below can come only from the
        // one that a call changes.
        MannequinRenderData Request(string id = MannequinRenderData.DefaultId, int size = 128) =>
            new(Animal.Paw, Loadout.Default, size, size, RenderConstants.ProfilePosition, RenderConstants.ProfileRotation, id,
                onDoneRenderingStill: null);

        using var first = Request();
        using var same = Request();
        Assert.Equal(first, same);
        Assert.Equal(first.GetHashCode(), same.GetHashCode());
        Assert.NotEqual(first, Request(id: "avatar"));
        Assert.NotEqual(first, Request(size: 64));
        Assert.False(first.Equals(null));

        // A still of one size is square and goes by the default id; offsets compare as numbers, so one that is not a number
        // matches nothing but its own request.
        using var square = new MannequinRenderData(Animal.Paw, Loadout.Default, RenderConstants.ProfilePosition,
            RenderConstants.ProfileRotation, null, 128);
        Assert.Equal(first, square);
        var odd = new Vector3(float.NaN, 0, 0);
        using var unplaced = new MannequinRenderData(Animal.Paw, Loadout.Default, odd, Vector3.Zero, null, 128);
        // Both requests are built from identical arguments, yet the NaN in the position keeps them
        // apart, while the next line shows that one instance still equals itself.
        Assert.NotEqual(unplaced, new MannequinRenderData(Animal.Paw, Loadout.Default, odd, Vector3.Zero, null, 128));
        Assert.True(unplaced.Equals(unplaced));

        // A fresh request is valid before anything has been drawn: Rendered is false and Texture
        // is null until a still exists.
        Assert.Equal((true, false, null), (first.Valid, first.Rendered, first.Texture));
        first.Dispose();
        // A second Dispose must do nothing, since the using declaration also disposes this request
        // at the end of the test.
        first.Dispose();
        Assert.False(first.Valid);
    }

    [Fact]
    public void A_renderable_keeps_its_camera_offsets_and_shows_no_object_once_the_engine_destroyed_it()
    {
        using var host = new HeadlessHost();
        var model = new SceneObject("model");
        var renderable = model.Add(new Renderable { renderPositionOffset = new Vector3(0, 1, 6) });
        renderable.RotationOffset = new Vector3(-3.6f, 0, 0);
        host.Step();
        // One offset is set through the field and read through the property, the other the reverse
        // way, which proves that each pair shares one value.
        Assert.Equal(
            (new Vector3(0, 1, 6), new Vector3(-3.6f, 0, 0), model, false),
            (renderable.PositionOffset, renderable.renderRotationOffset, renderable.GameObject, renderable.destroyed));

        model.DestroyNow();
        // GameObject gives a real null after destruction, so callers can test it without touching
        // a dead object.
        Assert.Equal((true, null), (renderable.destroyed, renderable.GameObject));
    }
}
