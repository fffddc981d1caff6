namespace Tumblekeep.Templates;

/// <summary>
/// The brushes that effects are painted with. Each makes a node with one particle system,
/// to be moved or delayed and handed to <see cref="Effect"/>.
/// </summary>
public static class Fx
{
    private static readonly Curve FadeOut = new((0, 1), (0.3f, 0.85f), (1, 0));
    private static readonly Curve Swell = new((0, 0.2f), (0.3f, 0.8f), (1, 1));
    private static readonly Curve PopAndShrink = new((0, 0.3f), (0.2f, 1), (1, 0.3f));

    /// <summary>An effect that reports after some seconds and removes itself when its last particle has gone.</summary>
    public static Node Effect(float reportsAfter, params Node[] layers)
    {
        var particles = Group("Particles", layers);
        var systems = particles.GetAllInChildren<ParticleSystem>();
        var lastParticleGone = systems.Max(system => system.StartDelay + system.Duration + system.Life.Max);
        return Group("Effect", particles).With(new RenderGroup { SortingLayer = Layers.Effects }, new ParticleEffectController
        {
            particleObject = particles,
            mainParticleSystem = systems[0],
            actionSetting = TimmingSettings.ByTime,
            timeToActionComplete = reportsAfter,
            destructionSetting = systems.Exists(system => system.Loops) ? TimmingSettings.None : TimmingSettings.ByTime,
            timeToDestroyParticle = Math.Max(reportsAfter, lastParticleGone) + 0.05f,
        });
    }

    /// <summary>A glowing picture that flies in an arc, shedding smaller ones, and reports on arrival.</summary>
    /// <param name="bend">How far up the path is when it is half way across; beyond 1 it comes down onto its goal.</param>
    public static Node Flight(string picture, Color color, float seconds, float bend)
    {
        var trail = Emitter(new ParticleSystem
        {
            Sprite = Sprite.Named("fx-glow"), Colors = [color], Additive = true, LeavesTrail = true, Rate = 60, Duration = seconds,
            Life = (0.22f, 0.22f), Size = (190, 190), SizeOverLife = new Curve((0, 1), (1, 0.2f)),
        });
        var motes = Emitter(new ParticleSystem
        {
            Sprite = Sprite.Named(picture), LeavesTrail = true, Rate = 70, Duration = seconds, Life = (0.2f, 0.4f), Size = (26, 52),
            Speed = (40, 220), Spin = (-300, 300), Spread = new Vector2(40), SizeOverLife = new Curve((0, 1), (1, 0.3f)),
        });
        var head = Group("Head", Picture("fx-glow", 250, 250).Tinted(color).Glowing(), Picture("fx-glow", 150, 150).Glowing(),
            Icon(picture, 104));
        return Effect(seconds, trail, motes, head).Set<ParticleEffectController>(flight =>
        {
            flight.subparticleDestroy = [new TimedEffectObject(head, seconds)];
            (flight.movingTime, flight.easeAnimationCurve) = (seconds, Ease.InSine);
            (flight.arcPath, flight.endPointXFactor, flight.endPointYFactor) = (true, 0.5f, bend);
        });
    }

    public static Node Flash(Color color, float size, float seconds = 0.3f) =>
        Single("fx-glow", color, size, seconds, PopAndShrink).Glowing();

    public static Node Ring(Color color, float size, float seconds = 0.35f) => Single("fx-ring", color, size, seconds, Swell);

    /// <summary>The white star of a blow landing.</summary>
    public static Node Impact(float size) =>
        Single("fx-burst", Palette.Cream, size, 0.18f, PopAndShrink)
            .Set<ParticleSystem>(star => (star.Angle, star.AlphaOverLife) = ((0, 360), 1));

    public static Node Slash(Color color, float size, float degrees) =>
        Single("fx-slash", color, size, 0.26f, Swell)
            .Set<ParticleSystem>(cut => (cut.Angle, cut.Spin) = ((degrees + 30, degrees + 30), (-260, -260)));

    public static Node Sunrays(Color color, float size, float seconds) =>
        Single("fx-rays", color, size, seconds, Swell).Glowing().Set<ParticleSystem>(rays => rays.Spin = (70, 70));

    /// <summary>A pillar of light standing just below the node.</summary>
    public static Node Beam(Color color, float width, float seconds) =>
        Single("fx-beam", color, width, seconds, new Curve((0, 0.8f), (0.2f, 1))).Glowing().At(0, 2 * width - 150);

    /// <summary>A picture that pops up, drifts upwards and fades.</summary>
    public static Node Emblem(string picture, float size, float seconds = 0.75f) =>
        Single(picture, Color.White, size, seconds, new Curve((0, 0.2f), (0.18f, 1.15f), (0.32f, 1))).Set<ParticleSystem>(emblem =>
            (emblem.Direction, emblem.Speed, emblem.AlphaOverLife) = ((90, 90), (50, 50), new Curve((0.7f, 1), (1, 0))));

    /// <summary>Pieces thrown outwards that quickly slow down.</summary>
    public static Node Scatter(string picture, int count, float speed, float size) => Emitter(new ParticleSystem
    {
        Sprite = Sprite.Named(picture), Burst = count, Life = (0.3f, 0.55f), Size = (size * 0.6f, size), Speed = (speed * 0.45f, speed),
        Drag = 4.5f, Radius = 24, Angle = (-30, 30), Spin = (-240, 240), SizeOverLife = new Curve((0.4f, 1), (1, 0.3f)),
    });

    /// <summary>Pieces tossed up that tumble down again.</summary>
    public static Node Debris(string picture, Color color, int count) => Emitter(new ParticleSystem
    {
        Sprite = Sprite.Named(picture), Colors = [color], Burst = count, Life = (0.45f, 0.65f), Size = (28, 56), Speed = (380, 820),
        Direction = (35, 145), Gravity = new Vector2(0, -2600), Angle = (0, 360), Spin = (-500, 500),
    });

    public static Node Smoke(Color color, float size, int count) => Emitter(new ParticleSystem
    {
        Sprite = Sprite.Named("fx-smoke"), Colors = [color, Color.Lerp(color, Palette.Plum, 0.2f)], Burst = count, Life = (0.45f, 0.7f),
        Size = (size * 0.6f, size), Speed = (size, size * 3), Drag = 5, Radius = size * 0.2f, Gravity = new Vector2(0, 260),
        Angle = (0, 360), Spin = (-70, 70), SizeOverLife = new Curve((0, 0.4f), (0.25f, 1), (1, 0.15f)),
        AlphaOverLife = new Curve((0.6f, 0.95f), (1, 0)),
    });

    /// <summary>Pieces that float up from a patch as wide as a creature.</summary>
    public static Node Rise(string picture, float size, float seconds = 0.45f) => Emitter(new ParticleSystem
    {
        Sprite = Sprite.Named(picture), Burst = 3, Rate = 26, Duration = seconds, Life = (0.4f, 0.65f), Size = (size * 0.55f, size),
        Spread = new Vector2(240, 130), Direction = (85, 95), Speed = (220, 420), SizeOverLife = PopAndShrink,
    }).At(0, -70);

    /// <summary>Pieces that fall onto the node from above.</summary>
    public static Node Rain(string picture, float size, float seconds = 0.45f) =>
        Rise(picture, size, seconds).At(0, 220).Set<ParticleSystem>(rain => (rain.Direction, rain.Speed) = ((255, 275), (420, 640)));

    /// <summary>Pieces drawn in from a circle.</summary>
    public static Node Gather(string picture, int count, float size) => Emitter(new ParticleSystem
    {
        Sprite = Sprite.Named(picture), Burst = count, Life = (0.36f, 0.36f), Size = (size * 0.7f, size), Radius = 250,
        Speed = (-640, -480), Angle = (0, 360), Spin = (-300, 300), AlphaOverLife = new Curve((0, 0), (0.25f, 1), (0.85f, 1), (1, 0)),
    });

    /// <summary>Streaks that race outwards, between two directions.</summary>
    public static Node Streaks(Color color, int count, float from = 0, float to = 360) => Emitter(new ParticleSystem
    {
        Sprite = Sprite.Named("fx-streak"), Colors = [color, Palette.Cream], Burst = count, Life = (0.16f, 0.28f), Size = (90, 170),
        Speed = (900, 1700), Direction = (from, to), Radius = 50, Drag = 3, FacesMotion = true,
    });

    public static Node Delayed(this Node layer, float seconds) => layer.Set<ParticleSystem>(system => system.StartDelay = seconds);

    /// <summary>Makes an effect play a sound as it starts.</summary>
    public static Node Sounding(this Node effect, string sound) =>
        effect.Animated(new Clip(1).Event(0, node => Assets.Get<AbstractAudioClip>(sound).Play(node)));

    public static Node Emitter(ParticleSystem system) => Group(system.Sprite.Name).With(system);

    private static Node Single(string picture, Color color, float size, float seconds, Curve growth) => Emitter(new ParticleSystem
    {
        Sprite = Sprite.Named(picture), Colors = [color], Burst = 1, Life = (seconds, seconds), Size = (size, size), SizeOverLife = growth,
        AlphaOverLife = FadeOut,
    });
}
