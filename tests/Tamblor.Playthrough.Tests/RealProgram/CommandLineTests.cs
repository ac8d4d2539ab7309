using System.Diagnostics;

namespace Tamblor.Playthrough.Tests;

public sealed class CommandLineTests
{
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
        var start = new ProcessStartInfo("dotnet", [RunningGame.Program])
        {
            WorkingDirectory = started.Path,
            Environment = { ["DISPLAY"] = screen.Display, ["HOME"] = "home", ["XDG_CONFIG_HOME"] = null },
        };

        var (exitCode, printed) = await Run(start);

        Assert.Equal(1, exitCode);
        Assert.Contains("--data", printed);
        Assert.Empty(Directory.EnumerateFileSystemEntries(started.Path));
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
