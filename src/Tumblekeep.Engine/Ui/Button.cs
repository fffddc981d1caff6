namespace Tumblekeep.Engine.Ui;

/// <summary>Raises <see cref="Clicked"/>, swells under the pointer, sinks when pressed and fades when it cannot be used.</summary>
public class Button : Component, IPointerDown, IPointerUp, IPointerClick, IPointerHover, ILateStep
{
    /// <summary>How faint a button shows that cannot be used, and anything else that stands for one.</summary>
    public const float UnusableAlpha = 0.55f;

    private const float Briskness = 22;

    private static readonly Pose Hovered = Pose.Rest with { Scale = new Vector2(1.04f) };
    private static readonly Pose Pressed = Pose.Rest with { Scale = new Vector2(0.95f), Tint = new Color(0.86f, 0.84f, 0.88f) };
    private static readonly Pose Unusable = Pose.Rest with { Tint = Color.White.WithAlpha(UnusableAlpha) };

    private Pose look = Pose.Rest;
    private bool isHovered;
    private bool isPressed;

    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>The node that shows the button's state; none for a button that should keep still, such as a backdrop.</summary>
    public Node? Face { get; set; }

    /// <summary>Whether a click would do anything.</summary>
    public bool IsUsable => Interactable;

    public void OnPointerDown(PointerEvent pointer) => isPressed = IsUsable;

    public void OnPointerUp(PointerEvent pointer) => isPressed = false;

    public void OnPointerHover(bool isOver) => isHovered = isOver;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable) Clicked?.Invoke();
    }

    public void LateStep()
    {
        var goal = !Interactable ? Unusable : isPressed ? Pressed : isHovered ? Hovered : Pose.Rest;
        if (Face == null || look == goal && Face.Pose == goal || look == Pose.Rest && goal == Pose.Rest) return;
        look = Pose.Lerp(look, goal, 1 - MathF.Exp(-Briskness * Time.UnscaledDelta));
        if (Math.Abs(look.Scale.X - goal.Scale.X) + Math.Abs(look.Tint.G - goal.Tint.G) + Math.Abs(look.Tint.A - goal.Tint.A) < 0.002f)
            look = goal;
        Face.Pose = look;
    }

    protected override void OnDisable()
    {
        (isHovered, isPressed, look) = (false, false, Pose.Rest);
        Face?.Pose = look;
    }
}
