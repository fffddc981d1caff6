/*
 * Builds the decorative motion of the menus: particle systems, a pulsing glow and the swaying
 * Keeper, all on unscaled time so that they go on while the game is paused. Float and PopIn return
 * only a clip, which the caller puts on a node of its own with Playing. Key times in the clips are
 * fractions of the clip's length, not seconds.
 */
namespace Tumblekeep.Templates;

/// <summary>The small, endless motion that keeps the menus alive.</summary>
internal static class Ambience
{
    /// <summary>Motes of light rising within a box.</summary>
    public static Node Fireflies(float width, float height, float rate, Color color) => Group("Fireflies").With(new ParticleSystem
    {
        Sprite = Sprite.Named("fx-glow"), Additive = true, Unscaled = true, Loops = true, Burst = (int)(rate * 2), Rate = rate, Colors = [color],
        Spread = new Vector2(width, height), Life = (2.5f, 5), Size = (18, 44), Speed = (10, 45), Direction = (50, 130),
        AlphaOverLife = new Curve((0, 0), (0.3f, 1), (0.6f, 0.7f), (1, 0)),
    });

    /// <summary>
    /// Each spark grows from nothing to full size at 40% of its life and shrinks to nothing again,
    /// so it needs no alpha curve to hide its start and end.
    /// </summary>
    public static Node Sparkles(float width, float height, float rate) => Group("Sparkles").With(new ParticleSystem
    {
        Sprite = Sprite.Named("fx-spark"), Unscaled = true, Loops = true, Rate = rate, Colors = [Palette.Cream, Palette.PaleGold],
        Spread = new Vector2(width, height), Life = (0.6f, 1.1f), Size = (30, 66), Spin = (-60, 60),
        SizeOverLife = new Curve((0, 0), (0.4f, 1), (1, 0)),
    });

    /// <summary>Stars thrown outwards when the node becomes active, and again at each <see cref="Fire"/>.</summary>
    public static Node Starburst(Color color, int count = 26, float speed = 900) => Group("Starburst").With(new ParticleSystem
    {
        Sprite = Sprite.Named("fx-spark"), Unscaled = true, Burst = count, Drag = 3, Colors = [color, Palette.Cream],
        Life = (0.5f, 0.95f), Size = (36, 84), Speed = (speed * 0.3f, speed), Spin = (-200, 200), SizeOverLife = new Curve((0, 1), (1, 0.2f)),
    });

    /// <summary>
    /// Expects a node that holds a ParticleSystem, such as one from Starburst. Activating comes
    /// before Play so that a node that was hidden can show its burst; one that is already active
    /// relies on Play to burst again.
    /// </summary>
    public static void Fire(Node particles)
    {
        particles.Active = true;
        particles.Require<ParticleSystem>().Play();
    }

    /// <summary>
    /// A single burst of 70 pieces after 0.15 seconds, fanned from 15 to 165 degrees, where 90 is
    /// straight up. Drag slows the pieces while gravity pulls them down. Four of the colours come
    /// from element data.
    /// </summary>
    public static Node Confetti() => Group("Confetti").With(new ParticleSystem
    {
        Sprite = Sprite.Named("fx-confetti"), Unscaled = true, Burst = 70, StartDelay = 0.15f, Duration = 0.1f,
        Colors = [Palette.Gold, Palette.Of("Ember"), Palette.Of("Tide"), Palette.Of("Grove"), Palette.Of("Dusk")],
        Life = (1.6f, 2.8f), Size = (22, 40), Speed = (500, 1700), Direction = (15, 165), Angle = (0, 360), Spin = (-400, 400),
        Gravity = new Vector2(0, -900), Drag = 1.8f,
    });

    /// <summary>The unsteady light around a flame.</summary>
    public static Node Flicker(float size, Color color, float seconds = 1.7f) => Picture("fx-glow", size, size).Tinted(color).Glowing().Playing(
        new Clip(seconds, loops: true).Fade("", (0, 0.8f), (0.2f, 1), (0.45f, 0.65f), (0.7f, 0.95f), (1, 0.8f)).Scale("", (0, 1), (0.5f, 1.12f), (1, 1)));

    /// <summary>
    /// The last key returns to the first one's height, so the loop repeats without a jump.
    /// </summary>
    public static Clip Float(float height, float seconds) => new Clip(seconds, loops: true).MoveY("", (0, 0), (0.5f, height), (1, 0));

    /// <summary>Springs into view after a wait.</summary>
    public static Clip PopIn(float after = 0)
    {
        const float Seconds = 0.45f;
        // The wait becomes a fraction of the lengthened clip. With after = 0.45 the clip lasts 0.9
        // seconds and start is 0.5; the overshoot to 1.14 falls at 0.775, about 0.7 seconds in.
        // With no wait, start is 0.
        var start = after / (after + Seconds);
        return new Clip(after + Seconds).Scale("", (start, 0), (float.Lerp(start, 1, 0.55f), 1.14f), (1, 1));
    }

    /// <summary>The Keeper at ease, feet on the node.</summary>
    public static Node Keeper() => Figure.Build("Keeper", Sprite.Named("keeper")).Playing(new Clip(2.6f, loops: true)
        .ScaleY("figure", (0, 1), (0.5f, 1.025f), (1, 1))
        .Turn("head", (0, -1.5f), (0.5f, 2), (1, -1.5f))
        .Turn("lantern", (0, -7), (0.5f, 7), (1, -7))
        .Turn("scarf-tail", (0, 5), (0.25f, -4), (0.5f, 4), (0.75f, -6), (1, 5))
        .Turn("cape", (0, 2), (0.5f, -2), (1, 2)));
}
