/*
 * Composes the castle's enemies from Motion's moves and Blows' particles, then has Enemy.Build
 * turn each into a node. Key times are fractions of the clip, so its length also sets when the hit
 * lands: Motion.Blow is 0.5, which is 0.375 seconds into HollowGuard's 0.75-second attack and
 * 0.475 into Snuffer's 0.95. IsArmoured changes the sound of being hit. Boss treatment isn't
 * chosen here, as Enemy derives it from a picture wider than 512. CinderImp's fireball swells
 * until the blow, shrinks to nothing at 0.54 and grows back to 1 by the end, the size around which
 * the idle clip breathes.
 */
namespace Tumblekeep.Templates;

/// <summary>The creatures of the Old Keep.</summary>
public static class KeepEnemies
{
    /// <summary>
    /// Lunge moves this part and the shadow by the same x keys, but gives the leap to this part
    /// alone, which opens a gap beneath a jumping enemy. Snuffer's Lunge(120, leap: 60) draws the
    /// figure up to 74.4 and the shadow to 14.4, and both reach -120 at the blow. Wickwraith's
    /// attack has no Lunge and works on "body" instead, so it flares up where it stands.
    /// </summary>
    private const string Whole = Motion.Whole;

    /// <summary>An empty suit whose helm floats a beat behind it; chops with the halberd.</summary>
    [Template]
    public static Node HollowGuard() => new Enemy("hollow-guard", "EnemyRattle",
        new Clip(2.6f, loops: true).Bob("body", 3).Bob("head", 9, lag: 0.2f).Sway("head", 3.5f, lag: 0.4f).Sway("cape", 4, lag: 0.3f)
            .Sway("arm-front", 1.5f).Sway("arm-back", 3, lag: 0.25f),
        new Clip(0.75f).Lunge(180).Swing(Whole, -5, 8).Swing("arm-front", -20, 54).Swing("arm-back", 10, -14)
            .MoveY("head", Motion.Stroke(44, -8)).Swing("head", -10, 12).Swing("cape", -5, 14),
        () => Blows.Cut(Palette.Lilac)) { Scale = 0.66f, IsArmoured = true }.Build();

    /// <summary>Bounces on its hooves juggling a fireball, which it fans and hurls.</summary>
    [Template]
    public static Node CinderImp() => new Enemy("cinder-imp", "EnemyWail",
        new Clip(1.4f, loops: true).Bob("body", 5, cycles: 2).Sway("head", 4, lag: 0.1f).Sway("tail", 11, lag: 0.3f)
            .Sway("wing-front", 9, cycles: 2).Sway("wing-back", -9, cycles: 2)
            .Sway("arm-front", 4, cycles: 2).Bob("fireball", 10, lag: 0.2f, cycles: 2).Breathe("fireball", 0.07f, cycles: 5),
        new Clip(0.7f).Lunge(90, leap: 80).Swing(Whole, -10, 12).Swing("arm-front", -30, 26).Swing("head", -7, 7)
            .Sway("wing-front", 18, cycles: 3).Sway("wing-back", -18, cycles: 3)
            .Scale("fireball", (0, 1), (Motion.WindUp, 1.7f), (Motion.Blow, 1.6f), (Motion.Blow + 0.04f, 0), (0.8f, 0), (1, 1)),
        () => Blows.Spell("fx-ember", Palette.Of("Ember"))) { Scale = 0.58f }.Build();

    /// <summary>Wavers over its dish like a flame, then flares up with a wail.</summary>
    [Template]
    public static Node Wickwraith() => new Enemy("wickwraith", "EnemyWail",
        new Clip(2.4f, loops: true).Sway("body", 3.5f).Breathe("body", 0.025f, cycles: 2).Sway("head", 8, lag: 0.2f, cycles: 3)
            .Breathe("head", 0.08f, cycles: 7).Sway("arm-front", 9, lag: 0.25f).Sway("arm-back", 9, lag: 0.35f),
        new Clip(0.75f).Swing("body", -14, 22).Squash("body", 0.8f, 1.25f).Scale("head", Motion.Stroke(0.5f, 1.9f, rest: 1))
            .Scale("face-fierce", Motion.Stroke(0.92f, 1.14f, rest: 1)).Swing("arm-front", 24, -30).Swing("arm-back", -24, 30),
        () => Blows.Spell("fx-dawn", Palette.Gold)) { Scale = 0.64f }.Build();

    /// <summary>Pants with its lid, then gapes, pounces and snaps shut.</summary>
    [Template]
    public static Node Snaptrunk() => new Enemy("snaptrunk", "EnemyRattle",
        new Clip(1.5f, loops: true).Breathe(Whole, 0.018f).Turn("head", Motion.Wave(4, around: 4)).Sway("tongue", 7, lag: 0.2f, cycles: 2)
            .Sway("arm-back", 9, lag: 0.3f),
        new Clip(0.7f).Lunge(230, leap: 80).Swing(Whole, -10, 8).Squash(Whole, 1.08f, 0.9f).Swing("head", -10, 18).Swing("tongue", -16, 8)
            .Swing("leg-front", -14, 10).Swing("leg-back", 14, -10),
        () => [Fx.Impact(260).At(0, -30), .. Blows.Slam("coin", Color.White)]) { IsArmoured = true }.Build();

    /// <summary>Looms in his cloak, then rises and brings the snuffer down in a pall of smoke.</summary>
    [Template]
    public static Node Snuffer() => new Enemy("snuffer", "BossRoar",
        new Clip(3.4f, loops: true).Breathe("body", 0.016f).Breathe("cape", 0.025f, cycles: 2).Sway("head", 2.5f, lag: 0.15f)
            .Sway("arm-front", 2, lag: 0.3f).Sway("arm-back", 6, lag: 0.2f, cycles: 2),
        new Clip(0.95f).Lunge(120, leap: 60).Swing(Whole, -4, 6).Squash("body", 1.08f, 0.93f)
            .ScaleX("cape", Motion.Stroke(1.22f, 0.95f, rest: 1))
            .Swing("arm-front", -14, 32).Swing("arm-back", 18, -22).Swing("head", -6, 8),
        () => [Fx.Smoke(Color.Hex(0x3c2466), 190, 9).At(0, -70), .. Blows.Spell("fx-dusk", Palette.Of("Dusk"))]) { Scale = 0.7f }.Build();
}
