using System.Runtime.InteropServices;

namespace Tamblor.Desktop.Drawing;

/// <summary>
/// A second OpenGL context, sharing the window's buffers, textures and programs, current on a thread of its own that draws into
/// the window beside the game's thread. Without a graphics card, the driver shades corners and sets up and sorts triangles on the
/// thread that makes the calls; this one does that for part of a list while the game's thread does it for the rest.
/// </summary>
internal sealed unsafe partial class DrawingThread : IDisposable
{
    private const int GlxScreen = 0x800C;
    private const int GlxFbConfigId = 0x8013;
    private const int GlxContextMajorVersion = 0x2091;
    private const int GlxContextMinorVersion = 0x2092;
    private const int GlxContextProfileMask = 0x9126;

    private readonly Thread thread;
    private readonly SemaphoreSlim started = new(0);
    private readonly SemaphoreSlim done = new(0);
    private readonly nint display;
    private readonly nint context;
    private readonly nuint window;
    private Action? work;
    private Exception? failure;
    private bool stopping;

    private DrawingThread(nint display, nint context, nuint window)
    {
        (this.display, this.context, this.window) = (display, context, window);
        thread = new Thread(Run) { IsBackground = true, Name = "Drawing" };
        thread.Start();
    }

    /// <summary>Makes the context beside the one current on this thread, or none if the driver cannot; it says why once.</summary>
    public static DrawingThread? Beside()
    {
        var display = GetCurrentDisplay();
        var current = GetCurrentContext();
        var window = GetCurrentDrawable();
        if (display == 0 || current == 0 || window == 0)
        {
            return Declined("no GLX context is current");
        }

        var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)GetProcAddress("glXCreateContextAttribsARB"u8);
        int configId, screen;
        if (create is null || QueryContext(display, current, GlxFbConfigId, &configId) != 0
            || QueryContext(display, current, GlxScreen, &screen) != 0)
        {
            return Declined("the driver cannot make a context with attributes");
        }

        var wanted = stackalloc int[] { GlxFbConfigId, configId, 0 };
        int found;
        var configs = ChooseFbConfig(display, screen, wanted, &found);
        if (configs is null || found < 1)
        {
            return Declined("the window's pixel format was not found");
        }

        int major, minor, profile;
        Gl.GetIntegerv(Gl.MajorVersion, &major);
        Gl.GetIntegerv(Gl.MinorVersion, &minor);
        Gl.GetIntegerv(Gl.ContextProfileMask, &profile);
        var attributes = stackalloc int[]
        {
            GlxContextMajorVersion, major, GlxContextMinorVersion, minor, GlxContextProfileMask, profile == 0 ? 2 : profile, 0,
        };
        var context = create(display, configs[0], current, 1, attributes);
        XFree(configs);
        return context == 0 ? Declined("the driver refused a second context") : new DrawingThread(display, context, window);
    }

    /// <summary>
    /// Makes the context that is current on this thread current once more. After a second context has shared its objects, the
    /// processor driver keeps the memory of the textures that this one deletes until a context is next made current: the 16 MB
    /// of a match's atlas page stayed through the whole lobby after it, until the drawing thread of the next match began.
    /// </summary>
    public static void RenewCurrent()
    {
        var (display, window, current) = (GetCurrentDisplay(), GetCurrentDrawable(), GetCurrentContext());
        if (display != 0 && current != 0 && MakeContextCurrent(display, 0, 0, 0) != 0)
        {
            _ = MakeContextCurrent(display, window, window, current);
        }
    }

    /// <summary>Starts <paramref name="drawing"/> on the drawing thread; <see cref="Wait"/> must follow before anything else.</summary>
    public void Start(Action drawing)
    {
        work = drawing;
        started.Release();
    }

    /// <summary>Waits for what was started, and throws what it threw.</summary>
    public void Wait()
    {
        done.Wait();
        if (failure is { } thrown)
        {
            failure = null;
            throw new InvalidOperationException("Drawing on the second thread failed.", thrown);
        }
    }

    /// <summary>Runs <paramref name="drawing"/> on the drawing thread and waits for it.</summary>
    public void Run(Action drawing)
    {
        Start(drawing);
        Wait();
    }

    /// <summary>Hands the thread a last piece of work, lets the context go, and waits for the thread to end.</summary>
    public void Dispose(Action lastly)
    {
        Run(lastly);
        stopping = true;
        started.Release();
        thread.Join();
        DestroyContext(display, context);
        started.Dispose();
        done.Dispose();
    }

    public void Dispose() => Dispose(static () => { });

    private static DrawingThread? Declined(string why)
    {
        GameLog.Warning($"The world is drawn on one thread: {why}.");
        return null;
    }

    private void Run()
    {
        var current = false;
        while (true)
        {
            started.Wait();
            if (stopping)
            {
                break;
            }

            try
            {
                if (!current)
                {
                    // Made current here while the game's thread waits, so that no two threads talk to the display at once.
                    current = MakeContextCurrent(display, window, window, context) != 0
                        ? true
                        : throw new InvalidOperationException("The second context could not be made current.");
                    // What the window library sets in its own context as it starts, and the submitter relies on.
                    Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
                    Gl.BlendEquation(Gl.FuncAdd);
                    Gl.DepthFunc(Gl.LessOrEqual);
                }

                work!();
            }
            catch (Exception error)
            {
                failure = error;
            }

            done.Release();
        }

        if (current)
        {
            MakeContextCurrent(display, 0, 0, 0);
        }
    }

    private static nint GetProcAddress(ReadOnlySpan<byte> name)
    {
        fixed (byte* first = name)
        {
            return GetProcAddressArb(first);
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint GetCurrentDisplay();

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentContext")]
    private static partial nint GetCurrentContext();

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDrawable")]
    private static partial nuint GetCurrentDrawable();

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")]
    private static partial nint GetProcAddressArb(byte* name);

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryContext")]
    private static partial int QueryContext(nint display, nint context, int attribute, int* value);

    [LibraryImport("libGL.so.1", EntryPoint = "glXChooseFBConfig")]
    private static partial nint* ChooseFbConfig(nint display, int screen, int* attributes, int* found);

    [LibraryImport("libGL.so.1", EntryPoint = "glXMakeContextCurrent")]
    private static partial int MakeContextCurrent(nint display, nuint draw, nuint read, nint context);

    [LibraryImport("libGL.so.1", EntryPoint = "glXDestroyContext")]
    private static partial void DestroyContext(nint display, nint context);

    [LibraryImport("libX11.so.6", EntryPoint = "XFree")]
    private static partial int XFree(void* data);
}
