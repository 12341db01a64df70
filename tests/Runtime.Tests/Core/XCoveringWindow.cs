/*
 * Opens its own connection to the X server and maps one screen-sized window on top, so a test can
 * hide and then uncover the windows beneath. The constructor creates and shows the window, and
 * Dispose takes it away again. Both end their requests with XSync, so the caller can go on knowing
 * that the server has processed them.
 */
using System.Runtime.InteropServices;

namespace Runtime.Tests.Core;

/// <summary>
/// A plain X window over the whole screen, from another connection: what lies under it loses its pixels, and
/// closing it makes the X server ask the windows under it to draw themselves again (an expose).
/// </summary>
internal sealed partial class XCoveringWindow : IDisposable
{
    /// <summary>
    /// Doubles as the disposed flag: IntPtr.Zero means there is no connection left to use.
    /// </summary>
    private IntPtr display;
    private readonly nuint window;

    public XCoveringWindow(string displayName)
    {
        display = XOpenDisplay(displayName);
        if (display == IntPtr.Zero)
        {
            throw new InvalidOperationException($"Cannot open display {displayName}");
        }
        var screen = XDefaultScreen(display);
        var root = XRootWindow(display, screen);
        // The server paints the background pixel value itself, so the window needs no drawing code
        // and no event loop.
        window = XCreateSimpleWindow(display, root, 0, 0, (uint)XDisplayWidth(display, screen), (uint)XDisplayHeight(display, screen), 0, 0, 0x00FF00);
        _ = XMapRaised(display, window);
        // Xlib queues requests; without this wait the constructor could return before the server
        // had seen the map request.
        _ = XSync(display, 0);
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero)
        {
            return;
        }
        _ = XDestroyWindow(display, window);
        _ = XSync(display, 0);
        _ = XCloseDisplay(display);
        // Cleared so that a second Dispose returns early instead of passing a closed connection to
        // Xlib.
        display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XRootWindow(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XCreateSimpleWindow(IntPtr display, nuint parent, int x, int y, uint width, uint height, uint borderWidth, nuint border, nuint background);

    [LibraryImport("libX11.so.6")]
    private static partial int XMapRaised(IntPtr display, nuint window);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyWindow(IntPtr display, nuint window);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);
}
