namespace Tumblekeep.Templates;

/// <summary>The creatures of the Sunken Court.</summary>
public static class RuinsEnemies
{
    private const string Whole = Motion.Whole;

    /// <summary>Shuffles sideways behind its shield, then chops with the great claw.</summary>
    [Template]
    public static Node Clawdius() => new Enemy("clawdius", "EnemyRattle",
        new Clip(2, loops: true).MoveX(Whole, Motion.Wave(10)).Bob("body", 4, cycles: 2).Sway("leg-front", 5, cycles: 4)
            .Sway("leg-back", -5, cycles: 4).Sway("arm-front", 6, lag: 0.2f).Sway("arm-back", 3, lag: 0.4f).Sway("head", 1.5f, lag: 0.2f),
        new Clip(0.7f).Lunge(200).Swing("body", -8, 10).Swing("arm-front", -22, 52).Swing("arm-back", 10, -12)
            .Sway("leg-front", 9, cycles: 5).Sway("leg-back", -9, cycles: 5),
        () => Blows.Cut(Color.Hex(0x9be6ff))) { IsArmoured = true }.Build();

    /// <summary>Drifts and pulses, then clenches and whips its tentacles out.</summary>
    [Template]
    public static Node Gloomjelly() => new Enemy("gloomjelly", "EnemySquelch",
        new Clip(2.6f, loops: true).Hover(20).Breathe("body", 0.04f).Sway("leg-front", 7, lag: 0.25f).Sway("leg-back", -6, lag: 0.35f)
            .Sway("arm-front", 8, lag: 0.3f).Sway("arm-back", -9, lag: 0.3f),
        new Clip(0.75f).Lunge(120, leap: 50).Squash("body", 0.8f, 1.18f).Swing("arm-front", 22, -34).Swing("arm-back", -22, 34)
            .Swing("leg-front", 12, -20).Swing("leg-back", -12, 18),
        () => Blows.Spell("fx-dusk", Palette.Of("Dusk"))) { Scale = 0.56f, Altitude = 50 }.Build();

    /// <summary>Keeps the beat, then jumps and lands on the drum with both sticks.</summary>
    [Template]
    public static Node Bogcroak() => new Enemy("bogcroak", "EnemySquelch",
        new Clip(1.8f, loops: true).Breathe(Whole, 0.02f, cycles: 2).Sway("head", 2.5f).Sway("arm-back", 9, cycles: 4)
            .Sway("arm-front", 8, lag: 0.5f, cycles: 2).Breathe("drum", 0.018f, cycles: 4),
        new Clip(0.75f).Lunge(70, leap: 110).Squash(Whole, 1.12f, 0.82f).Swing("arm-front", 20, -34).Swing("arm-back", -24, 16)
            .Swing("head", -5, 4).Squash("drum", 1, 0.86f),
        () => Blows.Boom(Palette.Life)).Build();

    /// <summary>Stands all but still on its plinth, then lifts off it and swings the sun mace.</summary>
    [Template]
    public static Node Gildling() => new Enemy("gildling", "EnemyRattle",
        new Clip(3, loops: true).Sway("body", 1).Sway("head", 3, lag: 0.2f).Sway("wing-front", 6, cycles: 2)
            .Sway("wing-back", -6, cycles: 2).Sway("arm-front", 2.5f, lag: 0.3f),
        new Clip(0.75f).MoveY("body", Motion.Stroke(90, -70)).MoveX("body", Motion.Stroke(24, -90)).Swing("body", -10, 16)
            .Swing("arm-front", -20, 40).Swing("wing-front", 24, -18).Swing("wing-back", -24, 18).Swing("head", -5, 6),
        () => Blows.Spell("fx-dawn", Palette.Of("Dawn"))) { Scale = 0.64f, IsArmoured = true }.Build();

    /// <summary>Sways on her coils, then rears back and strikes with the trident.</summary>
    [Template]
    public static Node BrineQueen() => new Enemy("brine-queen", "BossRoar",
        new Clip(3.2f, loops: true).Breathe("body", 0.018f).Sway("head", 3.5f, lag: 0.15f).Sway("tail", 8, lag: 0.3f, cycles: 2)
            .Sway("arm-front", 3, lag: 0.3f).Breathe("foam", 0.03f, cycles: 2),
        new Clip(0.9f).Lunge(120).Swing("body", -5, 7).Squash("body", 1.1f, 0.92f).Swing("head", -12, 14).Swing("arm-front", -14, 40)
            .Swing("tail", 18, -16).Squash("foam", 0.9f, 1.3f),
        () => [.. Blows.Spell("fx-tide", Palette.Of("Tide")), Fx.Debris("fx-tide", Color.White, 14).At(0, -50)]) { Scale = 0.7f }.Build();
}
