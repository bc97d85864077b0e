using System.Runtime.InteropServices;

namespace Morv.Desktop.Tests.Window;

/// <summary>
/// Asks a window to close as a window manager does when its close box is pressed: a WM_DELETE_WINDOW client message.
/// The virtual display has no window manager, and destroying the window outright is not what a player does.
/// </summary>
internal static unsafe partial class CloseRequest
{
    private const int ClientMessage = 33;
    private const int EventSize = 192;

    public static void Send(string display, string window)
    {
        var id = nuint.Parse(window, System.Globalization.CultureInfo.InvariantCulture);
        var connection = XOpenDisplay(display);
        if (connection == 0)
        {
            throw new InvalidOperationException($"cannot open the display {display}");
        }

        try
        {
            var protocols = XInternAtom(connection, "WM_PROTOCOLS", 0);
            var delete = XInternAtom(connection, "WM_DELETE_WINDOW", 0);

            // XClientMessageEvent on a 64-bit system: type, serial, send_event, display, window, message_type,
            // format, then five longs of data, inside the 192 bytes of an XEvent.
            var message = stackalloc byte[EventSize];
            new Span<byte>(message, EventSize).Clear();
            *(int*)message = ClientMessage;
            *(int*)(message + 16) = 1;
            *(nint*)(message + 24) = connection;
            *(nuint*)(message + 32) = id;
            *(nuint*)(message + 40) = protocols;
            *(int*)(message + 48) = 32;
            *(nuint*)(message + 56) = delete;
            if (XSendEvent(connection, id, 0, 0, message) == 0)
            {
                throw new InvalidOperationException($"the close request to window {window} was not sent");
            }

            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, byte* message);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
