namespace Tumblekeep.Game.Ui;

/// <summary>Makes a piece of scenery bob, out of step with the others.</summary>
public sealed class HomeElementBalancing : Component, IStep
{
    /// <summary>Height over one cycle.</summary>
    public Curve verticalCurve = null!;

    /// <summary>Seconds a cycle.</summary>
    public float breakSpeed = 1;

    private float verticalCounter;
    private float initialY;

    public void Step()
    {
        verticalCounter += Time.Delta / breakSpeed;
        if (verticalCounter >= 1) verticalCounter = 0;
        Node.Position = Node.Position with { Y = initialY + verticalCurve.Evaluate(verticalCounter) };
    }

    protected override void OnCreate() => (initialY, verticalCounter) = (Node.Position.Y, Rng.Cosmetic.Value);
}

/// <summary>Makes a layer seem far away, by letting it follow the camera part of the way.</summary>
public sealed class Parallax : Component, ILateStep
{
    public Camera camera = null!;
    public float share;

    public void LateStep() => Node.Position = Node.Position with { X = camera.Node.Position.X * share };
}
