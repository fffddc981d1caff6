using System.Buffers.Binary;
using System.Diagnostics;

namespace Tumblekeep.Testing;

/// <summary>An X server of its own, whose pixels can be read and whose mouse can be moved.</summary>
public sealed class VirtualScreen : IDisposable
{
    private const int Width = 1280, Height = 1024;

    private readonly string folder = Directory.CreateTempSubdirectory("tumblekeep-screen-").FullName;
    private readonly Process server;

    /// <param name="dpi">The desktop's scale as X11 programs read it, 96 being 100%; the server's own setting when null.</param>
    public VirtualScreen(int? dpi = null)
    {
        string[] arguments = ["-displayfd", "1", "-noreset", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        server.BeginErrorReadLine();
        Display = $":{server.StandardOutput.ReadLine()}";
        if (dpi != null) SetDpi(dpi.Value);
    }

    public string Display { get; }

    /// <summary>How many different colours are on the screen: a handful when it is blank, thousands when a painting shows.</summary>
    public int CountColours()
    {
        var dump = File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0"));
        var pixels = dump.Length - Width * Height * 4;
        return Enumerable.Range(0, Width * Height)
            .Select(i => BinaryPrimitives.ReadInt32LittleEndian(dump.AsSpan(pixels + 4 * i))).Distinct().Count();
    }

    /// <summary>Clicks a point of the game's canvas, which on this screen is 540 x 960 in the middle.</summary>
    public void Click(Vector2 point) =>
        Xdotool($"mousemove {(int)(Width / 2 + (point.X - 540) / 2)} {(int)(Height / 2 - (point.Y - 960) / 2)} click 1");

    /// <summary>Closes the window of that title as its close button would.</summary>
    public void CloseWindow(string title) =>
        WindowCloser.Close(Display, ulong.Parse(Xdotool($"search --name ^{title}$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0]));

    public string Xdotool(string arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Display } };
        using var tool = Process.Start(start)!;
        return tool.StandardOutput.ReadToEnd();
    }

    // The server keeps the setting when its last client leaves, as it was started with -noreset.
    private void SetDpi(int dpi)
    {
        var start = new ProcessStartInfo("xrdb", ["-merge"]) { RedirectStandardInput = true, Environment = { ["DISPLAY"] = Display } };
        using var tool = Process.Start(start)!;
        tool.StandardInput.Write($"Xft.dpi: {dpi}\n");
        tool.StandardInput.Close();
        tool.WaitForExit();
        if (tool.ExitCode != 0) throw new GameFailure($"xrdb could not set the scale: {tool.ExitCode}");
    }

    public void Dispose()
    {
        GameProcess.Terminate(server);
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
