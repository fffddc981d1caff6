using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tumblekeep.Desktop;

/// <summary>The native window, and where in it the portrait canvas sits.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int SmallestHeight = 480;

    private static readonly string[] FatalWarnings = ["GLFW: Failed to initialize", "GLX:", "EGL:", "WGL:", "NSGL:"];

    private GameWindow() { }

    /// <summary>The canvas in the framebuffer's pixels, from its bottom left; the rest is bars.</summary>
    public Rect Viewport => Fit(new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));

    /// <exception cref="CannotStartException">There is no display.</exception>
    public static GameWindow Open()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new CannotStartException("Tumblekeep needs a display, and DISPLAY is not set.");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(Screen.Width / 2, Screen.Height / 2, "Tumblekeep");
        if (!Raylib.IsWindowReady()) throw new CannotStartException("Tumblekeep could not open a window with OpenGL 3.3.");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(SmallestHeight * Screen.Width / Screen.Height, SmallestHeight);
        FitToMonitor();
        return new GameWindow();
    }

    /// <summary>From the mouse's coordinates to the canvas's.</summary>
    public Vector2 ToCanvas(Vector2 mouse)
    {
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var area = Fit(size);
        return (mouse with { Y = size.Y - mouse.Y } - area.Min) / area.Size * Screen.Size;
    }

    public void SetIcon(string file)
    {
        // macOS takes its icon from an application bundle.
        if (OperatingSystem.IsMacOS()) return;
        var icon = Raylib.LoadImage(file);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>Gives the window the benchmark's size, and stops it from waiting for the monitor.</summary>
    public void FixForMeasuring()
    {
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetWindowSize(Screen.Width / 2, Screen.Height / 2);
    }

    public void Dispose() => Raylib.CloseWindow();

    private static Rect Fit(Vector2 window)
    {
        var size = Vector2.Round(Screen.Size * Math.Min(window.X / Screen.Width, window.Y / Screen.Height));
        return new Rect(Vector2.Truncate((window - size) / 2), size);
    }

    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));

        // Steps of 160 keep both sides whole, and leave room for the title bar.
        var height = Math.Max((int)(room.Y * 0.94f) / 160 * 160, SmallestHeight);
        var width = height * Screen.Width / Screen.Height;
        if (height == Raylib.GetScreenHeight()) return;
        var corner = Raylib.GetMonitorPosition(monitor) + (room - new Vector2(width, height)) / 2;
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    // When the display or OpenGL is missing, the library warns and then crashes before it returns, so the game must leave from here.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        var message = Raylib_cs.Logging.GetLogMessage((nint)format, (nint)arguments);
        if (!FatalWarnings.Any(message.Contains)) return;
        Console.Error.WriteLine("Tumblekeep could not open a window: it needs a display with OpenGL 3.3.");
        Environment.Exit(1);
    }
}
