namespace Tumblekeep.Templates;

/// <summary>
/// A level's scenery: a painted stage for each wave, stacked upwards. "ForestLair3" ends in the boss's lair at its third wave.
/// </summary>
public static class Backgrounds
{
    public const int MostWaves = 5;

    private const float StageHeight = 1440;

    /// <summary>What the screen shows of a stage, from its top down to the dice tray. A wave's anchor is in the middle of it.</summary>
    private static readonly Vector2 BattleArea = new(Screen.Width, 1280);

    [Template]
    public static IEnumerable<Template> ByRegion()
    {
        foreach (var region in Region.All)
        {
            yield return new Template($"{region.Name}Background", () => Background(region, Road(MostWaves)));
            foreach (var waves in Enumerable.Range(1, MostWaves))
                yield return new Template($"{region.Name}Lair{waves}", () => Background(region, [.. Road(waves - 1), 3]));
        }
    }

    private static int[] Road(int waves) => [.. Enumerable.Range(0, waves).Select(wave => 1 + wave % 2)];

    private static Node Background(Region region, int[] stages)
    {
        var anchors = stages.Select(WaveAnchor).ToArray();
        var frame = Group("Combat area", Motes(region))
            .With(new MeshRenderer { Mesh = Mesh.Quad(BattleArea), Enabled = false }, new CameraTarget());
        return Group("Background", [.. anchors, frame]).With(new BackgroundController
        {
            encounterPositions = anchors, combatArea = frame, layoutShadow = Palette.Ink.WithAlpha(0.15f),
        });

        // Stages overlap by a unit, which hides the seam that filtering would leave.
        Node WaveAnchor(int number, int wave) =>
            Group($"Wave {wave + 1}", Stage(region.Stage(number), isLast: wave == stages.Length - 1)).At(0, wave * (StageHeight - 1));
    }

    // Mirror images stand around the picture, for a shaking camera to see past its edges.
    private static Node Stage(string picture, bool isLast)
    {
        var stage = Group("Stage", Across()).At(0, (BattleArea.Y - StageHeight) / 2).With(new RenderGroup()).Sorted(Layers.Scenery);
        return isLast ? stage.Holding(Group("Above", Across()).At(0, StageHeight - 1).Turned(180).Mirrored()) : stage;

        Node[] Across() => [Beside(-1), Beside(1), WorldSprite(picture)];

        Node Beside(int side) => WorldSprite(picture).Mirrored().At(side * (Screen.Width - 1), 0);
    }

    private static Node Motes(Region region) => Group("Motes").With(new ParticleSystem
    {
        Sprite = Sprite.Named(region.Mote), Colors = [region.MoteColor.WithAlpha(0.8f)], Additive = true, SortingLayer = Layers.Ground,
        Loops = true, LeavesTrail = true, Burst = 8, Rate = 5, Spread = BattleArea, Life = (3, 5), Size = (8, 22), Speed = (6, 26),
        Gravity = new Vector2(0, region.Lift), AlphaOverLife = new Curve((0, 0), (0.25f, 1), (0.5f, 0.5f), (0.7f, 1), (1, 0)),
    });
}
