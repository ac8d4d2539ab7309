using Tamblor.Benchmarks;

IBenchmark[] benchmarks = [new GameBenchmark(), .. GameBenchmark.Sections, new AllocationBenchmark(), new MatchBenchmark(), new LobbyBenchmark()];

if (benchmarks.FirstOrDefault(benchmark => benchmark.Name == args.FirstOrDefault()) is not { } chosen)
{
    Console.Error.WriteLine("Usage: dotnet run -c Release --project benchmarks/Tamblor.Benchmarks -- NAME [ARGUMENTS]");
    Console.Error.WriteLine($"Names: {string.Join(", ", benchmarks.Select(benchmark => benchmark.Name))}");
    return 2;
}

var met = chosen.Run(args[1..]);

// A section that plays the game in this process gives the most memory that it held; the launch gives its own programs'.
if (GameBenchmark.Sections.Contains(chosen) && chosen is not (FloorBenchmark or RenderBenchmark or LaunchBenchmark))
{
    met &= PeakMemory.ReportOwn(chosen.Name);
}

return met ? 0 : 1;
