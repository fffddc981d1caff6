namespace Tumblekeep.Templates;

/// <summary>
/// What sets one enemy apart from the others; <see cref="Build"/> adds the bar, marker and effects that all of them have.
/// </summary>
/// <param name="Voice">The sound of its wind-up.</param>
/// <param name="Blow">The particles of its attack, around a point in front of it.</param>
internal sealed record Enemy(string Id, string Voice, Clip Idle, Clip Attack, Func<Node[]> Blow)
{
    public float Scale { get; init; } = 0.6f;

    /// <summary>How high it floats, in its own picture's units.</summary>
    public float Altitude { get; init; }

    public bool IsArmoured { get; init; }

    private Sprite Portrait => Sprite.Named($"enemy-{Id}");
    private bool IsBoss => Portrait.Size.X > 512;
    private float Width => Portrait.Size.X * Scale;
    private float Height => (Portrait.Size.Y + Altitude - 24) * Scale;
    private float BarHeight => Height + (IsBoss ? 30 : 52);

    public Node Build()
    {
        var barWidth = IsBoss ? 400 : 240;
        var enemy = new PembryCharacter
        {
            haveHitSimulation = true,
            imagePortrait = Portrait,
            animationID = Id,
            hitDelay = 0.06f,
            timetoDie = IsBoss ? 0.9f : 0.5f,
            moveTime = 0.3f,
            visualStatusEffects = CreatureParts.StatusRow,
            selection = new Template("Marker", Marker),
            barLife = new Template("Life bar", () => Gauges.LifeBar(barWidth).Sorted(Layers.Widgets)),
            hitCounter = Template.Named(nameof(Counters.EnemyHitCounter)),
            particleAttack = new Template("Blow", () => Fx.Effect(0, Group("Blow", Blow()).Scaled(IsBoss ? 1.35f : 1))),
            healParticles = new Template("Heal",
                () => Fx.Effect(0, Fx.Flash(Palette.Life.WithAlpha(0.7f), 460, 0.5f), Fx.Rise("fx-heal", 64, 0.3f))),
            dieParticles = new Template("Death", Death),
            attackAudioClip = CreatureParts.Sound(Voice),
            victoryAudioClip = CreatureParts.Sound(Voice),
            particleAttackAudioClip = CreatureParts.Sound(IsBoss ? "BossStrike" : "EnemyStrike"),
            hitAudioClip = CreatureParts.Sound(IsArmoured ? "EnemyHitArmour" : "EnemyHit"),
            dieAudioClip = CreatureParts.Sound(IsBoss ? "BossDie" : "EnemyDie"),
            healAudioClip = CreatureParts.Sound("Heal"),
            meditateAudioClip = CreatureParts.Sound("Meditate"),
            moveAudioClip = CreatureParts.Sound("Hop"),
        };

        // A boss reaches up to the wave counters, so its statuses go beside its bar instead of under it.
        var statuses = IsBoss ? new Vector2(barWidth / 2 + 62, 0) : new Vector2(-barWidth / 2 + 4, -72);
        return Group(Id,
            Group("Model", Model().Out(out enemy.animationTrigger)).Out(out enemy.model),
            Group("Gauges",
                Group("Life").At(20, 0).Out(out enemy.barLifeTransform),
                CreatureParts.ElementBadge(76).At(-barWidth / 2 + 4, 0).Out(out enemy.spriteElement),
                Group("Statuses").At(statuses.X, statuses.Y).Out(out enemy.visualEffectTransform)).At(0, BarHeight),
            Group("Marker").Out(out enemy.selectionTransform),
            Group("Centre").At(0, Height * 0.48f).Out(out enemy.center),
            Group("Top").At(0, Height * 0.56f).Out(out enemy.overTheTop),
            Group("Tap area").Sized(Width * 0.85f, BarHeight + 30).Pivoted(Anchor.Bottom).Solid().Sorted(Layers.Ground)).With(enemy);
    }

    private Node Model()
    {
        var attack = Attack.Event(Motion.Blow, nameof(PembryAnimationTrigger.AttackAnimation))
            .Event(1, nameof(PembryAnimationTrigger.EndAnimation));
        if (HasFierceFace)
        {
            Idle.Event(0, figure => Glare(figure, fierce: false));
            attack.Event(FierceFrom, figure => Glare(figure, fierce: true)).Event(FierceUntil, figure => Glare(figure, fierce: false));
        }
        var animator = new Animator(new StateGraph($"Idle_{Id}").State($"Idle_{Id}", Idle).State($"Atk_{Id}", attack));
        var figure = CreatureParts.Standing($"enemy-{Id}", Scale, new Facing(), Altitude);
        return figure.With(animator, new PembryAnimationTrigger { animator = animator, modelRenderer = figure.Require<Figure>() });
    }

    /// <summary>
    /// A figure drawn with a hidden "face-fierce" part puts it on from the wind-up to the recovery. It hides the "face" part, if
    /// there is one; a face drawn on the head is simply covered.
    /// </summary>
    private const string Face = "face", Fierce = "face-fierce";

    private const float FierceFrom = 0.1f, FierceUntil = 0.85f;

    private bool HasFierceFace => Portrait.Info.Parts?.Any(part => part.Id == Fierce) == true;

    private static void Glare(Node figure, bool fierce) => CreatureParts.ShowOnly(figure, fierce ? Fierce : Face, Face, Fierce);

    private Node Marker()
    {
        var arrow = Group("Arrow", Icon("marker-target", 88).Animated(new Clip(0.8f, loops: true).Bob("", 9)).Sorted(Layers.Widgets));
        return Group("Marker",
            Picture("marker-ring", Width * 1.05f, Width * 0.32f).Sorted(Layers.Ground, 5)
                .Animated(new Clip(0.22f).Scale("", (0, 1.5f), (1, 1))),
            IsBoss ? arrow.At(-290, BarHeight).Turned(90) : arrow.At(12, BarHeight + 84));
    }

    private Node Death() => Fx.Effect(0, Group("Burst",
        Fx.Smoke(Palette.Lilac, 190, 9).Delayed(0.12f),
        Fx.Ring(Palette.Cream, 480),
        Fx.Scatter("fx-spark", 12, 900, 60).Tinted(Palette.PaleGold),
        Fx.Rise("fx-spark", 44, 0.5f).Tinted(Palette.Lilac).Delayed(0.2f)).At(0, Height * 0.42f).Scaled(IsBoss ? 1.7f : 1));
}
