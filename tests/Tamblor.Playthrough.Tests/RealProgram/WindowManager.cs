/*
 * Acts on the game's window in two ways: resizing goes through xdotool, while minimising and
 * closing go through libX11 on a connection that this object opens when it is built. The virtual
 * screen must therefore be running first and outlive this object.
 */
using System.Runtime.InteropServices;

namespace Tamblor.Playthrough.Tests;

/// <summary>What a title bar's buttons do to the game's window, on a screen that has no window manager.</summary>
internal sealed class WindowManager(VirtualScreen screen) : IDisposable
{
    private const string X11 = "libX11.so.6";

    private readonly nint connection = XOpenDisplay(screen.Display);

    /// <summary>
    /// Searched for anew at each use. Parsing allows one window only: a second match would add a
    /// line and make it throw.
    /// </summary>
    private nint Window => nint.Parse(screen.Send($"search --name {RunningGame.WindowName}"));

    public void Resize(int width, int height) => screen.Send($"windowsize {Window} {width} {height}");

    public void SetMinimised(bool minimised)
    {
        const int Normal = 1, Iconic = 3;
        var state = Atom("WM_STATE");
        // Xlib takes format 32 data as native longs, hence the nint array. The second value, the
        // icon window, is none.
        _ = XChangeProperty(connection, Window, state, state, format: 32, mode: 0, [minimised ? Iconic : Normal, 0], count: 2);
        _ = XFlush(connection);
    }

    public void CloseWindow()
    {
        // An XEvent is as large as 24 longs, and XSendEvent gets the whole of it. Each leading
        // field, even an int, takes up one long here because of the struct's alignment.
        const int ClientMessage = 33, EventLength = 24;
        var message = new nint[EventLength];
        ((nint[])[ClientMessage, 0, 0, connection, Window, Atom("WM_PROTOCOLS"), 32, Atom("WM_DELETE_WINDOW")]).CopyTo(message, 0);
        // With an empty mask the event goes to the client that created the window, so the game is
        // asked to close and can end by itself.
        _ = XSendEvent(connection, Window, propagate: 0, mask: 0, message);
        _ = XFlush(connection);
    }

    public void Dispose() => _ = XCloseDisplay(connection);

    private nint Atom(string name) => XInternAtom(connection, name, onlyIfExists: 0);

    [DllImport(X11, BestFitMapping = false)]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(X11, BestFitMapping = false)]
    private static extern nint XInternAtom(nint connection, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XChangeProperty(
        nint connection, nint window, nint name, nint type, int format, int mode, nint[] data, int count);

    [DllImport(X11)]
    private static extern int XSendEvent(nint connection, nint window, int propagate, nint mask, nint[] message);

    [DllImport(X11)]
    private static extern int XFlush(nint connection);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint connection);
}
