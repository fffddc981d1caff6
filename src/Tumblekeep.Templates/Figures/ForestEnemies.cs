/*
 * Describes five enemies as data and leaves the assembly to Enemy.Build. Each template passes an
 * id, a voice, a looping idle clip, a single attack clip and a function that makes the blow's
 * particles. The id also picks the picture "enemy-{id}" and names the states Idle_{id} and
 * Atk_{id}. Build adds the AttackAnimation event at Motion.Blow, the moment when the Stroke keys
 * behind Lunge, Swing and Squash reach their struck value, so the hit matches the pose. The
 * particles come from a function because the "Blow" template needs new nodes whenever it runs.
 */
namespace Tumblekeep.Templates;

/// <summary>The creatures of Bramblewood.</summary>
public static class ForestEnemies
{
    /// <summary>
    /// Motion.Lunge moves this same part, so a Swing or Squash on it adds to the leap. Grumpcap's
    /// Lunge(170, leap: 70) draws it back to x 42.5 and y 90.4, then throws it to -93.5 and -170.
    /// </summary>
    private const string Whole = Motion.Whole;

    /// <summary>Grumbles under its cap, then leaps and brings the club down.</summary>
    [Template]
    public static Node Grumpcap() => new Enemy("grumpcap", "EnemyGrowl",
        new Clip(1.9f, loops: true).Breathe(Whole, 0.025f).Sway("head", 2.5f, lag: 0.15f).Bob("head", 4, lag: 0.2f)
            .Sway("arm-front", 7, cycles: 2).Sway("arm-back", 5, lag: 0.3f),
        new Clip(0.7f).Lunge(170, leap: 70).Swing(Whole, -9, 12).Squash(Whole, 1.1f, 0.86f).Swing("arm-front", -38, 48)
            .Swing("head", -6, 7).Swing("arm-back", 20, -12),
        () => Blows.Slam("fx-ember", Color.White)).Build();

    /// <summary>Snorts, paws the ground and charges head down.</summary>
    [Template]
    public static Node Thornback() => new Enemy("thornback", "EnemyGrowl",
        new Clip(1.5f, loops: true).Breathe("body", 0.022f).Sway("head", 2.5f, lag: 0.2f).Bob("head", 4, lag: 0.15f)
            .Sway("tail", 12, cycles: 3),
        new Clip(0.75f).Lunge(260).Swing(Whole, -7, 9).Squash(Whole, 0.92f, 1.05f).Swing("head", 10, -15).Swing("leg-back", -10, 18)
            .Swing("arm-back", 8, -20)
            .Turn("arm-front", (0, 0), (0.1f, -18), (0.19f, 14), (0.28f, -18), (Motion.WindUp, 14), (Motion.Blow, -24), (1, 0)),
        () => Blows.Slam("fx-splinter", Color.White)) { Scale = 0.62f }.Build();

    /// <summary>Hovers on whirring wings, then darts in with its lance.</summary>
    [Template]
    public static Node Stingle() => new Enemy("stingle", "EnemyBuzz",
        Whirring(new Clip(1.6f, loops: true), beats: 14).Hover(18).Sway("body", 3, lag: 0.25f).Sway("tail", 6, lag: 0.35f)
            .Sway("arm-front", 5, lag: 0.4f).Sway("head", 2, lag: 0.45f),
        Whirring(new Clip(0.6f), beats: 7).Lunge(270, leap: 60).Swing("body", -14, 20).Swing("arm-front", -16, 14).Swing("tail", 12, -20),
        () => Blows.Cut(Palette.Life)) { Scale = 0.56f, Altitude = 60 }.Build();

    /// <summary>Wobbles, sinks into a puddle and springs up in a splash.</summary>
    [Template]
    public static Node Dewdrop() => new Enemy("dewdrop", "EnemySquelch",
        new Clip(1.7f, loops: true).Breathe(Whole, 0.05f).Sway("head", 3.5f, lag: 0.2f).Sway("arm-front", 6, lag: 0.3f)
            .Sway("arm-back", 12, cycles: 2),
        new Clip(0.7f).Lunge(90).Squash(Whole, 0.68f, 1.24f).Swing("head", -6, 9).Swing("arm-front", -20, 32).Swing("arm-back", -16, 24),
        () => Blows.Spell("fx-tide", Palette.Of("Tide"))) { Scale = 0.56f }.Build();

    /// <summary>Creaks and glowers, then rears up and hammers the ground with both fists.</summary>
    [Template]
    public static Node OldStump() => new Enemy("old-stump", "BossRoar",
        new Clip(3, loops: true).Breathe(Whole, 0.014f).Sway("body", 1).Sway("head", 2, lag: 0.2f).Sway("arm-front", 3.5f, lag: 0.15f)
            .Sway("arm-back", 4, lag: 0.4f).Bob("face", 4, lag: 0.1f),
        new Clip(0.95f).Lunge(110, leap: 60).Squash(Whole, 1.1f, 0.86f).Swing("arm-front", -42, 10).Swing("arm-back", 14, -44)
            .Swing("head", -3, 5).Scale("face-fierce", Motion.Stroke(1.1f, 1.04f, rest: 1)),
        () => [.. Blows.Slam("fx-splinter", Color.White), Fx.Debris("fx-grove", Color.White, 10).At(0, -60)]) { Scale = 0.7f }.Build();

    /// <summary>
    /// Beats are counted per clip, not per second: 14 in the 1.6-second idle is 8.75 a second, and
    /// 7 in the 0.6-second attack about 11.7, so the wings quicken as it strikes. A whole number of
    /// beats makes the last key equal the first, which lets the idle loop without a jerk.
    /// </summary>
    private static Clip Whirring(Clip clip, int beats) =>
        clip.Sway("wing-front", 13, cycles: beats).Sway("wing-back", 11, lag: 0.25f, cycles: beats);
}
