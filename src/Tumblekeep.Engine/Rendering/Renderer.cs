namespace Tumblekeep.Engine.Rendering;

/// <summary>
/// Has a place in a camera's drawing order: by sorting layer, then sorting order, then far to near, then tree order.
/// Inside a <see cref="RenderGroup"/> only the tree order counts.
/// </summary>
public abstract class Sortable : Component
{
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }
}

/// <summary>Makes all that is on and below its node sort as one piece, drawn in tree order.</summary>
public class RenderGroup : Sortable;

/// <summary>Something that is drawn, that catches the pointer, or both.</summary>
public abstract class Renderer : Sortable
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Adds its light to what is behind it instead of covering it.</summary>
    public bool Additive { get; set; }

    /// <summary>Takes the pointer over <see cref="Area"/>, hiding it from all that is behind.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>What it covers, in its node's space.</summary>
    public virtual Rect Area => Node.Rect;

    /// <summary>The box around it in the world.</summary>
    public virtual Bounds Bounds => Bounds.Around([Node.TransformPoint(new(Area.Min, 0)), Node.TransformPoint(new(Area.Max, 0))]);

    public abstract void Draw(Painter painter);
}

/// <summary>Catches the pointer over its node's rectangle, in the interface or in the world, and draws nothing.</summary>
public sealed class HitArea : Renderer
{
    public HitArea() => CatchesPointer = true;

    public override void Draw(Painter painter) { }
}
