/*
 * Assembles the Keeper's node and the state graph that animates him. Keeper() builds the animator
 * from Graph(), fills a BriskoCharacter, stands the figure on its shadow and hangs a glow on the
 * lantern. Graph() pairs state names with the clips made by the methods below it, and decides
 * which state may follow which. The clips address parts by name, so a renamed part or state has to
 * change wherever its name is used.
 */
namespace Tumblekeep.Templates;

/// <summary>The Keeper on the battlefield.</summary>
public static class KeeperFigure
{
    /// <summary>
    /// Staff is the back arm's part, so moving it moves that arm. Light isn't one of the picture's
    /// parts but the glow that Keeper() adds under this name.
    /// </summary>
    private const string Whole = Motion.Whole, Staff = "arm-back", Light = "Light";

    /// <summary>One hop takes him from one stone to the next.</summary>
    private const float HopSeconds = 0.3f;

    /// <summary>The faces he pulls over his own, each a part of his picture that is hidden until a clip shows it.</summary>
    private const string Wince = "face-wince", Cheer = "face-cheer", Calm = "face-calm", Out = "face-out";

    /// <summary>
    /// ShowOnly touches just the parts listed here, so a new face must join the list to be shown or
    /// hidden. Passing null matches none of them and uncovers his own face.
    /// </summary>
    private static readonly string[] Faces = [Wince, Cheer, Calm, Out];

    [Template]
    public static Node Keeper()
    {
        // The same instance goes to the character, to Facing and onto the figure, so that all
        // three work with one set of states and parameters.
        var animator = new Animator(Graph());
        var keeper = new BriskoCharacter
        {
            modelAnimator = animator,
            imagePortrait = Sprite.Named("keeper"),
            visualStatusEffects = CreatureParts.StatusRow,
            movePath = new Template("Move path", () => Group("Move path")
                .With(new LineRenderer { Width = 22, Color = Palette.Gold }).Sorted(Layers.Ground, 5)),
            moveTime = HopSeconds,
            moveTrailParticle = new Template("Trail", Trail),
            particleHit = new Template("Keeper hit", () => Fx.Effect(0, Group("Blow",
                Fx.Slash(Palette.Warning, 380, -10), Fx.Streaks(Palette.Warning, 8), Fx.Impact(260)).At(0, 140))),
            attackAudioClip = CreatureParts.Sound("KeeperAttack"),
            healAudioClip = CreatureParts.Sound("Heal"),
            meditateAudioClip = CreatureParts.Sound("Meditate"),
            hitAudioClip = CreatureParts.Sound("KeeperHit"),
            dieAudioClip = CreatureParts.Sound("KeeperDie"),
            victoryAudioClip = CreatureParts.Sound("KeeperVictory"),
            moveStartSound = CreatureParts.Sound("Hop"),
            moveEndSound = CreatureParts.Sound("Land"),
        };
        // He is drawn facing right, unlike the enemies, so in his clips negative angles and
        // positive x are forwards.
        var figure = CreatureParts.Standing("keeper", 0.57f, new Facing { isDrawnFacingRight = true, animator = animator }).With(animator);
        var light = Picture("fx-glow", 330, 330).Named(Light).At(0, -92).Tinted(Palette.Gold.WithAlpha(0.55f)).Glowing();
        // Held by the lantern, the glow swings along with it, and the higher order draws it in
        // front of the figure. The picture must have a "lantern" part, as the ! makes no check at
        // run time.
        figure.Child("lantern")!.Holding(light.Sorted(Layers.Figures, BriskoCharacter.ModelOrder + 1));
        // The Out calls run while the arguments are evaluated, so the keeper's node references are
        // set before With attaches him.
        return Group("Keeper",
            figure.Out(out keeper.modelMeshRenderer),
            CreatureParts.ElementBadge(58).At(0, -50).Out(out keeper.spriteElement),
            WorldSprite("marker-ring").Scaled(0.62f).Sorted(Layers.Ground, 6).Out(out keeper.movePathIcon)
                .Holding(Icon("face-move", 150).At(0, 270).Sorted(Layers.Widgets, 4).Animated(new Clip(0.8f, loops: true).Bob("", 14))),
            Group("Centre").At(0, 140).Out(out keeper.center),
            // His numbers spring from his chest and end at his hat, so that they never rise into an enemy standing behind him.
            Group("Numbers").At(0, 130).Out(out keeper.overTheTop),
            Group("Statuses").At(-70, 310).Out(out keeper.visualEffectTransform)).With(keeper);
    }

    private static StateGraph Graph()
    {
        // "Hop" and "Travel" play the same clip but are left differently. Travel lasts while
        // Facing's parameter is true, whereas Hop follows "Move in" and is left in this graph
        // through a trigger.
        var graph = new StateGraph("Idle").State("Idle", Idle())
            .State("Attack", Attack()).State("Heal", Heal()).State("Meditate", Meditate()).State("Hit", Hit())
            .State("Dead", Dead()).State("Victory", Victory())
            .State("Move in", Crouch(0.12f), () => new MoveInStateMachine()).State("Hop", Hop()).After("Move in", "Hop")
            .State("Move out", Crouch(0.18f), () => new MoveOutStateMachine())
            .State("Travel", Hop())
            .When(animator => animator.GetBool(Facing.TravellingParameter), "Idle", "Travel", fade: 0.05f)
            .When(animator => !animator.GetBool(Facing.TravellingParameter), "Travel", "Idle", fade: 0.1f);
        // One name serves as both trigger and target state, so the two must match. StateGraph.Any
        // lets a hit or death cut into whatever is playing.
        foreach (var trigger in (string[])["Attack", "Heal", "Meditate", "Hit", "Move out", "Move in", "Dead", "Victory"])
            graph.On(trigger, StateGraph.Any, fade: 0.05f);
        // "Dead" and "Victory" are left out so that he stays down or keeps cheering, and "Move in"
        // because it leads to "Hop".
        foreach (var gesture in (string[])["Attack", "Heal", "Meditate", "Hit", "Move out"])
            graph.After(gesture, "Idle", fade: 0.15f);
        return graph;
    }

    /// <summary>Puts on a face at a moment of the clip; every clip starts with his own unless it says otherwise.</summary>
    private static Clip Face(this Clip clip, string? face, float at = 0) =>
        clip.Event(at, figure => CreatureParts.ShowOnly(figure, face, Faces));

    /// <summary>
    /// The lags are fractions of a cycle: the lantern's 0.35 trails by 0.84 seconds in this
    /// 2.4-second clip.
    /// </summary>
    private static Clip Idle() => new Clip(2.4f, loops: true).Face(null)
        .Breathe(Whole, 0.016f).Sway("head", 2.2f, lag: 0.12f).Bob("head", 3, lag: 0.08f).Sway("arm-front", 4, lag: 0.2f)
        .Sway(Staff, 1.2f, lag: 0.15f)
        .Sway("lantern", 7, lag: 0.35f).Sway("cape", 3, lag: 0.3f).Sway("scarf-tail", 7, cycles: 2).Sway("belt-die", 8, lag: 0.4f)
        .Scale(Light, Motion.Wave(0.08f, cycles: 3, around: 1));

    /// <summary>
    /// The staff strikes at 0.36, 0.27 seconds in. The lantern reaches its far swing later, at
    /// 0.45, as if thrown forward by the blow.
    /// </summary>
    private static Clip Attack() => new Clip(0.75f).Face(null)
        .Turn(Whole, (0, 0), (0.2f, 7), (0.36f, -8), (0.7f, -6), (1, 0)).MoveY(Whole, (0, 0), (0.2f, 0), (0.36f, 36), (0.55f, 0))
        .ScaleY(Whole, (0, 1), (0.2f, 0.91f), (0.36f, 1.08f), (0.58f, 0.97f), (0.8f, 1))
        .Turn(Staff, (0, 0), (0.2f, 14), (0.36f, -24), (0.7f, -20), (1, 0))
        .Turn("lantern", (0, 0), (0.25f, -25), (0.45f, 55), (0.7f, 5), (0.85f, 16), (1, 0))
        .Turn("arm-front", (0, 0), (0.2f, 12), (0.4f, -28), (1, 0)).Turn("cape", (0, 0), (0.45f, -12), (1, 0))
        .Turn("scarf-tail", (0, 0), (0.45f, -20), (1, 0)).Scale(Light, (0.2f, 1), (0.38f, 2.6f), (1, 1));

    /// <summary>
    /// The cheer stays on after this clip, since a part keeps its alpha until the next clip's Face
    /// changes it.
    /// </summary>
    private static Clip Heal() => new Clip(0.9f).Face(Cheer)
        .ScaleY(Whole, (0, 1), (0.15f, 0.94f), (0.4f, 1.06f), (0.75f, 1.04f), (1, 1))
        .MoveY(Staff, (0.1f, 0), (0.4f, 34), (0.75f, 30), (1, 0)).Turn("head", (0.1f, 0), (0.4f, 7), (0.75f, 7), (1, 0))
        .Turn("arm-front", (0.1f, 0), (0.4f, -34), (0.75f, -30), (1, 0)).Sway("lantern", 16, cycles: 2)
        .Scale(Light, (0, 1), (0.45f, 2.1f), (1, 1));

    /// <summary>
    /// The shadow isn't moved by Whole, so it stays on the ground and shrinks to 0.75 as he rises.
    /// </summary>
    private static Clip Meditate() => new Clip(1).Face(Calm)
        .MoveY(Whole, (0, 0), (0.35f, 48), (0.7f, 56), (1, 0)).Scale(Motion.Shadow, (0, 1), (0.5f, 0.75f), (1, 1))
        .Turn("head", (0, 0), (0.3f, -7), (0.75f, -7), (1, 0)).Turn("leg-front", (0, 0), (0.4f, 14), (1, 0))
        .Turn("leg-back", (0, 0), (0.4f, -14), (1, 0))
        .Sway("cape", 8, cycles: 2).Sway("scarf-tail", 14, cycles: 3).Scale(Light, (0, 1), (0.5f, 1.7f), (1, 1));

    /// <summary>
    /// He is knocked backwards to x -42. The red tint ends on white, which gives the picture its
    /// own colours back.
    /// </summary>
    private static Clip Hit() => new Clip(0.4f).Face(Wince)
        .MoveX(Whole, (0, 0), (0.18f, -42), (1, 0)).Turn(Whole, (0, 0), (0.18f, 10), (0.65f, -2), (1, 0))
        .ScaleY(Whole, (0, 1), (0.18f, 0.88f), (0.55f, 1.03f), (1, 1))
        .Tint(Whole, (0, Color.Hex(0xff6a5a)), (0.3f, Color.Hex(0xff8a7a)), (1, Color.White))
        .Turn("head", (0, 0), (0.25f, 9), (1, 0)).Turn("arm-front", (0, 0), (0.25f, -30), (1, 0))
        .Turn("lantern", (0, 0), (0.3f, 45), (0.7f, -20), (1, 0));

    /// <summary>
    /// The second Face swaps the wince for "face-out" at 0.38, just as he starts to topple. The
    /// turn overshoots to 84, rebounds to 76 and settles at 82; the last keys are the lying pose,
    /// not rest, because he doesn't return to Idle by himself.
    /// </summary>
    private static Clip Dead() => new Clip(0.9f).Face(Wince).Face(Out, at: 0.38f)
        .Turn(Whole, (0, 0), (0.2f, 12), (0.38f, -5), (0.72f, 84), (0.84f, 76), (1, 82))
        .MoveX(Whole, (0.38f, 0), (0.72f, 190)).MoveY(Whole, (0.38f, 0), (0.58f, 110), (0.72f, 96), (0.84f, 116), (1, 100))
        .Tint(Whole, (0, Color.Hex(0xff6a5a)), (0.3f, Color.White), (1, Color.Hex(0xc4bcd8)))
        .Turn("head", (0.3f, 0), (0.8f, 8)).Turn(Staff, (0.3f, 0), (0.8f, -14))
        .Turn("lantern", (0.3f, 0), (0.75f, -85), (0.9f, -58), (1, -68)).Fade(Light, (0, 1), (0.3f, 0.2f), (0.45f, 0.9f), (1, 0));

    /// <summary>
    /// First and last keys agree, such as 0.9 for his height and 1.4 for the light, so the jumps
    /// repeat without a jerk.
    /// </summary>
    private static Clip Victory() => new Clip(0.7f, loops: true).Face(Cheer)
        .MoveY(Whole, (0.15f, 0), (0.5f, 110), (0.85f, 0))
        .ScaleY(Whole, (0, 0.9f), (0.12f, 0.88f), (0.3f, 1.1f), (0.6f, 1), (0.85f, 1.03f), (1, 0.9f))
        .Scale(Motion.Shadow, (0.15f, 1), (0.5f, 0.7f), (0.85f, 1)).MoveY(Staff, (0, 10), (0.5f, 38), (1, 10))
        .Turn("arm-front", (0, -20), (0.5f, -70), (1, -20))
        .Turn("head", (0, 0), (0.5f, 6), (1, 0)).Sway("lantern", 24, lag: 0.3f).Sway("cape", 9, lag: 0.5f).Sway("scarf-tail", 18, lag: 0.5f)
        .Scale(Light, (0, 1.4f), (0.5f, 2.2f), (1, 1.4f));

    /// <summary>
    /// Begins and ends at scale 1, so it joins the clips before and after it without a jump.
    /// </summary>
    private static Clip Crouch(float seconds) =>
        new Clip(seconds).Face(null).ScaleY(Whole, (0, 1), (0.5f, 0.87f), (1, 1)).ScaleX(Whole, (0, 1), (0.5f, 1.08f), (1, 1));

    /// <summary>
    /// Lasts HopSeconds, the same value as the character's moveTime, so one arc from 0 up to 90 and
    /// back spans one move between stones.
    /// </summary>
    private static Clip Hop() => new Clip(HopSeconds, loops: true).Face(null)
        .MoveY(Whole, (0, 0), (0.15f, 45), (0.5f, 90), (0.85f, 45), (1, 0)).Turn(Whole, (0, -3), (0.5f, -8), (1, -3))
        .Sway("leg-front", 22).Sway("leg-back", -22).Sway("arm-front", -16).Sway("lantern", 20, lag: 0.3f).Sway("cape", 8, lag: 0.2f)
        .Sway("scarf-tail", 16, lag: 0.3f);

    /// <summary>
    /// Order 6 draws the dust over the move path's line, which has order 5 on the same layer.
    /// </summary>
    private static Node Trail() => Fx.Effect(0, Fx.Smoke(Palette.Cream.WithAlpha(0.7f), 64, 3)
            .Set<ParticleSystem>(dust => (dust.Loops, dust.Rate, dust.LeavesTrail) = (true, 22, true))).Sorted(Layers.Ground, 6)
        .Set<ParticleEffectController>(trail => (trail.afterCodeEvent, trail.destructionSetting) = (true, TimmingSettings.ByEffectLife));
}
