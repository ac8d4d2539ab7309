namespace Tamblor.Common.DataTypes;

/// <summary>Something to run later, without arguments.</summary>
public interface IInvokable
{
    void Invoke();
}

/// <summary>A plain callback as an <see cref="IInvokable"/>.</summary>
public sealed class Invokable(Action? action) : IInvokable
{
    public void Invoke() => action?.Invoke();
}
