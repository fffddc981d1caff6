using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tumblekeep.Desktop;

/// <summary>The native window, and where in it the portrait canvas sits.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int SmallestHeight = 480;

    private static readonly string[] FatalWarnings = ["GLFW: Failed to initialize", "GLX:", "EGL:", "WGL:", "NSGL:"];

    private WindowPlacement windowed;

    private GameWindow() { }

    /// <summary>The canvas in the framebuffer's pixels, from its bottom left; the rest is bars.</summary>
    public Rect Viewport => Fit(new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));

    /// <summary>Opens the window where <paramref name="kept"/> says, or centred at the default size where that fits no screen.</summary>
    /// <exception cref="CannotStartException">There is no display.</exception>
    public static GameWindow Open(WindowPlacement? kept = null)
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
        var window = new GameWindow();
        if (kept?.Find(Screens()) is var (_, corner))
        {
            Raylib.SetWindowSize((int)kept.Value.Size.X, (int)kept.Value.Size.Y);
            Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        }
        else
        {
            FitToMonitor();
        }

        if (kept is { IsFullScreen: true }) window.ToggleFullScreen();
        return window;
    }

    /// <summary>Where the window stands now, to be kept for the next start. From full screen, it is where the window goes back to.</summary>
    public WindowPlacement Placement => IsFullScreen ? windowed with { IsFullScreen = true } : Measure();

    private static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Fills the screen that the window is on, with bars beside the canvas, or goes back to the window it was.</summary>
    public void ToggleFullScreen()
    {
        if (!IsFullScreen) windowed = Measure();
        Raylib.ToggleBorderlessWindowed();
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

    private static WindowPlacement Measure()
    {
        var screen = Raylib.GetCurrentMonitor();
        var corner = Raylib.GetWindowPosition() - Raylib.GetMonitorPosition(screen);
        return new WindowPlacement(screen, corner, new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), IsFullScreen: false);
    }

    private static Rect[] Screens() =>
    [
        .. Enumerable.Range(0, Raylib.GetMonitorCount())
            .Select(screen => new Rect(Raylib.GetMonitorPosition(screen), new Vector2(Raylib.GetMonitorWidth(screen), Raylib.GetMonitorHeight(screen)))),
    ];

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
