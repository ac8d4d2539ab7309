/*
 * Checks helpers for building and moving interface parts: scroll distances, the generated shake
 * curve, and the layers given to new objects. The scroll test builds a canvas, a view and its
 * content, and steps one frame before measuring. The others read what the helpers return or change
 * straight away.
 */
using Tamblor.Client.Foundation;

namespace Tamblor.Client.Tests.Foundation;

public sealed class UIHelperTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_scroll_distance_is_a_share_of_the_hidden_length_and_centring_stays_within_the_ends()
    {
        Screen.Resize(1920, 1080);
        var content = RectTransform.Create("content", 400, 1000);
        var view = RectTransform.Create("view", 400, 400).WithChildren(content).Add(new ScrollView { Content = (RectTransform)content.Transform });
        RectTransform.Create("canvas").With(new Canvas()).WithChildren(view.SceneObject);
        host.Step();

        // Of the 1000 long content 400 shows, so 600 is hidden and 300 / 600 = 0.5. Axis 2 gives
        // 0, and 3 is out of range.
        Assert.Equal((0.5f, 0f), (view.NormalizeScrollDistance(1, 300), view.NormalizeScrollDistance(2, 300)));
        Assert.Throws<IndexOutOfRangeException>(() => view.NormalizeScrollDistance(3, 300));

        var last = (RectTransform)RectTransform.Create("last", 400, 100).Transform;
        last.SetParent(content.Transform);
        // Far below the end of the content, so centring on it would overshoot unless the position
        // is held between 0 and 1.
        last.AnchoredPosition = new(0, -2000);
        view.ScrollToCenter(last, isVertical: true);
        Assert.InRange(view.NormalizedPosition.Y, 0, 1);
    }

    [Fact]
    public void A_shake_curve_rests_at_both_ends_with_a_key_for_each_shake_and_one_more()
    {
        var shake = new ShakeCurveGenerator { modifierCurve = Curve.Constant(1) };
        shake.GenerateShakeCurve();

        // Eleven keys, at 0, 0.1 and so on up to 1, stand for ten shakes and one more. Times are
        // compared with a tolerance because they are floats.
        Assert.Equal([.. Enumerable.Range(0, 11).Select(i => i / 10f)], shake.output.Keys.Select(key => key.Time), new Near());
        Assert.Equal((0f, 0f), (shake.output.Keys[0].Value, shake.output.Keys[^1].Value));
    }

    [Fact]
    public void Built_objects_take_their_parents_layer_and_a_canvas_the_interfaces()
    {
        var parent = new SceneObject("parent") { Layer = Layers.Renderable };

        Assert.Equal((Layers.Default, null), (UIUtility.CreateChild("alone", null).Layer, UIUtility.CreateChild("alone", null).Transform.Parent));
        Assert.Equal(Layers.Renderable, UIUtility.CreateChild("child", parent).Layer);
        Assert.Equal(Layers.Interface, UIUtility.CreateCanvas("canvas").SceneObject.Layer);

        var hidden = UIUtility.CreateChild("hidden", parent);
        // Switched off before it gets a child, to show that the layer change also passes through
        // inactive objects.
        hidden.SetActive(false);
        var below = UIUtility.CreateChild("below", hidden);
        OrvekGameExtensions.SetLayerRecursively(parent, Layers.Interface);
        Assert.Equal([Layers.Interface, Layers.Interface, Layers.Interface], [parent.Layer, hidden.Layer, below.Layer]);
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-5f;

        /// <summary>
        /// Values that count as equal must share a hash, and nearness can't be hashed, so one
        /// constant serves for all.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
