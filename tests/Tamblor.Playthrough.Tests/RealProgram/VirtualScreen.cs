using System.Diagnostics;

namespace Tamblor.Playthrough.Tests;

/// <summary>An X server for one test, so that its pointer and keys reach no other window, least of all the developer's.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process server;

    // The server keeps its screen in a file here, which is what a photograph reads.
    private readonly TemporaryFolder pictureFolder = new();

    public VirtualScreen(int width = Screen.DefaultWidth, int height = Screen.DefaultHeight)
    {
        // The server picks a free display and prints its number once it accepts clients.
        string[] options = ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", pictureFolder.Path, "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true })!;
        Display = $":{server.StandardOutput.ReadLine() ?? throw new PlaythroughException("Xvfb did not start.")}";
    }

    public string Display { get; }

    public string ScreenPath => Path.Combine(pictureFolder.Path, "Xvfb_screen0");

    /// <summary>The mean colour of the few pixels round a point from the top left, as the screen shows it now.</summary>
    public (byte Red, byte Green, byte Blue) ColourAt(int x, int y)
    {
        const int Reach = 2;
        return ColourOf((x - Reach, y - Reach, (2 * Reach) + 1, (2 * Reach) + 1));
    }

    /// <summary>The mean colour of a region given from its top left, as the screen shows it now.</summary>
    public (byte Red, byte Green, byte Blue) ColourOf((int Left, int Top, int Width, int Height) region)
    {
        var (left, top, width, height) = region;
        var rgb = ScreenFile.ReadRgb(ScreenPath, left, top, width, height);
        byte Mean(int channel) => (byte)Enumerable.Range(0, width * height).Average(pixel => rgb[(pixel * 3) + channel]);
        return (Mean(0), Mean(1), Mean(2));
    }

    /// <summary>Saves what the screen shows of the named window as NAME.png among the screenshots.</summary>
    public void Photograph(string windowName, string name)
    {
        var (left, top, width, height) = Geometry(windowName);
        var rgb = ScreenFile.ReadRgb(ScreenPath, left, top, width, height);
        PngFile.Write(Path.Combine(GameDriver.ScreensFolder, name + ".png"), width, height, rgb);
    }

    /// <summary>Where the named window stands on the screen, and how large it is.</summary>
    public (int Left, int Top, int Width, int Height) Geometry(string windowName)
    {
        var geometry = Send($"search --onlyvisible --name {windowName} getwindowgeometry --shell")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        return (geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
    }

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
        pictureFolder.Dispose();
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
