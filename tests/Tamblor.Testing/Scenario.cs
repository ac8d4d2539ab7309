using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tamblor.Testing;

/// <summary>
/// Runs a test's body in a process of its own. The game's state is static and a window wants the main thread, so this
/// is what gives each playthrough a first launch, lets them run side by side, and puts two players on one server.
/// </summary>
public static class Scenario
{
    private const BindingFlags AnyMember = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly TimeSpan DefaultLimit = TimeSpan.FromMinutes(8);

    /// <summary>Fails with the process's output if the body throws. The locals that it captures are copied over as JSON.</summary>
    /// <returns>What the body wrote to the console.</returns>
    public static async Task<string> Run(Action body, TimeSpan? limit = null)
    {
        var assembly = body.Method.Module.Assembly.Location;
        var start = new ProcessStartInfo(
            "dotnet",
            [
                "exec",
                "--runtimeconfig", Path.ChangeExtension(assembly, "runtimeconfig.json"),
                "--depsfile", Path.ChangeExtension(assembly, "deps.json"),
                typeof(Scenario).Assembly.Location,
                assembly, body.Method.MetadataToken.ToString(), CapturedLocals(body).ToString(Formatting.None),
            ])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(limit ?? DefaultLimit);
        await using (timeout.Token.Register(() => process.Kill(entireProcessTree: true)))
        {
            await process.WaitForExitAsync(CancellationToken.None);
        }

        var ending = timeout.IsCancellationRequested ? "ran out of time" : $"ended with code {process.ExitCode}";
        return process.ExitCode == 0
            ? await output
            : throw new PlaythroughException($"The scenario {ending}.\n{await errors}\n{await output}");
    }

    private static JObject CapturedLocals(Action body)
    {
        if (body.Target?.GetType() is { } closure && !closure.IsDefined(typeof(CompilerGeneratedAttribute)))
        {
            throw new ArgumentException("A scenario cannot use its test's instance; copy what it needs into locals.", nameof(body));
        }

        return new JObject(LocalsOf(body.Target).Select(field =>
            new JProperty(field.Name, field.GetValue(body.Target) is { } value ? JToken.FromObject(value) : null)));
    }

    // The compiler's own fields in a closure (cached delegates, the outer instance) have names that start with '<'.
    private static IEnumerable<FieldInfo> LocalsOf(object? closure) =>
        closure?.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => !field.Name.Contains('<')) ?? [];

    private static int Main(string[] args)
    {
        var method = Assembly.LoadFrom(args[0]).ManifestModule.ResolveMethod(int.Parse(args[1]))!;
        var closure = method.IsStatic ? null : RuntimeHelpers.GetUninitializedObject(method.DeclaringType!);
        var locals = JObject.Parse(args[2]);
        foreach (var field in LocalsOf(closure))
        {
            field.SetValue(closure, locals[field.Name]!.ToObject(field.FieldType));
        }

        try
        {
            method.Invoke(closure, AnyMember | BindingFlags.DoNotWrapExceptions, null, null, null);
            return 0;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine(error);
            return 1;
        }
    }
}

public sealed class PlaythroughException(string message) : Exception(message);
