/*
 * Checks LegacyReferenceScaler.ComputeSize with one scaler whose four references differ in axis,
 * scale and active state, so that a single expected size shows which of them were counted.
 */
using Tamblor.Client.Collection;
using static Tamblor.Client.Collection.LegacyReferenceScaler;

namespace Tamblor.Client.Tests;

public sealed class ReferenceScalerTests
{
    [Fact]
    public void Active_references_add_up_along_their_axes_and_an_axis_without_any_keeps_its_size()
    {
        using var host = new HeadlessHost();
        // Builds the rect through a scene object of its own, because a reference counts only while
        // that object is active.
        RectTransform Rect(float width, float height, bool active = true)
        {
            var rect = new SceneObject("rect", new RectTransform { SizeDelta = new Vector2(width, height) }).Transform as RectTransform;
            rect!.SceneObject.SetActive(active);
            return rect;
        }

        var scaler = new LegacyReferenceScaler
        {
            rect = Rect(30, 40),
            sizeOffset = new Vector2(5, 7),
            minSize = new Vector2(0, 50),
            references =
            [
                new Reference { rect = Rect(100, 10), axis = Reference.Axis.X, scale = new Vector2(0.5f, 1) },
                new Reference { rect = Rect(60, 10), axis = Reference.Axis.X, scale = new Vector2(0.5f, 1) },
                new Reference { rect = Rect(500, 500, active: false), axis = Reference.Axis.XAndY },
                new Reference { rect = Rect(900, 900), axis = Reference.Axis.None },
            ],
        };

        // 50 + 30 + 5 across; nothing counts down, so the height stays 40 and is raised to 50.
        Assert.Equal(new Vector2(85, 50), scaler.ComputeSize());
    }
}
