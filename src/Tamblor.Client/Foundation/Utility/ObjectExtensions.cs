namespace Tamblor.Client.Foundation;

/// <summary>Typed access to values handed around as plain objects, such as callback states.</summary>
public static class ObjectExtensions
{
    /// <summary>The value as a <typeparamref name="T"/>; anything else is an invalid cast.</summary>
    public static T Cast<T>(this object obj) => (T)obj;
}
