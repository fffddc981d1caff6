namespace Tumblekeep.Game.Presentation;

/// <summary>The view of a pick-up lying on a position.</summary>
public abstract class AbstractBoardItemRenderer : Component
{
    public virtual void Init() { }

    /// <summary>Removes the whole view, not just this component.</summary>
    public new abstract void Destroy();
}

/// <summary>A pick-up that says how much it gives.</summary>
public sealed class ValuedBoardItemRenderer : AbstractBoardItemRenderer
{
    public Text textValue = null!;

    /// <summary>Shown when the pick-up is collected.</summary>
    public Template? collectParticle;

    public void Init(float value) => textValue.Value = value > 0 ? $"{value}" : "";

    public override void Destroy()
    {
        CombatRenderer.Instance.ShowEffect(collectParticle, Node);
        Node.Destroy();
    }
}
