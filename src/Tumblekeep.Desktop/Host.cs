using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tumblekeep.Desktop;

/// <summary>Runs a world in the window: feeds it the mouse and the time, and shows and sounds what it yields.</summary>
public sealed class Host : IDisposable
{
    // After a stall the game goes on where it was instead of leaping ahead.
    private const float LongestStep = 0.1f;

    private readonly GameWindow window;
    private readonly World world;
    private readonly DrawList picture = new();
    private readonly Display display;
    private readonly Speaker speaker;
    private readonly Controls controls;
    private volatile bool isTerminating;
    private bool isMinimised;

    public Host(GameWindow window, World world)
    {
        (this.window, this.world) = (window, world);
        var pictures = Path.Combine(world.Content.BakedFolder, "pictures");
        display = new Display(world.Content.BakedFolder);
        speaker = new Speaker(world.Audio, Path.Combine(world.Content.BakedFolder, "sounds"));
        controls = new Controls(window, world.Input);
        window.SetIcon(Path.Combine(pictures, Sprite.Named("app-icon").Info.File));
    }

    public int TextureCount => display.TextureCount;

    /// <summary>What the last frame shown cost in calls to OpenGL.</summary>
    public DrawCounts LastFrame => display.LastFrame;

    /// <summary>How many of the textures are stills of the screen, taken for popups.</summary>
    public int CaptureCount => display.CaptureCount;

    /// <summary>Plays until the window is closed or the process is asked to end.</summary>
    public void Run()
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Terminate);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Terminate);
        var clock = Stopwatch.StartNew();
        var (last, due) = (TimeSpan.Zero, TimeSpan.Zero);
        while (!Raylib.WindowShouldClose() && !isTerminating)
        {
            var now = clock.Elapsed;
            if (isMinimised != Raylib.IsWindowMinimized()) world.SetPaused(isMinimised = !isMinimised);
            if (isMinimised) Idle();
            else Frame(Math.Min((float)(now - last).TotalSeconds, LongestStep));
            last = now;

            due += TimeSpan.FromSeconds(1.0 / (isMinimised ? 10 : Math.Max(world.TargetFrameRate, 10)));
            if (due - clock.Elapsed is { Ticks: > 0 } spare) Thread.Sleep(spare);
            else due = clock.Elapsed;
        }
    }

    /// <summary>Steps the world once and shows the result.</summary>
    public void Frame(float seconds)
    {
        controls.Poll();
        world.Step(seconds, picture);
        Present(picture);
    }

    /// <summary>Shows a frame that the world has drawn, and keeps the sound going.</summary>
    public void Present(DrawList frame)
    {
        speaker.Update();
        Raylib.BeginDrawing();
        display.Show(frame, window.Viewport);
        Raylib.EndDrawing();
    }

    /// <summary>Draws a frame that the world has drawn, and gives back its pixels, top row first, instead of showing it.</summary>
    public Raylib_cs.Image Photograph(DrawList frame)
    {
        Raylib.BeginDrawing();
        display.Show(frame, window.Viewport);
        var pixels = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return pixels;
    }

    public void Dispose()
    {
        speaker.Dispose();
        display.Dispose();
    }

    private void Idle()
    {
        speaker.Update();
        Raylib.PollInputEvents();
    }

    private void Terminate(PosixSignalContext signal) => (signal.Cancel, isTerminating) = (true, true);
}
