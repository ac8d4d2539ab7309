/*
 * Checks that the composite picks its strongest stick, scales it, and registers itself with the
 * input system under its own class name.
 */
using Tamblor.Client.Foundation;

namespace Tamblor.Client.Tests.Foundation;

public sealed class CustomCompositeTests
{
    /// <summary>
    /// The longest stick is (0.8, 0.4). The second row scales it by 2 × 1.5 = 3, giving (2.4, 1.2).
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 0.4f, 0.2f)]
    [InlineData(2, 1.5f, 2.4f, 1.2f)]
    [InlineData(0, 1, 0, 0)]
    public void The_strongest_stick_is_scaled_by_the_multiplier_and_the_factor(float multiplier, float factor, float x, float y)
    {
        var composite = new CustomComposite
        {
            multiplier = () => multiplier,
            stick = [() => new Vector2(0.1f, 0), () => new Vector2(0.8f, 0.4f), () => new Vector2(0, -0.3f)],
            scaleFactor = factor,
        };
        var value = composite.ReadValue();
        Assert.Equal((x, y), (value.X, value.Y), new ApproximateComparer());
        CustomComposite.Initialize();
        Assert.Equal(typeof(CustomComposite), InputSystem.Composites[nameof(CustomComposite)]);
    }

    private sealed class ApproximateComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-5f && MathF.Abs(a.Item2 - b.Item2) < 1e-5f;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }
}
