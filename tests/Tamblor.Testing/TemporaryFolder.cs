namespace Tamblor.Testing;

/// <summary>A data folder that outlives one scenario, for tests of what survives a restart.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tamblor-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
