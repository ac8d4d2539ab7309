namespace Tamblor.Benchmarks;

/// <summary>A measurement that is chosen by name on the command line and prints its own figures.</summary>
internal interface IBenchmark
{
    string Name { get; }

    /// <summary>False when the result misses the benchmark's goal.</summary>
    bool Run(string[] arguments);
}
