namespace Tamblor.Engine;

/// <summary>A piece of work that carries everything it needs, so that whoever holds it can run it later.</summary>
public interface IJob
{
    void Execute();
}
