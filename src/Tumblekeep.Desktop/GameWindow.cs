using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tumblekeep.Desktop;

/// <summary>The native window, and where in it the portrait canvas sits.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    // On Windows and X11 the library's high-DPI mode enlarges the window by the display's scale, but then takes sizes in pixels
    // and gives them back in scaled units, so a window outgrew its screen and came back smaller after a restart. There every unit
    // is a pixel without it, and the picture is drawn at the framebuffer's resolution anyway. On macOS windows are measured in
    // points, and the mode is what asks for a framebuffer of the display's real resolution.
    private static readonly ConfigFlags HighDpi = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;

    private static readonly string[] FatalWarnings = ["GLFW: Failed to initialize", "GLX:", "EGL:", "WGL:", "NSGL:"];

    private WindowPlacement windowed;

    private GameWindow() { }

    /// <summary>The canvas in the framebuffer's pixels, from its bottom left; the rest is bars.</summary>
    public Rect Viewport => Measure().Viewport;

    /// <summary>Opens the window where <paramref name="kept"/> says, or centred at the default size where that fits no screen.</summary>
    /// <exception cref="CannotStartException">There is no display.</exception>
    public static GameWindow Open(WindowPlacement? kept = null)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new CannotStartException("Tumblekeep needs a display, and DISPLAY is not set.");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint | HighDpi);
        Raylib.InitWindow(Screen.Width / 2, Screen.Height / 2, "Tumblekeep");
        if (!Raylib.IsWindowReady()) throw new CannotStartException("Tumblekeep could not open a window with OpenGL 3.3.");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize((int)WindowPlacement.Smallest.X, (int)WindowPlacement.Smallest.Y);
        var window = new GameWindow();
        var found = kept?.Find(Screens());
        if (found is var (screen, corner))
        {
            Raylib.SetWindowSize((int)kept!.Value.Size.X, (int)kept.Value.Size.Y);
            Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        }
        else
        {
            FitToMonitor();
        }

        // What was kept is where the window goes back to: the library may not have heard of the move above yet.
        if (kept is { IsFullScreen: true } full)
            window.EnterFullScreen(found is { } place ? full with { Screen = place.Screen, IsFullScreen = false } : MeasurePlacement());
        return window;
    }

    /// <summary>
    /// Where the window stands now, to be kept for the next start. From full screen, it is where the window goes back to.
    /// </summary>
    public WindowPlacement Placement => IsFullScreen ? windowed with { IsFullScreen = true } : MeasurePlacement();

    private static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Fills the screen that the window is on, with bars beside the canvas, or goes back to the window it was.</summary>
    public void ToggleFullScreen()
    {
        if (!IsFullScreen)
        {
            EnterFullScreen(MeasurePlacement());
            return;
        }

        Raylib.ToggleBorderlessWindowed();
        // The library goes back to the place it noted itself, which can be the one before the start's move when the window
        // manager had not answered yet; the place measured here is the one the player sees.
        Raylib.SetWindowSize((int)windowed.Size.X, (int)windowed.Size.Y);
        var screen = Raylib.GetMonitorPosition(windowed.Screen < Raylib.GetMonitorCount() ? windowed.Screen : 0);
        Raylib.SetWindowPosition((int)(screen.X + windowed.Corner.X), (int)(screen.Y + windowed.Corner.Y));
    }

    private void EnterFullScreen(WindowPlacement from)
    {
        windowed = from;
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>From the mouse's coordinates to the canvas's.</summary>
    public Vector2 ToCanvas(Vector2 mouse) => Measure().ToCanvas(mouse);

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

    private static Surface Measure() => new(
        new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));

    private static WindowPlacement MeasurePlacement()
    {
        var screen = Raylib.GetCurrentMonitor();
        var corner = Raylib.GetWindowPosition() - Raylib.GetMonitorPosition(screen);
        return new WindowPlacement(screen, corner, new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), IsFullScreen: false);
    }

    private static Rect[] Screens() =>
    [
        .. Enumerable.Range(0, Raylib.GetMonitorCount())
            .Select(screen => new Rect(
                Raylib.GetMonitorPosition(screen), new Vector2(Raylib.GetMonitorWidth(screen), Raylib.GetMonitorHeight(screen)))),
    ];

    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));

        // Steps of 160 keep both sides whole, and leave room for the title bar.
        var height = Math.Max((int)(room.Y * 0.94f) / 160 * 160, (int)WindowPlacement.Smallest.Y);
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
        StartUpFault.Tell("Tumblekeep could not open a window: it needs a display with OpenGL 3.3.");
        Environment.Exit(1);
    }
}
