/*
 * Builds one node for each skill, describing its look as a sequence of steps. Show, Hit and Split
 * wrap a function that paints particles, by way of Particle, into a kind of skill effect, and
 * Skill puts each effect on a Step node and lists them for the SkillEffectController. The painting
 * itself is done with the brushes of Fx. Strike, Mending, Ward, Hex, Peal and Cannonball are looks
 * shared between skills, so a change to one shows in each skill that uses it.
 */
namespace Tumblekeep.Templates;

/// <summary>What each active skill looks like. Particles are laid out around the middle of their target.</summary>
public static class SkillEffects
{
    private static readonly Color Flame = Color.Hex(0xffa552);
    private static readonly Color Foam = Color.Hex(0x9be6ff);
    private static readonly Color Gloom = Color.Hex(0x3c2466);

    /// <summary>
    /// Three slashes start at 0, 0.2 and 0.4 seconds and the effect reports at 0.6, which gives
    /// each of the three split hits a stroke of its own. Keep times, the delays and the report in
    /// step. The embers are spread 980 wide instead of the usual 240, as this skill is marked as
    /// hitting an area.
    /// </summary>
    [Template]
    public static Node CinderArcEffect() => Skill(isAOE: true, Split(times: 3, () => Fx.Effect(0.6f,
        Fx.Slash(Palette.Of("Ember"), 900, -35).At(-170, 120), Fx.Slash(Flame, 900, -65).At(170, 120).Delayed(0.2f),
        Fx.Slash(Palette.Cream, 1150, -45).At(0, 170).Delayed(0.4f), Fx.Flash(Palette.Of("Ember"), 900, 0.4f).Delayed(0.4f),
        Fx.Rise("fx-ember", 96, 0.7f).Set<ParticleSystem>(fire => (fire.Spread, fire.Rate) = (new Vector2(980, 140), 60)))));

    [Template]
    public static Node HearthGuardEffect() => Skill(Show(() => Ward(Flame, "fx-ember")));

    [Template]
    public static Node WildfireEffect() => Skill(Hit(() => Fx.Effect(0.55f,
        Fx.Flash(Palette.Of("Ember"), 480, 0.6f), Fx.Rise("fx-ember", 130, 0.55f), Fx.Emblem("status-burn", 130).Delayed(0.2f))));

    [Template]
    public static Node MendingMossEffect() => Skill(Show(() => Mending(Fx.Gather("fx-grove", 12, 64))));

    /// <summary>
    /// The streaks start 380 below the middle and fly between 86 and 94 degrees, which is almost
    /// straight up; the strike is a second step.
    /// </summary>
    [Template]
    public static Node NettleShotEffect() => Skill(
        Show(() => Fx.Effect(0.2f, Fx.Ring(Palette.Of("Grove"), 360, 0.25f), Fx.Streaks(Palette.Of("Grove"), 9, 86, 94).At(0, -380))),
        Hit(() => Strike(Palette.Of("Grove"), "fx-grove")));

    [Template]
    public static Node BrambleBindEffect() => Skill(
        Show(() => Fx.Effect(0.3f, Fx.Gather("fx-grove", 14, 76), Fx.Gather("fx-splinter", 10, 80))),
        Hit(() => Fx.Effect(0.45f, Fx.Ring(Palette.Of("Grove"), 400), Fx.Emblem("status-bound", 170))));

    /// <summary>
    /// The delays follow from the split: 0.54 seconds over three hits is 0.18 each, so the second
    /// ball lands at 0.18, and the third at 2 × 0.18 plus the 0.1 of delayTimeForFinalDamage, which
    /// is 0.46. That last hit carries half the amount. Change these numbers together.
    /// </summary>
    [Template]
    public static Node BroadsideEffect() => Skill(Split(times: 3, () => Fx.Effect(0.54f,
        [.. Cannonball(-70, 30, 0), .. Cannonball(70, -20, 0.18f), .. Cannonball(0, 0, 0.46f),
            Fx.Debris("fx-tide", Color.White, 14).Delayed(0.46f)]), finale: 0.5f));

    [Template]
    public static Node SpringTideEffect() => Skill(Show(() => Mending(Fx.Debris("fx-tide", Color.White, 18).At(0, -110))));

    [Template]
    public static Node InkCloudEffect() =>
        Skill(Hit(() => Fx.Effect(0.6f, Fx.Smoke(Gloom, 260, 10), Fx.Emblem("status-confused", 150).Delayed(0.2f))));

    [Template]
    public static Node SunburstEffect() => Skill(
        Show(() => Fx.Effect(0.25f, Fx.Beam(Palette.Of("Dawn"), 220, 0.6f))),
        Hit(() => Fx.Effect(0.45f, Fx.Sunrays(Palette.Of("Dawn"), 560, 0.55f), Fx.Impact(300), Fx.Scatter("fx-dawn", 9, 800, 70))));

    /// <summary>
    /// Borrows the whole look of RallyEffect, so altering that one alters this skill too.
    /// </summary>
    [Template]
    public static Node RallyingRoarEffect() => RallyEffect();

    [Template]
    public static Node MorningBellEffect() => Skill(Hit(() => Fx.Effect(0.6f,
        [.. Peal(Palette.Of("Dawn"), 520), Fx.Scatter("fx-dawn", 8, 600, 56), Fx.Emblem("status-stun", 160).Delayed(0.15f)])));

    /// <summary>
    /// The flight moves for 0.32 seconds and reports at the same moment. A bend of 0.7 means that
    /// it has made 70 percent of its climb when half way across. The second particle is a mending
    /// look.
    /// </summary>
    [Template]
    public static Node NightFangEffect() => Skill(new TranslationSkillEffect
    {
        particle = Particle(() => Fx.Flight("fx-dusk", Palette.Of("Dusk"), 0.32f, bend: 0.7f)),
        secondParticle = Particle(() => Mending(Fx.Scatter("fx-dusk", 8, 600, 56))),
    });

    [Template]
    public static Node IllOmenEffect() => Skill(Hit(() => Hex("status-exposed")));

    [Template]
    public static Node MoonDustEffect() => Skill(
        Show(() => Fx.Effect(0.3f, Fx.Rain("fx-spark", 70).Tinted(Palette.Lilac), Fx.Rain("fx-dusk", 64))),
        Hit(() => Fx.Effect(0.45f, Fx.Flash(Palette.Of("Dusk"), 480), Fx.Ring(Palette.Lilac, 400))));

    [Template]
    public static Node HealEffect() => Skill(Show(() => Mending(Fx.Ring(Palette.Life, 400))));

    [Template]
    public static Node GuardEffect() => Skill(Show(() => Ward(Foam, "fx-spark")));

    [Template]
    public static Node RallyEffect() => Skill(Show(() => Fx.Effect(0.6f,
        [.. Peal(Palette.Gold, 620), Fx.Rise("fx-chevron", 84), Fx.Emblem("status-attack-up", 150).Delayed(0.15f)])));

    /// <summary>
    /// The same picture as Ill Omen, but wrapped by Show rather than Hit, so it plays as an effect
    /// without a hit.
    /// </summary>
    [Template]
    public static Node CurseEffect() => Skill(Show(() => Hex("status-attack-down")));

    /// <summary>
    /// The aura reports at 0 seconds, so nothing waits for it. Since its particles loop, Fx.Effect
    /// gives it no timed destruction; Loops must therefore be set on the layer before Effect looks
    /// at it, as happens here. The rate drops from 26 to 8.
    /// </summary>
    [Template]
    public static Node BlessedDiceEffect() => Skill(Show(() => Ward(Palette.Gold, "fx-dawn")), new SlotMachineSkillEffect
    {
        turns = 2,
        particle = Particle(() => Fx.Effect(0,
            Fx.Rise("fx-spark", 40).Tinted(Palette.PaleGold).Set<ParticleSystem>(aura => (aura.Loops, aura.Rate) = (true, 8)))),
    });

    /// <summary>A plain hit in an element's colour, which any new skill may take for its look.</summary>
    internal static Node ElementStrike(Color color, string mote) => Skill(Hit(() => Strike(color, mote)));

    /// <summary>
    /// The report at 0.45 seconds comes after the flash (0.3) and the ring (0.35) have ended.
    /// Scattered pieces may live 0.55 seconds, but Effect removes the node only after the last
    /// particle.
    /// </summary>
    private static Node Strike(Color color, string mote) =>
        Fx.Effect(0.45f, Fx.Flash(color, 560), Fx.Ring(color, 500), Fx.Streaks(color, 10), Fx.Impact(340), Fx.Scatter(mote, 14, 950, 72));

    private static Node Mending(Node flourish) =>
        Fx.Effect(0.6f, Fx.Beam(Palette.Life, 190, 0.7f), flourish, Fx.Rise("fx-heal", 70).Delayed(0.12f));

    /// <summary>
    /// The gathered pieces live 0.36 seconds and the shield appears at 0.25, so it forms while they
    /// are still closing in. The emblem lasts until 1.0, well past the report at 0.65.
    /// </summary>
    private static Node Ward(Color color, string mote) => Fx.Effect(0.65f,
        Fx.Gather(mote, 12, 60),
        Fx.Flash(color, 520, 0.5f).Delayed(0.25f), Fx.Ring(color, 440, 0.5f).Delayed(0.25f), Fx.Emblem("status-shield", 180).Delayed(0.25f));

    private static Node Hex(string sign) =>
        Fx.Effect(0.65f, Fx.Gather("fx-dusk", 10, 64), Fx.Smoke(Gloom, 190, 7).Delayed(0.25f), Fx.Emblem(sign, 160).Delayed(0.25f));

    /// <summary>
    /// Rings start at 0, 0.13 and 0.26 seconds; the last ends at 0.71, after the 0.6 at which both
    /// callers report.
    /// </summary>
    private static Node[] Peal(Color color, float size) =>
        [.. Enumerable.Range(0, 3).Select(beat => Fx.Ring(color, size, 0.45f).Delayed(0.13f * beat))];

    /// <summary>
    /// Delayed sets the start delay of each layer, so the smoke, flash and star of one ball burst
    /// together.
    /// </summary>
    private static Node[] Cannonball(float x, float y, float delay) =>
        [.. new[] { Fx.Smoke(Palette.Cream, 150, 5), Fx.Flash(Flame, 420), Fx.Impact(300) }.Select(layer => layer.At(x, y).Delayed(delay))];

    /// <summary>
    /// Takes a function, not a finished node, so that each build of the template can paint fresh
    /// particles.
    /// </summary>
    private static Template Particle(Func<Node> build) => new("Skill particle", build);

    private static BasicSkillEffect Hit(Func<Node> particle) => new() { particle = Particle(particle) };

    private static NoHitSkillEffect Show(Func<Node> particle) => new() { particle = Particle(particle) };

    /// <param name="finale">The share of the amount that a delayed last hit carries, if there is one.</param>
    private static SplittedSkillEffect Split(int times, Func<Node> particle, float finale = 0) => new()
    {
        particle = Particle(particle), times = times,
        hasFinalDamage = finale > 0, finalPercentAmount = finale, delayTimeForFinalDamage = 0.1f,
    };

    private static Node Skill(params AbstractSkillEffect[] effects) => Skill(isAOE: false, effects);

    /// <summary>
    /// The effects placed on the Step nodes are the same objects the controller lists, in the order
    /// they were passed.
    /// </summary>
    private static Node Skill(bool isAOE, params AbstractSkillEffect[] effects) =>
        Group("Skill", effects.Select(effect => Group("Step").With(effect)))
            .With(new SkillEffectController { skillEffects = effects, isAOE = isAOE });
}
