namespace Tamblor.Engine.Tests;

public sealed class ProcessorTests
{
    // A tester's report names the processor's model and clock, not the program's architecture and a made-up zero.
    [Fact]
    public void The_processor_is_named_by_its_model_and_clock_where_the_system_tells_them()
    {
        var facts = File.Exists("/proc/cpuinfo") ? File.ReadAllLines("/proc/cpuinfo") : [];
        var model = facts.FirstOrDefault(line => line.StartsWith("model name", StringComparison.Ordinal))?.Split(':', 2)[1].Trim();
        var clocked = facts.Any(line => line.StartsWith("cpu MHz", StringComparison.Ordinal));

        Assert.False(string.IsNullOrWhiteSpace(Processor.Type));
        if (!string.IsNullOrWhiteSpace(model))
        {
            Assert.Equal(model, Processor.Type);
        }

        Assert.True(!clocked || Processor.FrequencyMegahertz > 0);
    }
}
