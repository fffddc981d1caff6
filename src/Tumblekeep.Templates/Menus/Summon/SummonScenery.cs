/*
 * Builds the shrine as three layers, each drawn by its own camera, and the animation that runs a
 * summoning. The room is drawn at depth 0.4, the solid dice at 0.5 and the flash at 0.6, so the
 * flash covers both. The Ceremony graph moves from rest through entry to a common or rare
 * summoning, then by way of exit back to rest, and its events call the summon controller at set
 * moments. Each hero die has a smaller graph of its own for appearing and leaving. Clips find
 * nodes by name, so the names given here are part of the wiring.
 */
using static Tumblekeep.Templates.Ambience;

namespace Tumblekeep.Templates;

/// <summary>The shrine: a painted room seen flat, and above its dais a solid die seen through a camera rig.</summary>
public static class SummonScenery
{
    /// <summary>How far above the middle of the screen the die hovers.</summary>
    public const float DieHeight = 150;

    /// <summary>
    /// Also sizes the hidden camera target and sets how high a hero die jumps.
    /// </summary>
    private const float DieSize = 200;
    private const float DaisHeight = -220;
    /// <summary>
    /// The blank die's turntable speed when calm and while summoning; Dress switches between them.
    /// </summary>
    private const float RestingSpin = 40, SummoningSpin = 1500;

    /// <summary>The scenery, wired to the menu root.</summary>
    public static Node Of(HomeMain home)
    {
        var summon = home.summonController = new() { animator = new Animator(Ceremony()) };
        // The only camera here that turns Orthographic off, as the dice need perspective and the
        // flat layers do not.
        var eye = new Camera { Depth = 0.5f, Orthographic = false };
        summon.cameraController = home.summonCameraController = new()
        {
            camera = eye, secondaryAxis = SecondaryAxis.Y, addons = [Assets.Get<CameraShake>("SummonShake")],
        };

        // The mesh under "Target" is disabled, so it gives the camera target a shape the size of a
        // die without being drawn.
        return Group("Shrine",
                Flat("Room", depth: 0.4f, Room()),
                Group("Rig", Group("Eye").With(eye)).With(summon.cameraController),
                Group("Dice",
                    Group("Target").With(
                        new MeshRenderer { Mesh = Mesh.RoundedCube(DieSize, 1), Enabled = false }, home.summonCameraTarget = new()),
                    BlankDie(),
                    HeroDie(summon.summonDiceController = new(), Palette.Energy).Named("Common Die"),
                    HeroDie(summon.summonSpecialDiceController = new(), Palette.Gold).Named("Rare Die")).SeenBy(eye),
                Flat("Glare", depth: 0.6f, Group("Flash", Wash(Palette.Cream).Glowing()).Sized(Screen.Width, Screen.Height)))
            .With(summon, summon.animator);
    }

    private static Node SeenBy(this Node node, Camera camera)
    {
        node.SeenBy = camera;
        return node;
    }

    /// <summary>
    /// Gives a flat layer its own camera, set 1000 back from the picture. The depth decides which
    /// layers it is drawn over.
    /// </summary>
    private static Node Flat(string name, float depth, Node content)
    {
        var camera = new Camera { Depth = depth };
        return Group(name, Group("Camera").At(0, 0, -1000).With(camera), Group("Picture", content).With(new RenderGroup()).SeenBy(camera));
    }

    /// <summary>
    /// The beam is pivoted at its foot, at -220 - 50 = -270, while the halo and the gathering
    /// streaks centre on the die. Tremor moves these walls sideways by up to 9, so the slight
    /// oversize of the background gives it some margin. The streaks' negative speed draws them
    /// inward by at most 1250 × 0.48 = 600, just short of the 620 radius they start from. They stay
    /// hidden until Summoning fires them.
    /// </summary>
    private static Node Room() => Group("Walls",
        Picture("background-shrine").Scaled(1.02f),
        Group("Light",
            Picture("fx-beam", 520, 1100).Pivoted(Anchor.Bottom).At(0, DaisHeight - 50).Named("Beam").Glowing(),
            Group("Halo", Rays(900, Color.White.WithAlpha(0.7f)), Picture("fx-glow", 700, 700).Glowing()).At(0, DieHeight)),
        Fireflies(620, 520, rate: 8, Palette.Energy).At(0, -20),
        Group("Gathering").At(0, DieHeight).Hidden().With(new ParticleSystem
        {
            Sprite = Sprite.Named("fx-streak"), Additive = true, FacesMotion = true, Colors = [Palette.Cream, Palette.Energy],
            Rate = 70, Duration = 1.5f, Radius = 620, Speed = (-1250, -1000), Life = (0.4f, 0.48f), Size = (70, 150),
            AlphaOverLife = new((0, 0), (0.4f, 1), (1, 0.6f)),
        }));

    // Unlike a die in the tray, this one is there to be admired from every side.
    private static Node Cube()
    {
        var cube = DieModels.Cube(DieSize);
        foreach (var face in cube.GetAllInChildren<DieFace>()) face.Enabled = false;
        return cube;
    }

    /// <summary>
    /// Floating, turning and tilting each have a node of their own, so that they add up instead of
    /// overwriting one another. Ceremony scales the outermost node, and Dress looks for "Spindle"
    /// by name.
    /// </summary>
    private static Node BlankDie()
    {
        var cube = Cube();
        foreach (var face in cube.Require<Dice3DController>().spriteRenderers) face.Sprite = Sprite.Named("die-star");
        // Tilts of 45 and about 35 degrees stand the cube nearly on a corner, so the spindle turns
        // it around its long diagonal.
        cube.LocalEulerAngles = new Vector3(35, 0, 45);
        return Group("Blank Die", Group("Hover", Group("Spindle", cube).With(new Turntable { speed = RestingSpin }))
            .Playing(Float(16, 3)));
    }

    private static Node HeroDie(SummonDiceController die, Color glitter)
    {
        // The cube's controller is stored on the die here, before the lines below set it up and
        // the entry event uses it.
        var table = Group("Table", Cube().Out(out die.dice3DController));
        table.LocalEulerAngles = new Vector3(-52, 20, 0);
        (die.dice3DController.maxJumpHeight, die.dice3DController.rollFlightTime) = (DieSize, 0.9f);

        // Times within a clip are fractions of its length: the body peaks at 0.12 × 1.9, about
        // 0.23 seconds in. Exit begins at scale 1.2, the size Entry ends on, so change both
        // together. The events at 1 tell the controller that a clip is done.
        die.animator = new Animator(new StateGraph("Away")
            .State("Away", new Clip(1).Scale("Body", (0, 0)))
            .State("Entry", new Clip(1.9f)
                .Scale("Body", (0, 0.4f), (0.12f, 1.35f), (0.3f, 1.2f))
                .Event(0, node => Fire(node.Child("Starburst")!))
                .Event(0, _ => die.dice3DController.ShowValue(0, null))
                .Event(1, _ => die.EndEntryAnimation()))
            .State("Exit", new Clip(0.35f).Scale("Body", (0, 1.2f), (0.3f, 1.3f), (1, 0)).Event(1, _ => die.EndExitAnimation()))
            .On("Entry", from: StateGraph.Any)
            .On("Exit", from: StateGraph.Any));
        // The starburst is a sibling of "Body", so scaling the die leaves it at full size.
        return Group("Hero Die", Starburst(glitter, 60, 1300).Hidden(), Group("Body", table))
            .With(die, die.animator).Hidden();
    }

    /// <summary>
    /// A trigger enters "Entry", which waits there until SummonType matches one of the two kinds.
    /// Exit takes the light from 0.8, where Summoning leaves it, to the 0.3 that Calm holds. It
    /// also grows the blank die back from the zero scale that Summoning ended on.
    /// </summary>
    private static StateGraph Ceremony() => new StateGraph("Rest")
        .State("Rest", Calm(seconds: 1))
        .State("Entry", Calm(seconds: 1))
        .State("Common", Summoning(Palette.Energy, "cube-summon"))
        .State("Rare", Summoning(Palette.Gold, "cube-summon-rare"))
        .State("Exit", Calm(seconds: 0.6f)
            .Fade("Light", (0, 0.8f), (1, 0.3f))
            .Scale("Blank Die", (0.4f, 0), (0.85f, 1.08f), (1, 1))
            .Event<SummonController>(1, summon => summon.EndExitAnimation()))
        .On("Entry", from: StateGraph.Any)
        .When(animator => animator.GetFloat("SummonType") == (int)HomeMain.SummoningType.Clan, from: "Entry", to: "Common")
        .When(animator => animator.GetFloat("SummonType") == (int)HomeMain.SummoningType.Special, from: "Entry", to: "Rare")
        .On("Exit", from: StateGraph.Any)
        .After("Exit", "Rest");

    /// <summary>
    /// Undoes what a summoning changes in light, flash, skin and spin. The die's scale is not among
    /// them; the exit state restores that.
    /// </summary>
    private static Clip Calm(float seconds) => new Clip(seconds)
        .Tint("Light", (0, Palette.Energy))
        .Fade("Light", (0, 0.3f))
        .Fade("Flash", (0, 0))
        .Event(0, shrine => Dress(shrine, "cube-summon", RestingSpin));

    // The die bursts at the peak, under a flash, and the clip runs on while the flash fades.
    private static Clip Summoning(Color light, string skin)
    {
        // A fraction of the 2.4 seconds, so the burst comes at 1.92. The flash starts at 0.75 and
        // is brightest just as the die reaches zero size, which hides its vanishing.
        const float Peak = 0.8f;
        return new Clip(2.4f)
            .Tint("Light", (0, light))
            .Fade("Light", (0, 0.3f), (Peak, 1), (1, 0.8f))
            .Scale("Halo", (0, 1), (Peak, 1.5f), (1, 1.25f))
            .Scale("Blank Die", (0, 1), (0.6f, 1.2f), (Peak - 0.04f, 0.8f), (Peak, 0))
            .MoveX("Walls", Tremor())
            .Fade("Flash", (Peak - 0.05f, 0), (Peak, 0.95f), (1, 0))
            .Event(0, shrine =>
            {
                Dress(shrine, skin, SummoningSpin);
                Fire(shrine.Child("Gathering")!);
            })
            .Event<SummonController>(0.5f, summon => summon.AddCameraTrauma(1))
            .Event<SummonController>(Peak, summon =>
            {
                // The controller is told at the peak and not at the end of the clip, so the next
                // step can begin 0.48 seconds earlier, under the fading flash.
                summon.AddCameraTrauma(1);
                Assets.Get<AbstractAudioClip>("SummonReveal").Play(summon.Node);
                summon.EndSummonAnimation();
            });
    }

    // The painted room is not seen through the rig, so it needs a shake of its own: over the clip's second half, swelling and dying.
    private static (float, float)[] Tremor()
    {
        const int Beats = 24;
        const float Reach = 9;
        // Gives 25 keys: beat 0 is 0 at time 0.5, beat 12 is 9 at 0.75, beat 13 is about -8.9 at
        // 0.77, and beat 24 is back to 0 at 1. Multiplying before dividing keeps the sums in
        // floats; beat / Beats by itself would be an integer division, 0 until the last beat.
        return [.. Enumerable.Range(0, Beats + 1).Select(beat =>
            (0.5f + 0.5f * beat / Beats, (beat % 2 == 0 ? Reach : -Reach) * MathF.Sin(MathF.PI * beat / Beats)))];
    }

    /// <summary>
    /// Runs at the start of the Calm and Summoning clips, with the shrine's root as the node.
    /// "Spindle" must exist below it, with a turntable on it and a mesh inside.
    /// </summary>
    private static void Dress(Node shrine, string skin, float spin)
    {
        var spindle = shrine.Child("Spindle")!;
        spindle.Require<Turntable>().speed = spin;
        spindle.GetInChildren<MeshRenderer>()!.Texture = Sprite.Named(skin);
    }
}
