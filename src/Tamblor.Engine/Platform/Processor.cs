using System.Globalization;
using System.Runtime.InteropServices;

namespace Tamblor.Engine;

/// <summary>The processor's model and clock, where the system tells them.</summary>
public static class Processor
{
    private const string CpuInfoFile = "/proc/cpuinfo";
    private const string MaxFrequencyFile = "/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq";
    private const double KilohertzPerMegahertz = 1000;

    private static readonly Lazy<(string Type, int Megahertz)> Facts = new(Read);

    /// <summary>The model's name, such as "AMD EPYC"; the architecture where the system names no model.</summary>
    public static string Type => Facts.Value.Type;

    /// <summary>The highest clock in megahertz, else the current one, or 0 where the system says neither.</summary>
    public static int FrequencyMegahertz => Facts.Value.Megahertz;

    private static (string Type, int Megahertz) Read()
    {
        string? model = null;
        double? megahertz = null;
        try
        {
            if (File.Exists(CpuInfoFile))
            {
                foreach (var line in File.ReadLines(CpuInfoFile))
                {
                    var (key, value) = Split(line);
                    if (key == "model name")
                    {
                        model ??= value;
                    }
                    else if (key == "cpu MHz" && double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var current))
                    {
                        megahertz ??= current;
                    }

                    if (model is not null && megahertz is not null)
                    {
                        break;
                    }
                }
            }

            if (File.Exists(MaxFrequencyFile)
                && long.TryParse(File.ReadAllText(MaxFrequencyFile).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var kilohertz))
            {
                megahertz = kilohertz / KilohertzPerMegahertz;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // What could not be read is reported as unknown.
        }

        var type = string.IsNullOrWhiteSpace(model) ? RuntimeInformation.ProcessArchitecture.ToString() : model;
        return (type, (int)Math.Round(megahertz ?? 0));
    }

    private static (string Key, string Value) Split(string line)
    {
        var colon = line.IndexOf(':');
        return colon < 0 ? (line.Trim(), "") : (line[..colon].Trim(), line[(colon + 1)..].Trim());
    }
}
