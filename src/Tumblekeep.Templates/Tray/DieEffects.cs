namespace Tumblekeep.Templates;

/// <summary>The effects that play on a die, its card and the bars above them.</summary>
public static class DieEffects
{
    [Template]
    public static Node FaceKept() => Sparks.Burst(Sparks.Ring(Palette.PaleGold, 300, 0.3f), Sparks.Scatter("fx-spark", Palette.PaleGold, 7, 420, 44));

    [Template]
    public static Node FaceWaiting() => Sparks.Burst(Sparks.Flash(Palette.Cream.WithAlpha(0.6f), 240, 0.25f));

    [Template]
    public static Node FaceLaunched() => Sparks.Burst(Sparks.Flash(Palette.Cream, 340, 0.22f), Sparks.Ring(Palette.Cream, 360, 0.28f));

    [Template]
    public static Node DieReady() => Sparks.Lasting(Twinkles("fx-spark", Palette.PaleGold, rate: 7));

    [Template]
    public static Node ComboHighlight() => Sparks.Burst(
        Sparks.Flash(Palette.Gold, 460, 0.5f), Sparks.Ring(Palette.Gold, 440, 0.45f), Sparks.Scatter("fx-spark", Palette.PaleGold, 14, 760, 60));

    [Template]
    public static Node SkillActivation() => Sparks.Burst(Sparks.Ring(Palette.Energy, 420, 0.35f), Sparks.Scatter("fx-energy", Color.White, 12, 720, 52));

    [Template]
    public static Node LifePulse() => Sparks.Burst(Sparks.Flash(Palette.Life, 240, 0.3f), Sparks.Scatter("fx-heal", Color.White, 7, 440, 44));

    [Template]
    public static Node EnergyPulse() => Sparks.Burst(Sparks.Flash(Palette.Energy, 240, 0.3f), Sparks.Scatter("fx-energy", Color.White, 7, 440, 44));

    [Template]
    public static Node HealFlight() => Flight("fx-heal", Palette.Life, 0.26f, bend: 1.5f);

    [Template]
    public static Node MeditateFlight() => Flight("fx-energy", Palette.Energy, 0.26f, bend: 1.5f);

    [Template]
    public static Node EmpowerFlight() => Flight("fx-chevron", Palette.Gold, 0.26f, bend: 0.5f);

    [Template]
    public static Node HealHit() => Sparks.Burst(Sparks.Flash(Palette.Life.WithAlpha(0.6f), 420, 0.4f));

    [Template]
    public static Node MeditateHit() => Sparks.Burst(Sparks.Flash(Palette.Energy.WithAlpha(0.6f), 420, 0.4f));

    [Template]
    public static IEnumerable<Template> ByElement()
    {
        (string, Color)[] elements = [("ember", Palette.Ember), ("grove", Palette.Grove), ("tide", Palette.Tide), ("dawn", Palette.Dawn), ("dusk", Palette.Dusk)];
        foreach (var (element, color) in elements)
        {
            var mote = $"fx-{element}";
            yield return new Template($"DieWaiting-{element}", () => Sparks.Lasting(Twinkles(mote, Color.White, rate: 12)));
            yield return new Template($"AttackFlight-{element}", () => Flight(mote, color, 0.24f, bend: 0.68f));
            yield return new Template($"AttackHit-{element}", () => Sparks.Burst(
                Sparks.Flash(color, 520, 0.3f), Sparks.Ring(color, 460, 0.32f), Sparks.Impact(300), Sparks.Scatter(mote, Color.White, 12, 950, 66)));
        }
    }

    private static ParticleSystem Twinkles(string picture, Color color, float rate) => new()
    {
        Sprite = Sprite.Named(picture), Colors = [color], Rate = rate, Loops = true, Radius = 92, Life = (0.4f, 0.7f), Size = (26, 46),
        Gravity = new Vector2(0, 260), SizeOverLife = new Curve((0, 0), (0.3f, 1), (1, 0.2f)),
    };

    /// <param name="bend">How far up the path is when it is half way across; beyond 1 it comes down onto its goal.</param>
    private static Node Flight(string picture, Color color, float seconds, float bend)
    {
        var trail = new ParticleSystem
        {
            Sprite = Sprite.Named("fx-glow"), Colors = [color], Additive = true, LeavesTrail = true, Rate = 60, Duration = seconds,
            Life = (0.22f, 0.22f), Size = (190, 190), SizeOverLife = new Curve((0, 1), (1, 0.2f)),
        };
        var motes = new ParticleSystem
        {
            Sprite = Sprite.Named(picture), LeavesTrail = true, Rate = 70, Duration = seconds, Life = (0.2f, 0.4f), Size = (26, 52),
            Speed = (40, 220), Spin = (-300, 300), Spread = new Vector2(40), SizeOverLife = new Curve((0, 1), (1, 0.3f)),
        };
        var head = Group("Head", Picture("fx-glow", 250, 250).Tinted(color).Glowing(), Picture("fx-glow", 150, 150).Glowing(), Icon(picture, 104));
        var flight = new ParticleEffectController
        {
            mainParticleSystem = trail,
            subparticleDestroy = [new TimedEffectObject(head, seconds)],
            movingTime = seconds,
            easeAnimationCurve = Ease.InSine,
            arcPath = true,
            endPointXFactor = 0.5f,
            endPointYFactor = bend,
            actionSetting = TimmingSettings.ByTime,
            timeToActionComplete = seconds,
            destructionSetting = TimmingSettings.ByTime,
            timeToDestroyParticle = seconds + 0.45f,
        };
        return Group("Flight", Group("Particles", head).With(trail, motes).Out(out flight.particleObject)).With(new RenderGroup(), flight);
    }
}
