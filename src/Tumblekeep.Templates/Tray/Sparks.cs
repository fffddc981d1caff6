/*
 * Builds particle effects for the tray in two steps. Flash, Ring, Impact and Scatter each describe
 * one particle layer, and Burst or Lasting passes the chosen layers to Effect, which puts them on
 * one node under a controller. The two differ only in that controller: Burst times its action and
 * its end, while Lasting leaves the defaults.
 */
namespace Tumblekeep.Templates;

/// <summary>The pieces that the tray's effects are put together from.</summary>
public static class Sparks
{
    /// <summary>An effect that reports at its brightest, and is gone a moment later.</summary>
    public static Node Burst(params ParticleSystem[] layers) => Effect(layers, new ParticleEffectController
    {
        actionSetting = TimmingSettings.ByTime, timeToActionComplete = 0.12f, destructionSetting = TimmingSettings.ByTime, timeToDestroyParticle = 0.7f,
    });

    /// <summary>An effect that plays until it is hidden.</summary>
    public static Node Lasting(params ParticleSystem[] layers) => Effect(layers, new ParticleEffectController());

    public static ParticleSystem Flash(Color color, float size, float seconds) => Swell("fx-glow", color, size, seconds, from: 0.6f);

    public static ParticleSystem Ring(Color color, float size, float seconds) => Swell("fx-ring", color, size, seconds, from: 0.35f);

    public static ParticleSystem Impact(float size) => Swell("fx-burst", Palette.Cream, size, 0.18f, from: 0.5f);

    public static ParticleSystem Scatter(string picture, Color color, int count, float speed, float size) => new()
    {
        Sprite = Sprite.Named(picture), Colors = [color], Burst = count, Radius = 40, Speed = (speed * 0.5f, speed), Drag = 5, Life = (0.3f, 0.55f),
        Size = (size * 0.6f, size), Spin = (-260, 260), Gravity = new Vector2(0, -500), SizeOverLife = new Curve((0, 1), (0.5f, 1), (1, 0.2f)),
    };

    /// <summary>
    /// One still particle at a random angle, growing quickly at first and then slowing while it
    /// fades out. With from = 0.6, halfway through its life t * (2 - t) is 0.75, so its scale is
    /// 0.6 + 0.4 * 0.75 = 0.9.
    /// </summary>
    private static ParticleSystem Swell(string picture, Color color, float size, float seconds, float from) => new()
    {
        Sprite = Sprite.Named(picture), Colors = [color], Additive = true, Burst = 1, Life = (seconds, seconds), Size = (size, size), Angle = (0, 360),
        SizeOverLife = new Curve(t => float.Lerp(from, 1, t * (2 - t))), AlphaOverLife = new Curve((0, 1), (1, 0)),
    };

    private static Node Effect(ParticleSystem[] layers, ParticleEffectController effect)
    {
        // The first layer becomes the main system, so callers must pass at least one and their
        // order matters.
        effect.mainParticleSystem = layers[0];
        return Group("Effect", Group("Particles").With(layers).Out(out effect.particleObject)).With(new RenderGroup(), effect);
    }
}
