namespace Tumblekeep.Game.Presentation;

/// <summary>Mirrors a figure to look the way it walks or, standing, towards the middle of the battlefield.</summary>
public sealed class Facing : Component, ILateStep
{
    /// <summary>Set on the figure's animator while it is being carried along, as from one wave to the next.</summary>
    public const string TravellingParameter = "Travelling";

    /// <summary>A figure nearer the middle than this looks the way it is drawn.</summary>
    private const float MiddleReach = 120;

    public bool isDrawnFacingRight;
    public Animator? animator;

    private Vector3 lastPosition;

    public void LateStep()
    {
        if (Time.Delta == 0) return;
        var (position, step) = (Node.Position, Node.Position - lastPosition);
        lastPosition = position;
        animator?.SetBool(TravellingParameter, step.LengthSquared() > 1);

        var isWalking = animator != null && Math.Abs(step.X) > 1;
        var heading = isWalking ? step.X : Math.Abs(position.X) > MiddleReach ? -position.X : 0;
        var isMirrored = heading != 0 && heading > 0 != isDrawnFacingRight;
        Node.LocalScale = Node.LocalScale with { X = isMirrored ? -Node.LocalScale.Y : Node.LocalScale.Y };
    }

    protected override void OnStart() => lastPosition = Node.Position;
}
