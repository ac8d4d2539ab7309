using System.Runtime.InteropServices;

namespace Tamblor.Desktop.Drawing;

/// <summary>
/// The OpenGL constants that the window library's calls take as plain numbers, and the few calls that it does not make for us; each
/// goes to the context current on the calling thread.
/// </summary>
internal static unsafe partial class Gl
{
    public const int DepthBufferBit = 0x0100;
    public const int StencilBufferBit = 0x0400;
    public const int ColorBufferBit = 0x4000;
    public const int Lines = 0x0001;
    public const int UnsignedByte = 0x1401;
    public const int UnsignedShort = 0x1403;
    public const int Texture2D = 0x0DE1;
    public const int Rgba = 0x1908;
    public const int Float = 0x1406;
    public const int MagFilter = 0x2800;
    public const int MinFilter = 0x2801;
    public const int WrapS = 0x2802;
    public const int WrapT = 0x2803;
    public const int Linear = 0x2601;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;
    public const int CullCounterClockwise = 0;
    public const int CullClockwise = 1;
    public const int One = 1;
    public const int OneMinusSourceAlpha = 0x0303;
    public const int LessOrEqual = 0x0203;
    public const int FuncAdd = 0x8006;
    public const int MajorVersion = 0x821B;
    public const int MinorVersion = 0x821C;
    public const int ContextProfileMask = 0x9126;
    public const int Renderbuffer = 0x8D41;
    public const int DepthComponent16 = 0x81A5;
    public const int ShallowDepthBits = 16;

    private static delegate* unmanaged<int, uint, void> bindRenderbuffer;
    private static delegate* unmanaged<int, int, int, int, void> renderbufferStorage;

    /// <summary>Hands what was drawn so far to the rasterizer without waiting for it.</summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    public static partial void Flush();

    /// <summary>The window library draws elements only as triangles.</summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glDrawElementsInstanced")]
    public static partial void DrawElementsInstanced(int mode, int count, int type, void* indices, int instances);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetTexImage")]
    public static partial void GetTexImage(int target, int level, int format, int type, void* pixels);

    [LibraryImport("libGL.so.1", EntryPoint = "glReadPixels")]
    public static partial void ReadPixels(int x, int y, int width, int height, int format, int type, void* pixels);

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    public static partial void Clear(int buffers);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    public static partial void GetIntegerv(int name, int* value);

    [LibraryImport("libGL.so.1", EntryPoint = "glBlendFunc")]
    public static partial void BlendFunc(int source, int destination);

    [LibraryImport("libGL.so.1", EntryPoint = "glBlendEquation")]
    public static partial void BlendEquation(int equation);

    [LibraryImport("libGL.so.1", EntryPoint = "glDepthFunc")]
    public static partial void DepthFunc(int test);

    /// <summary>
    /// A depth buffer of 16 bits for pictures' frame buffers. The window library leaves the depth's format to the driver, which
    /// picks 24 bits; the calls are the context's own, asked for once.
    /// </summary>
    public static uint DepthBuffer16(int width, int height)
    {
        var buffer = Raylib_cs.Rlgl.LoadTextureDepth(width, height, true);
        ResizeDepthBuffer16(buffer, width, height);
        return buffer;
    }

    /// <summary>Gives a depth buffer of 16 bits a new size; every frame buffer that it is attached to then draws with that.</summary>
    public static void ResizeDepthBuffer16(uint buffer, int width, int height)
    {
        if (renderbufferStorage is null)
        {
            bindRenderbuffer = (delegate* unmanaged<int, uint, void>)ContextFunction("glBindRenderbuffer");
            renderbufferStorage = (delegate* unmanaged<int, int, int, int, void>)ContextFunction("glRenderbufferStorage");
        }

        bindRenderbuffer(Renderbuffer, buffer);
        renderbufferStorage(Renderbuffer, DepthComponent16, width, height);
        bindRenderbuffer(Renderbuffer, 0);
    }

    /// <summary>Deletes a depth buffer that no frame buffer deletes with itself.</summary>
    public static void DeleteRenderbuffer(uint buffer) => DeleteRenderbuffers(1, &buffer);

    [LibraryImport("libGL.so.1", EntryPoint = "glDeleteRenderbuffers")]
    private static partial void DeleteRenderbuffers(int count, uint* buffers);

    private static nint ContextFunction(string name)
    {
        var library = NativeLibrary.Load("libGL.so.1");
        var lookUp = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, "glXGetProcAddressARB");
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* text = bytes)
        {
            return lookUp(text) is not 0 and var function
                ? function
                : throw new InvalidOperationException($"The graphics driver lacks {name}.");
        }
    }
}
