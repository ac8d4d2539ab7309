/*
 * Starts the built program as a child process and checks its exit code and its printed text when
 * it has no display, no usable data folder or an option that it refuses. Run serves the cases that
 * end by themselves, while CloseMessage serves those that stop at a window and end once its button
 * is clicked. Both return standard error followed by standard output as one string, so a pattern
 * is matched against the two joined.
 */
using System.Diagnostics;

namespace Tamblor.Playthrough.Tests;

public sealed class CommandLineTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan FirstFrames = TimeSpan.FromSeconds(1);

    /// <summary>
    /// A pattern from \A to \z covers both streams whole: a warning on standard error would fail
    /// the --version case even if the version itself were right. In the last case the dot matches
    /// no line break, so exactly one line may be printed.
    /// </summary>
    [LinuxTheory]
    [InlineData("--version", 0, @"\A\d+\.\d+\.\d+\n\z")]
    [InlineData("--help", 0, "Usage:")]
    [InlineData("--louder", 1, "(?s)--louder.*Usage:")]
    [InlineData("--server=ftp://host", 1, "http or https")]
    [InlineData("--scene=SinglePlayer", 1, @"\ATamblor needs a display.*\n\z")]
    public async Task Without_a_display_the_program_answers_and_ends(string option, int code, string pattern)
    {
        var (exitCode, printed) = await Run(new ProcessStartInfo("dotnet", [RunningGame.Program, option]) { Environment = { ["DISPLAY"] = "" } });

        Assert.Equal(code, exitCode);
        Assert.Matches(pattern, printed);
    }

    [LinuxFact]
    public async Task A_home_that_is_no_absolute_path_gives_no_data_folder_and_nothing_is_written_where_the_program_started()
    {
        using var screen = new VirtualScreen();
        using var started = new TemporaryFolder();
        // A relative HOME would resolve against the working directory, so a folder made from it
        // would turn up in the started folder, which must stay empty. The null keeps
        // XDG_CONFIG_HOME out of the child's environment, so that it cannot supply a folder
        // instead.
        var start = new ProcessStartInfo("dotnet", [RunningGame.Program])
        {
            WorkingDirectory = started.Path,
            Environment = { ["DISPLAY"] = screen.Display, ["HOME"] = "home", ["XDG_CONFIG_HOME"] = null },
        };

        var (exitCode, printed) = await CloseMessage(start, screen, "data-folder-home");

        Assert.Equal(1, exitCode);
        Assert.Contains("--data", printed);
        Assert.Empty(Directory.EnumerateFileSystemEntries(started.Path));
    }

    [LinuxTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public async Task A_data_folder_that_cannot_be_used_is_named_in_a_window_as_well_as_on_the_console(int width, int height)
    {
        using var screen = new VirtualScreen(width, height);
        using var folder = new TemporaryFolder();

        // A file stands where the folder would go, which nobody, however mighty, can make a folder of.
        var file = Path.Combine(folder.Path, "file");
        File.WriteAllText(file, "");
        var start = new ProcessStartInfo("dotnet", [RunningGame.Program, "--data", Path.Combine(file, "data")])
        {
            Environment = { ["DISPLAY"] = screen.Display },
        };

        var (exitCode, printed) = await CloseMessage(start, screen, $"data-folder-message-{width}");

        Assert.Equal(1, exitCode);
        Assert.Matches(@"\AThe data folder cannot be used: .*\n\z", printed);
    }

    /// <summary>Waits for the window that tells why the program cannot start, photographs it and clicks its button.</summary>
    private static async Task<(int ExitCode, string Printed)> CloseMessage(ProcessStartInfo start, VirtualScreen screen, string picture)
    {
        // Its panel, and its button's middle from the bottom.
        (byte, byte, byte) panel = (27, 42, 110);
        const int ButtonFromBottom = 68;

        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var program = Process.Start(start)!;
        // Reading starts before the window is awaited, so the program cannot block on a full pipe
        // while the test waits for it.
        var printed = Task.WhenAll(program.StandardError.ReadToEndAsync(), program.StandardOutput.ReadToEndAsync());
        // The search blocks its thread until a window turns up, so it runs on a pool thread, where
        // WaitAsync can give up on it after Patience.
        await Task.Run(() => screen.Send($"search --sync --onlyvisible --name {RunningGame.WindowName}")).WaitAsync(Patience);
        await Task.Delay(FirstFrames);
        screen.Photograph(RunningGame.WindowName, picture);
        var (left, top, width, height) = screen.Geometry(RunningGame.WindowName);
        Assert.True(Sight.Alike(screen.ColourAt(left + 8, top + 8), panel, 8), "The window shows no panel.");

        // The button keeps its distance from the bottom at both tested sizes: with the window at
        // (0, 0), 1280 x 720 gives a click at (640, 652) and 1920 x 1080 one at (960, 1012).
        screen.Send($"mousemove {left + (width / 2)} {top + height - ButtonFromBottom} click 1");
        await program.WaitForExitAsync().WaitAsync(Patience);
        return (program.ExitCode, string.Concat(await printed));
    }

    private static async Task<(int ExitCode, string Printed)> Run(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var program = Process.Start(start)!;
        var printed = await Task.WhenAll(program.StandardError.ReadToEndAsync(), program.StandardOutput.ReadToEndAsync());
        await program.WaitForExitAsync();
        return (program.ExitCode, string.Concat(printed));
    }
}
