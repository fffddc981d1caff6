namespace Tumblekeep.Game.Ui;

/// <summary>Turns its node about its own upright axis, easing towards whatever speed is asked for.</summary>
public sealed class Turntable : Component, IStep
{
    private const float Pickup = 1.8f;

    /// <summary>Degrees a second.</summary>
    public float speed;

    private float actualSpeed;
    private float angle;

    public void Step()
    {
        actualSpeed = float.Lerp(actualSpeed, speed, 1 - MathF.Exp(-Pickup * Time.Delta));
        angle = (angle + actualSpeed * Time.Delta) % 360;
        Node.LocalEulerAngles = new Vector3(0, angle, 0);
    }
}
