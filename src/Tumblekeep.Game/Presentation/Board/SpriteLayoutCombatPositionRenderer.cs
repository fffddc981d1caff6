namespace Tumblekeep.Game.Presentation;

/// <summary>The three looks of one type of position. Any picture or effect may be left out.</summary>
public readonly record struct SpriteComposition(
    LayoutCombatPositionType type,
    Sprite? inPositionSprite = null, Node? inPositionParticle = null,
    Sprite? activeSprite = null, Node? activeParticle = null,
    Sprite? inactiveSprite = null, Node? InactiveParticle = null);

/// <summary>A stepping stone: it shows whether the Keeper can walk to it and for how much, and takes the tap that sends him.</summary>
public sealed class SpriteLayoutCombatPositionRenderer : Component, ILayoutCombatPositionRenderer, IPointerClick
{
    /// <summary>How wide the link must be at a scale of 1, for its scaled length to reach the next position.</summary>
    public const float BarLineWidth = 0.1f;

    public SpriteRenderer? spriteRenderer;
    public SpriteComposition[] compositions = [];
    public Text? textCost;
    public Renderer? spriteCost;
    public Node? barLine;
    public float barLineOffset;

    private SpriteComposition composition;
    private Action<PointerEvent>? clickCallback;

    public void Init(LayoutCombatPositionType type, Action<PointerEvent> clickCallback)
    {
        this.clickCallback = clickCallback;
        composition = Array.Find(compositions, entry => entry.type == type);
        barLine?.Active = false;
        Active();
    }

    public void Active() => Show(composition.activeSprite, composition.activeParticle);

    public void Inactive() => Show(composition.inactiveSprite, composition.InactiveParticle);

    public void InPosition() => Show(composition.inPositionSprite, composition.inPositionParticle);

    public void UpdateTextCost(int cost)
    {
        if (textCost == null) return;
        textCost.Value = $"{cost}";
        textCost.Node.Active = cost != 0;
        spriteCost?.Node.Active = cost != 0;
    }

    public void Connect(Node target)
    {
        if (barLine == null) return;
        var back = Node.Position - target.Position;
        barLine.Position = (target.Position + back / 2) with { Z = barLine.Position.Z };
        barLine.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(back.Y, back.X));
        barLine.LocalScale = barLine.LocalScale with { X = -back.Length() / BarLineWidth - barLineOffset };
        barLine.Active = true;
    }

    public void OnPointerClick(PointerEvent pointer) => clickCallback?.Invoke(pointer);

    private void Show(Sprite? sprite, Node? effect)
    {
        spriteRenderer?.Sprite = sprite;
        ReadOnlySpan<Node?> effects = [composition.activeParticle, composition.InactiveParticle, composition.inPositionParticle];
        foreach (var each in effects)
            each?.Active = each == effect;
    }
}
