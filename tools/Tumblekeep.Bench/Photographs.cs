using Raylib_cs;

namespace Tumblekeep.Bench;

/// <summary>
/// Writes the same frames of the benchmark's scenes and of the README's screens to PNG files, at the window's default size and at
/// twice that, so that a change to the drawing can be compared pixel for pixel with the frames before it.
/// </summary>
internal static class Photographs
{
    public const string Argument = "--photographs";

    // Long enough for every screen's entrance to have ended.
    private const float Settle = 2;

    private static readonly (string Name, Func<Play> Reach)[] Scenes =
    [
        ("boss-fight", () => BossFight.Begin().UntilDeciding().Idle(Settle)),
        ("home", () => Play.From(Saves.Wealthy).Idle(Settle)),
        ("map", () => Play.From(Saves.Wealthy).Tap("Campaign").Until(WindowId.CampaignMap).Idle(Settle)),
        ("fight", () => Play.From(Saves.Wealthy).Tap("Campaign").Tap("Node [1,0]").Tap("Battle").Tap("Play").UntilDeciding().Idle(Settle)),
        ("hero", () => Play.From(Saves.Wealthy).Tap("Heroes").Tap("aurel - HeroCard").Until(WindowId.CharacterDetailPopup).Idle(Settle)),
    ];

    public static int Take(string folder)
    {
        Directory.CreateDirectory(folder);
        using var window = GameWindow.Open();
        window.FixForMeasuring();
        foreach (var scale in (ReadOnlySpan<int>)[1, 2])
        {
            Raylib.SetWindowSize(scale * Screen.Width / 2, scale * Screen.Height / 2);
            foreach (var (name, reach) in Scenes)
            {
                var picture = new DrawList();
                using var game = reach();
                using var host = new Host(window, game.World);

                // The pictures are loaded in the first frames drawn, and the frame photographed is the one after them.
                game.RunFrame = () =>
                {
                    game.World.Step(game.FrameTime, picture);
                    host.Present(picture);
                };
                game.Step(2);
                var pixels = host.Photograph(picture);
                Raylib.ExportImage(pixels, Path.Combine(folder, $"{name}-{scale}00.png"));
                Raylib.UnloadImage(pixels);
            }
        }
        return 0;
    }
}
