using System.Runtime.InteropServices;

namespace Tumblekeep.Engine.Rendering;

/// <summary>
/// Emits small pictures that always face the camera. It starts anew whenever it is enabled.
/// A pair is a range from which each particle draws its own value; angles are degrees, anticlockwise from the right.
/// </summary>
public sealed class ParticleSystem : Renderer, IStep
{
    private readonly List<Particle> particles = [];
    private float age;
    private float owed;
    private bool isStopped;

    public required Sprite Sprite { get; set; }

    /// <summary>Particles emitted at once, at the start.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second, for <see cref="Duration"/> or, looping, until stopped.</summary>
    public float Rate { get; set; }

    public float Duration { get; set; }
    public bool Loops { get; set; }
    public float StartDelay { get; set; }
    public (float Min, float Max) Life { get; set; } = (0.5f, 0.5f);
    public (float Min, float Max) Size { get; set; } = (48, 48);
    public (float Min, float Max) Speed { get; set; }
    public (float Min, float Max) Direction { get; set; } = (0, 360);
    public (float Min, float Max) Angle { get; set; }
    public (float Min, float Max) Spin { get; set; }

    /// <summary>Particles start this far out along their direction; with a negative speed they are drawn inwards.</summary>
    public float Radius { get; set; }

    /// <summary>The size of the box in which particles start.</summary>
    public Vector2 Spread { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>How quickly particles slow down, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Turns each particle the way it flies.</summary>
    public bool FacesMotion { get; set; }

    /// <summary>Particles stay where they were emitted when the node moves on.</summary>
    public bool LeavesTrail { get; set; }

    public bool Unscaled { get; set; }
    public Curve SizeOverLife { get; set; } = 1;
    public Curve AlphaOverLife { get; set; } = new((0, 1), (0.6f, 1), (1, 0));

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    private bool IsEmitting => !isStopped && (Loops || age <= StartDelay + Duration);

    /// <summary>Whether particles are showing or still to come.</summary>
    public bool IsPlaying(bool withChildren = false) =>
        IsRunning && (IsEmitting || particles.Count > 0) || withChildren && AnyPlayingBelow(Node);

    /// <summary>Starts emitting anew, leaving the particles that are showing.</summary>
    public void Play() => (age, owed, isStopped) = (0, Burst, false);

    /// <summary>Emits no more; the particles that are showing live out their time.</summary>
    public void Stop() => isStopped = true;

    public void Step()
    {
        var seconds = Unscaled ? Time.UnscaledDelta : Time.Delta;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Progress += seconds / particle.Life;
            particle.Velocity = (particle.Velocity + Gravity * seconds) / (1 + Drag * seconds);
            particle.Offset += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }
        particles.RemoveAll(static particle => particle.Progress >= 1);

        if (!IsEmitting || (age += seconds) < StartDelay) return;
        for (owed += Rate * seconds; owed >= 1; owed--)
            particles.Add(NewParticle(Rng.Cosmetic));
    }

    public override void Draw(Painter painter)
    {
        if (particles.Count == 0) return;
        var (origin, scale) = (painter.ToScreen(default), painter.Scale);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var centre = (LeavesTrail ? painter.WorldToScreen(particle.Birthplace) : origin) + particle.Offset * scale;
            var heading = FacesMotion ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : float.DegreesToRadians(particle.Angle);
            var (sin, cos) = MathF.SinCos(heading);
            var right = new Vector2(cos, sin) * particle.Size * SizeOverLife.Evaluate(particle.Progress) * scale / 2;
            var up = new Vector2(-right.Y, right.X) * Sprite.Size.Y / Sprite.Size.X;
            var color = particle.Color.WithAlpha(particle.Color.A * AlphaOverLife.Evaluate(particle.Progress));
            painter.ScreenQuad(
                Sprite, centre - right - up, centre + right - up, centre + right + up, centre - right + up, Painter.Whole, color);
        }
    }

    protected override void OnEnable() => Play();

    protected override void OnDisable() => particles.Clear();

    private static bool AnyPlayingBelow(Node node)
    {
        foreach (var child in node.ChildList)
            if (child.Get<ParticleSystem>()?.IsPlaying() == true || AnyPlayingBelow(child))
                return true;
        return false;
    }

    private Particle NewParticle(RandomStream random)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Draw(Direction)));
        var heading = new Vector2(cos, sin);
        return new Particle
        {
            Birthplace = Node.Position,
            Offset = heading * Radius + Spread * new Vector2(random.Value - 0.5f, random.Value - 0.5f),
            Velocity = heading * Draw(Speed),
            Life = Draw(Life),
            Size = Draw(Size),
            Angle = Draw(Angle),
            Spin = Draw(Spin),
            Color = random.Pick(Colors),
        };

        float Draw((float Min, float Max) range) => random.Range(range.Min, range.Max);
    }

    private struct Particle
    {
        public Vector3 Birthplace;
        public Vector2 Offset, Velocity;
        public float Progress, Life, Size, Angle, Spin;
        public Color Color;
    }
}
