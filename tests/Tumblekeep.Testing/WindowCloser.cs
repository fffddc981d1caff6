/*
 * Sends one X11 client message through libX11, leaving the window's own program to decide how it
 * shuts down. Close opens its own connection to the named display, builds the event by hand in
 * unmanaged memory and sends it, then releases both even when sending fails.
 */
using System.Runtime.InteropServices;

namespace Tumblekeep.Testing;

/// <summary>Asks a window to close as its close button does: the window manager's delete message, sent straight to it.</summary>
internal static partial class WindowCloser
{
    /// <summary>
    /// The buffer has the size of Xlib's whole XEvent union on a 64-bit system, though the fields
    /// filled in here end at byte 64.
    /// </summary>
    private const int ClientMessage = 33, EventSize = 192;

    public static void Close(string display, ulong window)
    {
        var connection = XOpenDisplay(display);
        if (connection == 0) throw new GameFailure($"Cannot open the display {display}.");
        var message = Marshal.AllocHGlobal(EventSize);
        try
        {
            // The layout of an XClientMessageEvent on a 64-bit system.
            for (var offset = 0; offset < EventSize; offset += 8) Marshal.WriteInt64(message, offset, 0);
            Marshal.WriteInt32(message, 0, ClientMessage);
            Marshal.WriteInt32(message, 16, 1);
            Marshal.WriteIntPtr(message, 24, connection);
            Marshal.WriteInt64(message, 32, (long)window);
            Marshal.WriteInt64(message, 40, (long)XInternAtom(connection, "WM_PROTOCOLS", false));
            // Format 32 makes Xlib read the data as longs, so the atom at offset 56 takes eight
            // bytes.
            Marshal.WriteInt32(message, 48, 32);
            Marshal.WriteInt64(message, 56, (long)XInternAtom(connection, "WM_DELETE_WINDOW", false));
            // With no propagation and an empty mask, the event goes to the client that created the
            // window. A nonzero result means it was encoded, not that the window has closed.
            if (XSendEvent(connection, window, false, 0, message) == 0) throw new GameFailure("The close message was not sent.");
            XFlush(connection);
        }
        finally
        {
            Marshal.FreeHGlobal(message);
            XCloseDisplay(connection);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, ulong window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long mask, nint message);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
