/*
 * Returns new nodes at each call, which Enemy.Build groups under one "Blow" node and enlarges 1.35
 * times for a boss.
 */
namespace Tumblekeep.Templates;

/// <summary>The particles of enemies' attacks, laid out from the attacker's feet and aimed down the field.</summary>
internal static class Blows
{
    public static Node[] Cut(Color color) => [Fx.Slash(color, 420, -50).At(0, 10), Fx.Streaks(color, 5, 245, 295).At(0, -30)];

    public static Node[] Slam(string rubble, Color color) =>
        [Fx.Smoke(Palette.Cream.WithAlpha(0.8f), 120, 7).At(0, -90), Fx.Debris(rubble, color, 9).At(0, -90),
            Fx.Streaks(Palette.Cream, 6, 230, 310).At(0, -80)];

    public static Node[] Spell(string mote, Color color) =>
    [
        Fx.Flash(color, 420).At(0, 80),
        Fx.Scatter(mote, 14, 2300, 84).At(0, 60).Set<ParticleSystem>(spray => spray.Direction = (245, 295)),
    ];

    /// <summary>
    /// Beats 0, 1 and 2 give rings of 520, 660 and 800 at heights 20, -50 and -120, started 0, 0.05
    /// and 0.1 later.
    /// </summary>
    public static Node[] Boom(Color color) =>
        [.. Enumerable.Range(0, 3).Select(beat => Fx.Ring(color, 520 + 140 * beat).At(0, 20 - 70 * beat).Delayed(0.05f * beat))];
}
