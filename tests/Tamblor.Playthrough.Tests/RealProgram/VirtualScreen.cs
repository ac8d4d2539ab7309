using System.Diagnostics;

namespace Tamblor.Playthrough.Tests;

/// <summary>An X server for one test, so that its pointer and keys reach no other window, least of all the developer's.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process server;

    public VirtualScreen()
    {
        // The server picks a free display and prints its number once it accepts clients.
        string[] options = ["-displayfd", "1", "-screen", "0", $"{Screen.DefaultWidth}x{Screen.DefaultHeight}x24", "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true })!;
        Display = $":{server.StandardOutput.ReadLine() ?? throw new PlaythroughException("Xvfb did not start.")}";
    }

    public string Display { get; }

    /// <summary>Runs a chain of xdotool commands to its end, and returns what it printed.</summary>
    public string Send(string commands)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", commands) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Display } })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"xdotool failed at: {commands}");
        return output;
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}

/// <summary>A test that needs a <see cref="VirtualScreen"/>.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Xvfb and xdotool exist on Linux only.";
}

/// <inheritdoc cref="LinuxFactAttribute"/>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = new LinuxFactAttribute().Skip;
}
