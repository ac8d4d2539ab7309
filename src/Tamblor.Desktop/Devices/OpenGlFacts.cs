using System.Runtime.InteropServices;

namespace Tamblor.Desktop.Devices;

/// <summary>What the OpenGL driver says of itself. The window library keeps the device's name to itself, so it is asked directly.</summary>
internal static partial class OpenGlFacts
{
    private const uint RendererName = 0x1F01;

    /// <summary>The renderer's name, read once on the thread that owns the window's context.</summary>
    public static string Renderer => field ??= Read(RendererName);

    private static string Read(uint name)
    {
        try
        {
            return Marshal.PtrToStringUTF8(GetString(name)) ?? "";
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GetString(uint name);
}
