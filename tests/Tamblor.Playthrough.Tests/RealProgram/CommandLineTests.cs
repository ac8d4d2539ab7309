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
        var start = new ProcessStartInfo("dotnet", [RunningGame.Program, option]) { Environment = { ["DISPLAY"] = "" } };
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var program = Process.Start(start)!;

        var printed = await Task.WhenAll(program.StandardError.ReadToEndAsync(), program.StandardOutput.ReadToEndAsync());
        await program.WaitForExitAsync();

        Assert.Equal(code, program.ExitCode);
        Assert.Matches(pattern, string.Concat(printed));
    }
}
