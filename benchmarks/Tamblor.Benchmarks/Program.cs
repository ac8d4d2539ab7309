using Tamblor.Benchmarks;

IBenchmark[] benchmarks = [new GameBenchmark(), .. GameBenchmark.Sections, new AllocationBenchmark(), new MatchBenchmark(), new LobbyBenchmark()];

if (benchmarks.FirstOrDefault(benchmark => benchmark.Name == args.FirstOrDefault()) is not { } chosen)
{
    Console.Error.WriteLine("Usage: dotnet run -c Release --project benchmarks/Tamblor.Benchmarks -- NAME [ARGUMENTS]");
    Console.Error.WriteLine($"Names: {string.Join(", ", benchmarks.Select(benchmark => benchmark.Name))}");
    return 2;
}

// The floor is measured before the section opens its window and starts its servers, which would slow it down.
if (GameBenchmark.Sections.Contains(chosen) && chosen is not FloorBenchmark)
{
    _ = Floor.OfThisRun;
}

return chosen.Run(args[1..]) ? 0 : 1;
