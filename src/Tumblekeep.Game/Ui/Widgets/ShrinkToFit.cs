namespace Tumblekeep.Game.Ui;

/// <summary>Scales a row down when it has grown wider than there is room for.</summary>
public sealed class ShrinkToFit : Component, ILateStep
{
    public float width;

    public void LateStep() => Node.LocalScale = new Vector3(Node.Size.X > width ? width / Node.Size.X : 1);
}
