namespace Tumblekeep.Templates;

/// <summary>The solid die, for the tray and the shrine.</summary>
public static class DieModels
{
    private const float Roundness = 0.19f;
    private const float SymbolShare = 0.84f;
    private const float SymbolPicture = 128;

    private static readonly Vector3[] Sides = [new(0, 0, 0), new(0, 90, 0), new(0, 180, 0), new(0, 270, 0), new(90, 0, 0), new(-90, 0, 0)];

    // Shows a little of the right side, as in the painted dice. Leaning the table instead would make every jump go sideways.
    private static readonly Vector3 RestingLean = new(0, 0, 9);

    /// <summary>Leans a table towards the camera, so that the face on top is read almost flat.</summary>
    public static Vector3 TableTilt => new(-76, 0, 0);

    /// <summary>A rounded cube with a <see cref="Dice3DController"/>. It shows the face that points up its parent's y axis.</summary>
    public static Node Cube(float size)
    {
        var die = Tumbling(size);
        var mesh = Mesh.RoundedCube(size, size * Roundness);
        die.meshRenderer = new MeshRenderer
        {
            Mesh = mesh, Texture = Sprite.Named("cube-summon"), OutlineWidth = size * 0.04f, OutlineColor = Palette.Ink,
        };
        var cube = Group("Die", Group("Body").With(die.meshRenderer)).With(new RenderGroup(), die);

        var facingUp = Rotations.FromEuler(new Vector3(90, 0, 0));
        foreach (var side in Sides.Select(Rotations.FromEuler))
        {
            var landed = facingUp * Quaternion.Inverse(side);
            die.orientationsQuaternions.Add(Rotations.FromEuler(RestingLean) * landed);
            die.Rotations.Add(new DiceRotation(Rotations.ToEuler(landed), irrelevantAxisRotation: 1));
            die.spriteRenderers.Add(new SpriteRenderer { OneSided = true });
            cube.AddChild(OnSide("Face", side).Scaled(size * SymbolShare / SymbolPicture).With(die.spriteRenderers[^1], new DieFace()));
        }

        // After all the faces, so that no face is drawn over another's particles.
        die.particleTransforms.AddRange(Sides.Select(side => cube.AddChild(OnSide("Face effects", Rotations.FromEuler(side)))));
        cube.LocalRotation = die.orientationsQuaternions[0];
        return cube;

        Node OnSide(string name, Quaternion side) =>
            new(name) { LocalRotation = side, LocalPosition = Vector3.Transform(new Vector3(0, 0, -size / 2), side) };
    }

    private static Dice3DController Tumbling(float size) => new()
    {
        rollFlightTime = 0.7f,
        maxJumpHeight = size * 4.2f,
        jumpRandomizeMin = 0.88f,
        jumpRandomizeMax = 1.1f,
        delayMax = 0.09f,
        minLoops = 1,
        maxLoops = 2,
        rollCurve = new Curve(t => 1 - MathF.Pow(1 - t, 2.2f)),
        YCurve = new Curve(Bouncing),
        repositionCurve = new Curve((0, 0), (0.72f, 1.04f), (1, 1)),
        repositionMinTime = 0.24f,
        repositionMaxTime = 0.28f,
    };

    // A throw and two bounces, each a parabola whose height goes with the square of its length, as under gravity.
    private static float Bouncing(float t)
    {
        const float Lands = 0.62f, LandsAgain = 0.88f;
        var (from, to) = t < Lands ? (0, Lands) : t < LandsAgain ? (Lands, LandsAgain) : (LandsAgain, 1);
        return 4 * (t - from) * (to - t) / (Lands * Lands);
    }
}
