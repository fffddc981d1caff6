/*
 * Composes the small effects of a die's turn from the building blocks of Fx: bursts on the die,
 * flights to a target, and hits where they land. Public methods are templates with fixed colours.
 * The internal ones take a colour or mote, and the ElementEffect assets call them with their
 * element's data. Nearly all are short-lived, but those made with Twinkles loop and must be hidden
 * by whoever shows them.
 */
using static Tumblekeep.Templates.Fx;

namespace Tumblekeep.Templates;

/// <summary>The effects that play on a die, fly from it, and land on its target or on the bars above it.</summary>
public static class DieEffects
{
    /// <summary>
    /// Given to each Effect here, so a change shifts all of them together. Flights do not use it.
    /// </summary>
    private const float Brightest = 0.12f;

    [Template]
    public static Node FaceKept() => Effect(Brightest, Ring(Palette.PaleGold, 300, 0.28f).Glowing(), Sparkles(7, 460, 44));

    [Template]
    public static Node FaceWaiting() => Effect(Brightest, Flash(Palette.Cream.WithAlpha(0.5f), 240, 0.25f));

    [Template]
    public static Node FaceLaunched() => Effect(Brightest, Flash(Palette.Cream, 300, 0.2f), Ring(Palette.Cream, 340, 0.26f).Glowing());

    /// <summary>
    /// Shares its looping emitter with Waiting, but at 7 motes a second against 12, so a die that
    /// is ready looks calmer than one about to act.
    /// </summary>
    [Template]
    public static Node DieReady() => Effect(Brightest, Twinkles("fx-spark", rate: 7).Tinted(Palette.PaleGold));

    [Template]
    public static Node ComboHighlight() =>
        Effect(Brightest, Flash(Palette.Gold, 420, 0.45f), Ring(Palette.Gold, 420, 0.45f).Glowing(), Sparkles(14, 800, 60));

    [Template]
    public static Node SkillActivation() => Effect(Brightest, Ring(Palette.Energy, 420).Glowing(), Scatter("fx-energy", 12, 720, 52));

    /// <summary>
    /// The combat screen's heart logo names this template by a plain string, as the energy logo
    /// does EnergyPulse. A rename must be made there too, since the compiler will not notice.
    /// </summary>
    [Template]
    public static Node LifePulse() => Effect(Brightest, Flash(Palette.Life, 240), Scatter("fx-heal", 7, 440, 44));

    [Template]
    public static Node EnergyPulse() => Effect(Brightest, Flash(Palette.Energy, 240), Scatter("fx-energy", 7, 440, 44));

    [Template]
    public static Node HealFlight() => Flight("fx-heal", Palette.Life, 0.26f, bend: 1.5f);

    [Template]
    public static Node MeditateFlight() => Flight("fx-energy", Palette.Energy, 0.26f, bend: 1.5f);

    [Template]
    public static Node EmpowerFlight() => Flight("fx-chevron", Palette.Gold, 0.26f, bend: 0.5f);

    [Template]
    public static Node HealHit() => Effect(Brightest, Flash(Palette.Life.WithAlpha(0.6f), 420, 0.4f));

    [Template]
    public static Node MeditateHit() => Effect(Brightest, Flash(Palette.Energy.WithAlpha(0.6f), 420, 0.4f));

    /// <summary>Motes that rise from a die whose turn it is, in its element's picture.</summary>
    internal static Node Waiting(string mote) => Effect(Brightest, Twinkles(mote, rate: 12));

    internal static Node AttackFlight(Color color, string mote) => Flight(mote, color, 0.24f, bend: 0.68f);

    /// <summary>
    /// The colour goes to flash, ring and streaks. The motes are scattered without a tint because
    /// their picture is already the element's own.
    /// </summary>
    internal static Node AttackHit(Color color, string mote) =>
        Effect(Brightest, Flash(color, 480), Ring(color, 420), Streaks(color, 8), Impact(260), Scatter(mote, 10, 950, 66));

    private static Node Sparkles(int count, float speed, float size) => Scatter("fx-spark", count, speed, size).Tinted(Palette.PaleGold);

    /// <summary>Glints that rise from the die's edge until the effect is hidden.</summary>
    private static Node Twinkles(string picture, float rate) => Emitter(new ParticleSystem
    {
        Sprite = Sprite.Named(picture), Rate = rate, Loops = true, Radius = 92, Life = (0.4f, 0.7f), Size = (26, 46),
        Gravity = new Vector2(0, 260), SizeOverLife = new Curve((0, 0), (0.3f, 1), (1, 0.2f)),
    });
}
