using System.Reflection;
using System.Runtime.CompilerServices;
using Tamblor.Content.Collection;

namespace Tamblor.Desktop;

/// <summary>
/// Compiles the game's code on a spare core while the player is still in the loading screen, so that the first use of a screen
/// or an effect does not stop a frame to compile it.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Our own code, in the order in which a player meets it.</summary>
    private static readonly string[] AssemblyOrder = ["Tamblor.Engine", "tamblor-common", "Tamblor.Client", "Tamblor.Content"];

    private static int started;

    /// <summary>Starts once a process; any later call does nothing.</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) == 0)
        {
            new Thread(CompileAll) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "Code warm-up" }.Start();
        }
    }

    private static void CompileAll()
    {
        foreach (var name in AssemblyOrder)
        {
            if (TryLoad(name) is not { } assembly)
            {
                continue;
            }

            foreach (var type in TypesOf(assembly))
            {
                Compile(type);
            }
        }

        WarmSerializer();
    }

    private static void WarmSerializer()
    {
        try
        {
            MatchLogWarmup.Run();
        }
        catch (Exception error)
        {
            // A warm-up that fails costs only the time that it would have saved.
            GameLog.Warning($"The serializer could not be warmed up: {error.Message}");
        }
    }

    private static Assembly? TryLoad(string name)
    {
        try
        {
            return Assembly.Load(name);
        }
        catch (Exception error) when (error is FileNotFoundException or FileLoadException or BadImageFormatException)
        {
            return null;
        }
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }

    // Generic code is compiled for each set of arguments, which only its callers know.
    private static void Compile(Type type)
    {
        if (type.ContainsGenericParameters || type.IsInterface)
        {
            return;
        }

        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
            {
                continue;
            }

            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception error) when (error is ArgumentException or TypeLoadException or BadImageFormatException
                or InvalidProgramException or FileNotFoundException or MissingMethodException or NotSupportedException)
            {
                // What cannot be compiled ahead is compiled when it is called, as it would have been anyway.
            }
        }
    }
}
