namespace Tamblor.Client.Foundation;

/// <summary>A stick whose value is scaled by a second, one-axis input.</summary>
public sealed class CustomComposite
{
    /// <summary>The one-axis input that scales the stick.</summary>
    public Func<float> multiplier = () => 1;

    /// <summary>The bindings that feed the stick; the one of largest magnitude wins.</summary>
    public Func<Vector2>[] stick = [];

    public float scaleFactor = 1;

    /// <summary>Has to run before any action that uses the composite is read.</summary>
    public static void Initialize() => InputSystem.RegisterBindingComposite<CustomComposite>();

    public Vector2 ReadValue()
    {
        var value = Vector2.Zero;
        foreach (var binding in stick)
        {
            var read = binding();
            if (read.LengthSquared() > value.LengthSquared())
            {
                value = read;
            }
        }

        return value * (multiplier() * scaleFactor);
    }
}
