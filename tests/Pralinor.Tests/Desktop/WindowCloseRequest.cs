using System.Runtime.InteropServices;

namespace Pralinor.Tests.Desktop;

/// <summary>
/// The window manager's close request (the title bar's cross) for the game's window: a WM_DELETE_WINDOW message, sent
/// with Xlib as a window manager sends it. The virtual display has no window manager, so nothing else sends one.
/// </summary>
internal static class WindowCloseRequest
{
    private const int ClientMessage = 33;

    /// <summary>Asks <paramref name="window"/> (xdotool's decimal id) to close, on the display the events go to.</summary>
    public static void Send(string window)
    {
        var display = XOpenDisplay(Xdotool.Display.Value ?? Environment.GetEnvironmentVariable("DISPLAY"));
        Assert.True(display != IntPtr.Zero, "the display cannot be opened to ask the window to close");
        try
        {
            var handle = nuint.Parse(window, System.Globalization.CultureInfo.InvariantCulture);
            var message = new XClientMessageEvent
            {
                type = ClientMessage,
                window = handle,
                message_type = XInternAtom(display, "WM_PROTOCOLS", false),
                format = 32,
                data0 = (nint)XInternAtom(display, "WM_DELETE_WINDOW", false),
            };
            Assert.True(XSendEvent(display, handle, false, 0, ref message) != 0, "the close request was not sent");
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    // Xlib's XClientMessageEvent padded to the size of an XEvent (24 longs).
    [StructLayout(LayoutKind.Sequential)]
    private struct XClientMessageEvent
    {
        public int type;
        public nuint serial;
        public int send_event;
        public IntPtr display;
        public nuint window;
        public nuint message_type;
        public int format;
        public nint data0;
        public nint data1;
        public nint data2;
        public nint data3;
        public nint data4;
        public nint pad0;
        public nint pad1;
        public nint pad2;
        public nint pad3;
        public nint pad4;
        public nint pad5;
        public nint pad6;
        public nint pad7;
        public nint pad8;
        public nint pad9;
        public nint pad10;
        public nint pad11;
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string? name);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern nuint XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, nuint window, [MarshalAs(UnmanagedType.Bool)] bool propagate, nint mask, ref XClientMessageEvent message);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
